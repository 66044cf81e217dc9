using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The customer's bubble with its answers, and the two invisible controls that cover the whole room.</summary>
static class Speech
{
    const int InFrontOfTheRoom = 100;

    public static void Build(CafeBuilder cafe)
    {
        var (order, typist, backdrop) = (cafe.Manager<PedidoManager>(), cafe.Manager<TextoAnimacion>(), cafe.UI.fondoTranslucido);
        order.entendidoTexto = Assets.Text("replies.entendidoTexto");
        order.pedidoRespuestas = new(
            Assets.Texts("replies.respuestaPositiva"),
            Assets.Texts("replies.respuestaDisconforme"),
            Assets.Texts("replies.respuestaNegativa"));
        order.progresarPedidoButton = WholeRoom("go-on", order.TocarPantallaProgresarPedido);
        typist.velocidadTexto = 0.03f;

        // An eager hand that has just served cannot send the customer away unheard.
        cafe.UI.CompletarButton.Get<Button>()!.Clicked += order.DesactivarTemporalmenteBoton;

        cafe.Room.Add(new Node().Stretched().Ordered(InFrontOfTheRoom).With(
            cafe.Manager<PedidoEspecialManager>().tocarPantallaProgresarPedido = order.progresarPedidoButton.Node,
            typist.pasarTextoRapido = WholeRoom("skip", typist.CancelarTextoProgresivo).Node,
            // Its name tag would stand beside a panel's own tab.
            cafe.UI.texto = Bubble(cafe).Hidden().FadesUnder(() => backdrop.Active),
            SilentPrompt(cafe)));
    }

    /// <summary>A line that hides the bubble still waits for a click, and must say so.</summary>
    static Node SilentPrompt(CafeBuilder cafe)
    {
        var (events, goOn) = (cafe.Manager<PedidoEspecialEventos>(), cafe.Manager<PedidoManager>().progresarPedidoButton.Node);
        var prompt = Prompt().Named("silent-prompt");
        return new Node().At(490, 215).With(prompt, new EachFrame(() => prompt.Active = events.noMostrarTexto && goOn.Active));
    }

    static Node Bubble(CafeBuilder cafe)
    {
        var order = cafe.Manager<PedidoManager>();
        var name = cafe.Manager<ClientesManager>().textoNombre = Kit.Bold(size: 17).Named("name");
        return Kit.Picture("ui/bubble").Named("speech").Sized(372, 124).Pivoted(Spot.TopLeft).At(412, 88).With(
            Kit.Picture("ui/bubble-tail").Pinned(Spot.TopLeft, -30, 58),
            Kit.Title(name).Pivoted(Spot.Left).At(18, 0),
            order.textoCliente = Kit.Bold(size: 17).Named("words").Filling(new(20, 26, 18, 32)).Aligned(Spot.Left),
            cafe.Manager<TextoAnimacion>().respuestas = Answers(cafe)).Node;
    }

    static Node Answers(CafeBuilder cafe)
    {
        var (order, story) = (cafe.Manager<PedidoManager>(), cafe.Manager<PedidoEspecialManager>());

        var first = Kit.Button("answer1", null, First, ButtonStyle.Green, width: 178);
        var second = Kit.Button("answer2", null, Second, ButtonStyle.Cream, width: 178);
        (story.respuesta1, order.textoBoton1) = (first.Node, Caption(first));
        (story.respuesta2, order.textoBoton2) = (second.Node, Caption(second));
        story.skipTint = Colour.Hex(0xfeffa2);

        var prompt = Prompt();
        return new Node().Sized(364, 42).Hung(Spot.Bottom, 0, 3).With(
            new Stack(Axis.Horizontal) { Spacing = 6, Align = Spot.Right },
            new EachFrame(() => prompt.Active = story.tocarPantallaProgresarPedido.Active),
            first, second, prompt);
    }

    /// <summary>Too low for two lines, so that a long answer shrinks instead.</summary>
    static Label Caption(Button answer) => answer.Caption().Filling(new(11, 7, 11, 12));

    // The answer is noted first: going on to the next line forgets the codes and the skip of this one.
    static void First()
    {
        PedidoEspecialManager.Instance.GuardarEleccion1();
        Answer();
    }

    static void Second()
    {
        PedidoEspecialManager.Instance.GuardarEleccion2();
        PedidoEspecialManager.Instance.SaltearDialogo();
        Answer();
    }

    static void Answer()
    {
        PedidoManager.Instance.TocarPantallaProgresarPedido();
        if (HabitacionesManager.Instance.zonaPreparacion)
            TutorialManager.Instance.AbrirTutorialRecetario();
    }

    /// <summary>Says that a click anywhere goes on.</summary>
    static Node Prompt() => Kit.Picture("ui/chip").Sized(0, 28).Padded(new(14, 0, 10, 0)).With(
        new Stack(Axis.Horizontal) { Spacing = 4, Hugs = true },
        Kit.Bold("service.go-on", 13).Tinted(Theme.SoftInk),
        Callout.Arrow(degrees: 0).Sized(20, 20)).Node;

    static Button WholeRoom(string name, Action click)
    {
        var button = new Node(name).Sized(4000, 3000).Hidden().Attach(new Button());
        button.Clicked += click;
        return button;
    }
}
