using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Scenes;

/// <summary>The customer behind the counter, and the companion whom a story may bring along.</summary>
static class Figures
{
    // A figure's picture goes on below the counter's edge, as slack for its breathing and its hop.
    const float Slack = 50;

    static readonly Vector2 Size = new(280, 330);

    public static void Build(CafeBuilder cafe)
    {
        var (queue, customer) = (cafe.Manager<ClientesManager>(), cafe.Manager<AparecerCliente>());
        cafe.Visitors.With(
            Figure("companion", cafe.Manager<AparecerCliente2>(), breath: 1.3f).At(110, 346),
            Figure("customer", customer, breath: 1.7f).At(280, 346));
        (queue.imagenCuerpo, queue.imagenExpresion) = (customer.imagenCuerpo, customer.imagenExpresion);
        customer.Arrived += cafe.Manager<HabitacionesManager>().ComprobarDia;
    }

    static Node Figure<T>(string name, SlidingFigure<T> figure, float breath) where T : SlidingFigure<T>
    {
        var body = figure.imagenCuerpo = Kit.Picture().Named("body").Sized(Size.X, Size.Y).Pivoted(Spot.Bottom).Moved(0, Slack);
        body.With(
            figure.imagenExpresion = Kit.Picture().Named("face"),
            new BreathingEffect { target = body.Node, duration = breath, percentScaleY = 0.012f });
        (figure.duracionAnimacion, figure.distanciaInicial) = (0.45f, -300);
        return new Node(name).With(body);
    }
}
