/*
 * Builds the order note and its button as one hidden group in the day layer, and gives
 * PedidoManager the label to write to and the markup for stressed words. A click both flips the
 * note through its AbrirCerrar component and calls the tutorial's Pedido.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The order, taped to the wall beside the machine, and the button that puts it up and takes it down.</summary>
static class OrderNote
{
    public static void Build(CafeBuilder cafe)
    {
        var (tutorial, toggle) = (cafe.Manager<TutorialManager>(), new AbrirCerrar());
        var order = cafe.Manager<PedidoManager>();
        order.emphasise = words => $"<b><color=#b0432a>{words}</color></b>";

        var button = Kit.RoundButton("note-button", "icons/note", toggle.AbrirCerrarAutomatico);
        button.Clicked += tutorial.Pedido;

        // RecipeBook.Build reads this group from NotaButton to make it fade under panels, so it
        // has to be set before that runs.
        cafe.UI.NotaButton = cafe[Layer.Day].Add(new Node().Stretched().Hidden().With(
            Kit.Picture("service/note").Named("note").Pinned(Spot.TopLeft, 5, 54).With(
                toggle,
                Kit.Bold("service.note", 14).Pinned(Spot.Top, -2, 16),
                order.textoNota = Kit.Text(size: 14).Named("words").Filling(new(9, 37, 11, 10))),
            button.Pinned(Spot.TopRight, -60, 54),
            tutorial.avisoPedido = Callout.Notice("note-notice",
                Callout.Card(Kit.Paragraph("hints.note", 12), width: 128).Pivoted(Spot.Right).Moved(-18, 0),
                Callout.Arrow(degrees: -90).Moved(-9, 0), button.Node).Hung(Spot.TopRight, -104, 75)));
    }
}
