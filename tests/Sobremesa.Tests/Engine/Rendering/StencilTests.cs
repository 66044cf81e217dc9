namespace Sobremesa.Tests.Engine.Rendering;

/// <summary>The driver builds a program for each kind of stencil on its first draw: every kind drawn must be prepared.</summary>
public sealed class StencilTests
{
    static readonly HashSet<StencilKind> Prepared = [.. Stencil.Prepared.Select(stencil => stencil.Kind)];

    [Fact]
    public void Every_screen_draws_only_the_stencils_prepared_ahead_the_puzzle_tutorial_included()
    {
        var display = new Watching();
        new Tour(display, "en", (_, _) => { }).Walk();

        Assert.Subset(Prepared, display.Drawn.Select(stencil => stencil.Kind).ToHashSet());
        // The walk passed a list and the puzzle tutorial's highlights and overlay.
        HashSet<StencilUse> passed = [StencilUse.Inside, StencilUse.Marking, StencilUse.Highlighting, StencilUse.AwayFromHighlights];
        Assert.Superset(passed, display.Drawn.Select(stencil => stencil.Use).ToHashSet());
    }

    [Fact]
    public void Masks_two_deep_draw_with_the_stencils_prepared_ahead()
    {
        using var cafe = Cafe.New();
        // A card in a frame, each clipped to the one around it, and a label in the frame beside the card.
        cafe.Stage.Scene.Canvas.Add(Masked(800, 450).With(Masked(400, 200).With(Block(300, 100)), Block(100, 50)));
        cafe.Frame();
        var list = new DrawList();
        cafe.Stage.Draw(list);

        var drawn = list.Drawings.ToArray().Select(drawing => drawing.Stencil).Where(stencil => stencil != default).ToHashSet();
        Assert.Contains(Stencil.Inside(2), drawn);
        Assert.Subset(Prepared, drawn.Select(stencil => stencil.Kind).ToHashSet());
    }

    static Node Masked(float width, float height) => Block(width, height).With(new Mask());

    static Node Block(float width, float height) =>
        new Node().Sized(width, height).Pinned(Spot.TopLeft).With(new Block { Tint = Colour.White });

    /// <summary>Plays with no devices, as fast as it can, and gathers the stencils of every frame's drawings.</summary>
    sealed class Watching : Display
    {
        readonly DrawList list = new();

        public HashSet<Stencil> Drawn { get; } = [];

        public override float Frame(Stage stage)
        {
            stage.Update(FrameSeconds, Size);
            stage.Draw(list);
            foreach (ref readonly var drawing in list.Drawings)
                if (drawing.Stencil != default)
                    Drawn.Add(drawing.Stencil);
            stage.EndFrame();
            return FrameSeconds;
        }
    }
}
