using Sobremesa.Game.Station;

namespace Sobremesa.Game.Scenes;

/// <summary>The yellow cards and nodding arrows with which the game explains itself. They never take the pointer.</summary>
static class Callout
{
    /// <summary>As tall as its words.</summary>
    public static Node Card(Label words, float width) => Kit.Picture("service/hint").Sized(width, 0).Padded(new(9, 7, 9, 8))
        .With(new Stack(Axis.Vertical) { Hugs = true }, words).Node;

    /// <summary>
    /// A card and its arrow about a button. They keep out of the way of the frothing panel and of the pastry case, whose
    /// awning reaches up beside the button, and show only while the button can be pressed: a panel over it would cut them.
    /// </summary>
    public static Node Notice(string name, Node card, Node arrow, Node about)
    {
        var notice = new Node(name).With(card, arrow);
        return notice.With(new EachFrame(() => notice.Alpha = JarraManager.Instance.espumarUI.Active
            || HabPedidosCambiar.Instance.habitacionActual == HabPedidosCambiar.Pastries
            || !Stage.Current.Pointer.CanReach(about) ? 0 : 1));
    }

    /// <param name="degrees">Clockwise from pointing down.</param>
    public static Node Arrow(float degrees)
    {
        var tip = Kit.Picture("service/go-on").Scaled(0.8f).Node;
        return new Node().Turned(degrees).With(tip, Animator.Looping(0.9f, t => tip.Y = 2 * Wave(t)));
    }
}
