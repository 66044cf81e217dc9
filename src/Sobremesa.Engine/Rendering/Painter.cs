namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Turns a scene into a draw list: the world by order, then the canvas as its tree runs, with a panel that fades kept to
/// fade as one picture. It also names the pages of what is built but not shown, so that they can be made ready before they
/// are.
/// </summary>
sealed class Painter
{
    readonly List<Stroke> strokes = new(1024);
    readonly DrawList list = new();
    readonly Occlusion occlusion = new();
    readonly RectangleMasks masks = new();

    /// <summary>The canvas's fading panels, as spans of strokes, then of drawings, from back to front.</summary>
    readonly List<FadingPanel> panels = new(16);

    /// <summary>For each stroke, how many drawings came before it.</summary>
    readonly List<int> startOf = new(1024);

    /// <summary>The screen with half of it again on every side: what lies there is near enough to come into view soon.</summary>
    Rect nearby;

    public void Paint(Scene scene, DrawList into)
    {
        list.Clear();
        strokes.Clear();
        var screen = new Rect(Vector2.Zero, scene.ScreenSize);
        nearby = new(-screen.Size / 2, 2 * screen.Size);

        panels.Clear();
        Collect(scene.World, scene.World.Box, new(scene.ToScreen(scene.World), screen));
        strokes.Sort(static (a, b) => a.Order != b.Order ? a.Order - b.Order : a.Index - b.Index);
        // Only the canvas keeps a panel's strokes together, as fading it as one picture needs.
        Collect(scene.Canvas, scene.Canvas.Box, new(scene.ToScreen(scene.Canvas), screen, CanFade: true));

        Draw();
        ChooseFadingPanel(screen);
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
                Add(graphic, box, state, graphic.StencilAt(state.Depth), pass: 0);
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
            var inner = state with { ToScreen = toScreen, Alpha = alpha, Order = order };
            // A panel inside a mask would have its drawings read marks made outside its picture.
            if (child.Alpha >= 1 || !state.CanFade || state.Depth > 0)
            {
                Collect(child, childBox, inner);
                continue;
            }
            // What lies in a fading panel is collected as if it were opaque; within it, nothing else fades as a whole.
            var first = strokes.Count;
            Collect(child, childBox, inner with { Alpha = 1, CanFade = false });
            panels.Add(new(first, strokes.Count, alpha));
        }

        if (graphic is { DrawsAfterChildren: true, AfterChildren: { } material })
            Add(graphic, box, own, material.Stencil, pass: 1);
    }

    void Add(Graphic graphic, in Rect box, in Inherited state, Stencil stencil, int pass)
    {
        // A shape that only marks the stencil must do so however faint its panel is.
        var tint = stencil.HidesColour ? Colour.White : graphic.Tint with { A = graphic.Tint.A * state.Alpha };
        if (tint.A > 0)
        {
            var brush = new Brush(list, state.ToScreen, state.Seen, tint, stencil);
            strokes.Add(new(graphic, box, brush, state.Order, strokes.Count, pass));
        }
    }

    /// <summary>Has the graphics draw their strokes, and turns the panels' spans of strokes into spans of drawings.</summary>
    void Draw()
    {
        startOf.Clear();
        foreach (var stroke in strokes)
        {
            startOf.Add(list.Drawings.Length);
            stroke.Graphic.Draw(stroke.Brush, stroke.Box);
            list.Own(startOf[^1], stroke.Graphic.Number, stroke.Pass);
        }
        startOf.Add(list.Drawings.Length);
        for (var i = 0; i < panels.Count; i++)
            panels[i] = panels[i] with { First = startOf[panels[i].First], End = startOf[panels[i].End] };
    }

    /// <summary>
    /// Fades as one picture the first panel that has enough drawn over itself to be worth it, and whose masks are all
    /// rectangles, since a picture has no stencil of its own. Every other is given back its alpha, to fade drawing by drawing.
    /// </summary>
    void ChooseFadingPanel(in Rect screen)
    {
        var chosen = false;
        foreach (var panel in panels)
        {
            if (!chosen && IsWorthFading(panel, screen) && masks.Fit(list.Drawings[panel.First..panel.End]))
            {
                list.Fade(panel);
                chosen = true;
            }
            else
                list.Dim(panel.First, panel.End, panel.Alpha);
        }
    }

    /// <summary>
    /// Whether fading the panel as one picture spares more than painting the picture costs: at least a screen's pixels more
    /// than its own, drawn over one another.
    /// </summary>
    bool IsWorthFading(in FadingPanel panel, in Rect screen)
    {
        var (area, around) = (0f, default(Rect));
        foreach (ref readonly var drawing in list.Drawings[panel.First..panel.End])
        {
            var bounds = drawing.Bounds.Intersect(screen);
            if (bounds.IsEmpty)
                continue;
            area += bounds.Area;
            around = around.Union(bounds);
        }
        return area - around.Area >= screen.Area;
    }

    readonly record struct Inherited(
        Matrix3x2 ToScreen, Rect Seen, float Alpha = 1, int Order = 0, int Depth = 0, bool CanFade = false);

    readonly record struct Stroke(Graphic Graphic, Rect Box, Brush Brush, int Order, int Index, int Pass);
}
