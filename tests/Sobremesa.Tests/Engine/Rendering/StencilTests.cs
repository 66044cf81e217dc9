namespace Sobremesa.Tests.Engine.Rendering;

public sealed class StencilTests : IDisposable
{
    readonly Cafe cafe = Cafe.New();

    public void Dispose() => cafe.Dispose();

    [Fact]
    public void Masks_two_deep_draw_with_the_stencils_that_the_renderer_has_the_driver_prepare_ahead()
    {
        // A card in a frame, each clipped to the one around it, and a label in the frame beside the card.
        cafe.Stage.Scene.Canvas.Add(Masked(800, 450).With(Masked(400, 200).With(Block(300, 100)), Block(100, 50)));
        cafe.Frame();
        var list = new DrawList();
        cafe.Stage.Draw(list);

        // The driver tells stencils apart by their tests and masks, not by what they compare with or whether colour shows.
        static Stencil Kind(Stencil stencil) => stencil with { Reference = 0, HidesColour = false };
        Stencil[] prepared = [Stencil.Marking(0, false), Stencil.Inside(1), Stencil.Marking(1, false), Stencil.Inside(2)];
        var drawn = list.Drawings.ToArray().Select(drawing => Kind(drawing.Stencil)).Where(stencil => stencil != default);
        Assert.Equal(prepared.Select(Kind).ToHashSet(), drawn.ToHashSet());
    }

    static Node Masked(float width, float height) => Block(width, height).With(new Mask());

    static Node Block(float width, float height) =>
        new Node().Sized(width, height).Pinned(Spot.TopLeft).With(new Block { Tint = Colour.White });
}
