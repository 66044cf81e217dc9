namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Turns a scene into a draw list: the world by order, then the canvas as its tree runs. It also names the pages of what is
/// built but not shown, so that they can be made ready before they are.
/// </summary>
sealed class Painter
{
    readonly List<Stroke> strokes = new(1024);
    readonly DrawList list = new();
    readonly Occlusion occlusion = new();

    /// <summary>The screen with half of it again on every side: what lies there is near enough to come into view soon.</summary>
    Rect nearby;

    public void Paint(Scene scene, DrawList into)
    {
        list.Clear();
        strokes.Clear();
        var screen = new Rect(Vector2.Zero, scene.ScreenSize);
        nearby = new(-screen.Size / 2, 2 * screen.Size);

        Collect(scene.World, scene.World.Box, new(scene.ToScreen(scene.World), screen));
        strokes.Sort(static (a, b) => a.Order != b.Order ? a.Order - b.Order : a.Index - b.Index);
        Collect(scene.Canvas, scene.Canvas.Box, new(scene.ToScreen(scene.Canvas), screen));

        foreach (var stroke in strokes)
            stroke.Graphic.Draw(stroke.Brush, stroke.Box);
        occlusion.Trim(list, screen, into);
        foreach (var page in list.Expected)
            into.Expect(page.Page, page.IsNear);
    }

    /// <summary>Names the pages of a scene about to be played, as far as it would show them.</summary>
    public void Foresee(Scene scene, DrawList into)
    {
        Foresee(scene.World, into, isNear: true);
        Foresee(scene.Canvas, into, isNear: true);
    }

    /// <summary>Names the pages that a subtree would show if its root were switched on: those of its active nodes.</summary>
    static void Foresee(Node node, DrawList into, bool isNear)
    {
        if (node.Graphic is { } graphic)
            graphic.Foresee(into, isNear);
        foreach (var child in node.Children)
            if (child.Active)
                Foresee(child, into, isNear);
    }

    void Collect(Node node, in Rect box, Inherited state)
    {
        var graphic = node.Graphic is { IsRunning: true } running ? running : null;
        var own = state;
        if (graphic is not null)
        {
            var onScreen = box.Through(state.ToScreen);
            var seen = onScreen.Intersect(state.Seen);
            var clips = graphic.Mask is { IsRunning: true };
            if (seen.IsEmpty && clips)
            {
                // A list scrolled away, say.
                Foresee(node, list, isNear: true);
                return;
            }
            if (seen.IsEmpty)
                graphic.Foresee(list, isNear: onScreen.Overlaps(nearby));
            else
                Add(graphic, box, state, graphic.StencilAt(state.Depth));
            if (clips)
                state = state with { Seen = seen, Depth = state.Depth + 1 };
        }

        var room = node.InsideOf(box);
        foreach (var child in node.Children)
        {
            if (!child.Active)
                Foresee(child, list, isNear: false);
            if (!child.IsShown || child.Alpha <= 0)
            {
                if (child.IsShown)
                    Foresee(child, list, isNear: true);
                continue;
            }
            var toScreen = child.Place(room, out var childBox) * state.ToScreen;
            var (alpha, order) = (state.Alpha * child.Alpha, state.Order + child.Order);
            Collect(child, childBox, state with { ToScreen = toScreen, Alpha = alpha, Order = order });
        }

        if (graphic is { DrawsAfterChildren: true, AfterChildren: { } material })
            Add(graphic, box, own, material.Stencil);
    }

    void Add(Graphic graphic, in Rect box, in Inherited state, Stencil stencil)
    {
        // A shape that only marks the stencil must do so however faint its panel is.
        var tint = stencil.HidesColour ? Colour.White : graphic.Tint with { A = graphic.Tint.A * state.Alpha };
        if (tint.A > 0)
            strokes.Add(new(graphic, box, new(list, state.ToScreen, state.Seen, tint, stencil), state.Order, strokes.Count));
    }

    readonly record struct Inherited(Matrix3x2 ToScreen, Rect Seen, float Alpha = 1, int Order = 0, int Depth = 0);

    readonly record struct Stroke(Graphic Graphic, Rect Box, Brush Brush, int Order, int Index);
}
