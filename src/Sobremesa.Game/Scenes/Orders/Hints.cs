namespace Sobremesa.Game.Scenes;

static class Hints
{
    public static void Build(CafeBuilder cafe)
    {
        // WIRE(orders): the hints, once the counter is built
        cafe.Manager<TutorialManager>().tutoriales = [.. Enumerable.Range(0, 10).Select(_ => new Node())];
    }
}
