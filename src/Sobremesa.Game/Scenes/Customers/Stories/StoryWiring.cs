/*
 * Loads what the customers' story events choose among and stores it on PedidoEspecialEventos, with
 * one method for each customer who needs material. Build also gives EventosTester its two order
 * stores and a test customer, and makes the customer's body sway during a performance. Nothing is
 * chosen here: each alternative is loaded up front, and the events pick between them later.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>The chapters, and the pictures, music, words and gifts that their events choose among.</summary>
static class StoryWiring
{
    public static void Build(CafeBuilder cafe)
    {
        var tester = cafe.Manager<EventosTester>();
        (tester.almacenPedidos, tester.almacenPedidosPrueba) = (Storybook.Shipped, Storybook.ForTesting);
        // Sol is the customer the tester starts with; the stores set above are the shipped orders
        // and the ones for testing.
        tester.ClienteTest = Storybook.Customer(CustomerNames.Sol);

        var events = cafe.Manager<PedidoEspecialEventos>();
        (events.ClienteDorian, events.ClienteRobotDorian) =
            (Storybook.Customer(CustomerNames.Dorian), Storybook.Customer(CustomerNames.Robby));
        Sol(events);
        Arturo(events);
        Alana(events);
        Elizabeth(events);
        Lorenzo(events);
        // The sway is given a function, not a value, so it can follow IsPerforming as a
        // performance starts and ends.
        cafe.Manager<AparecerCliente>().imagenCuerpo.With(new Sway(() => events.IsPerforming));
    }

    static void Sol(PedidoEspecialEventos events)
    {
        events.solSpriteViolin = Figure("sol/pose-violin");
        events.solSpriteUkelele = Figure("sol/pose-ukulele");
        events.solSpriteTocandoViolin = Figure("sol/playing-violin");
        events.solSpriteTocandoUkelele = Figure("sol/playing-ukulele");
        events.solViolin1 = Assets.Clip("music/sol-violin");
        events.solUkelele1 = Assets.Clip("music/sol-ukulele");
        // The music source sits on the events' own node and gets no clip here, since either the
        // violin or the ukulele piece may be wanted.
        events.solMusica = events.Node.Attach(new AudioSource());
    }

    /// <summary>
    /// The gift is looked up in the shipped shop store by its item code, so that code must match
    /// the store's entry.
    /// </summary>
    static void Arturo(PedidoEspecialEventos events)
    {
        events.arturoVestimentaAlt = Figure("arturo/body-alt");
        events.regaloArturo = AlmacenTiendaSO.Shipped.Item("decoPuertaArturo");
    }

    /// <summary>
    /// Five plain colours, then a cold and a warm body, each of which has a matching final picture.
    /// </summary>
    static void Alana(PedidoEspecialEventos events)
    {
        events.AlanaAzul = Figure("alana/body-blue");
        events.AlanaRojo = Figure("alana/body-red");
        events.AlanaPastel = Figure("alana/body-pastel");
        events.AlanaBlanco = Figure("alana/body-white");
        events.AlanaVerde = Figure("alana/body-green");
        events.AlanaFrio = Figure("alana/body-cold");
        events.AlanaCalido = Figure("alana/body-warm");
        events.AlanaFinalFrio = Figure("alana/final-cold");
        events.AlanaFinalCalido = Figure("alana/final-warm");
        events.regaloAlana = AlmacenTiendaSO.Shipped.Item("decoMostradorAlana");
    }

    static void Elizabeth(PedidoEspecialEventos events)
    {
        events.elizabethVestimentaAlt = Figure("elizabeth/body-alt");
        (events.libroPoema, events.libroNovela) = (Words("libroPoema"), Words("libroNovela"));
        (events.dialogoPoema, events.dialogoNovela) = (Words("dialogoPoema"), Words("dialogoNovela"));
        (events.resPoema1, events.resPoema2) = (Words("resPoema1"), Words("resPoema2"));
        (events.resNovela1, events.resNovela2) = (Words("resNovela1"), Words("resNovela2"));
        (events.reslibroFinal1, events.reslibroFinal2) = (Words("reslibroFinal1"), Words("reslibroFinal2"));
        (events.reslibroFinal3, events.reslibroFinal4) = (Words("reslibroFinal3"), Words("reslibroFinal4"));

        // Adds the shared prefix, so "libroPoema" is read from
        // "stories.elizabeth.events.libroPoema". The keys repeat the field names, but only the
        // strings decide which text is loaded.
        static Phrase Words(string key) => Assets.Text($"stories.elizabeth.events.{key}");
    }

    /// <summary>
    /// Each of the two outcomes, app and game, has a single special word and a set of dialogue
    /// lines, hence Text for the one and Texts for the other.
    /// </summary>
    static void Lorenzo(PedidoEspecialEventos events)
    {
        events.palabraEspecialApp = Assets.Text("stories.lorenzo.events.palabraEspecialApp");
        events.palabraEspecialGame = Assets.Text("stories.lorenzo.events.palabraEspecialGame");
        events.dialogosApp = Assets.Texts("stories.lorenzo.events.dialogosApp");
        events.dialogosGame = Assets.Texts("stories.lorenzo.events.dialogosGame");
    }

    /// <summary>
    /// Takes a path below "customers/": "sol/pose-violin" loads "customers/sol/pose-violin".
    /// </summary>
    static Sprite Figure(string name) => Assets.Picture($"customers/{name}");
}
