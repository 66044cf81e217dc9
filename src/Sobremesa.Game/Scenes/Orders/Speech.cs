using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The customer's bubble with its answers, and the two invisible controls that cover the whole room.</summary>
static class Speech
{
    const int InFrontOfTheRoom = 100;

    public static void Build(CafeBuilder cafe)
    {
        var (order, typist) = (cafe.Manager<PedidoManager>(), cafe.Manager<TextoAnimacion>());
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
            cafe.UI.texto = Bubble(cafe).Hidden()));
    }

    static Node Bubble(CafeBuilder cafe)
    {
        var order = cafe.Manager<PedidoManager>();
        var name = cafe.Manager<ClientesManager>().textoNombre = Kit.Bold(size: 17).Named("name");
        return Kit.Picture("ui/bubble").Named("speech").Sized(372, 124).Pivoted(Spot.TopLeft).At(412, 88).With(
            Kit.Picture("ui/bubble-tail").Pinned(Spot.TopLeft, -30, 58),
            Kit.Title(name).Pivoted(Spot.Left).At(18, 0),
            order.textoCliente = Kit.Bold(size: 17).Named("words").Filling(new(20, 20, 18, 26)).Aligned(Spot.Left),
            cafe.Manager<TextoAnimacion>().respuestas = Answers(cafe)).Node;
    }

    static Node Answers(CafeBuilder cafe)
    {
        var (order, story) = (cafe.Manager<PedidoManager>(), cafe.Manager<PedidoEspecialManager>());

        var first = Kit.Button("answer1", null, First, ButtonStyle.Green, width: 178);
        var second = Kit.Button("answer2", null, Second, ButtonStyle.Cream, width: 178);
        (story.respuesta1, order.textoBoton1) = (first.Node, first.Node.All<Label>().Single());
        (story.respuesta2, order.textoBoton2) = (second.Node, second.Node.All<Label>().Single());
        story.skipTint = Colour.Hex(0xfeffa2);

        var prompt = Prompt();
        return new Node().Sized(364, 42).Hung(Spot.Bottom, 0, 3).With(
            new Stack(Axis.Horizontal) { Spacing = 6, Align = Spot.Right },
            new EachFrame(() => prompt.Active = story.tocarPantallaProgresarPedido.Active),
            first, second, prompt);
    }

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
