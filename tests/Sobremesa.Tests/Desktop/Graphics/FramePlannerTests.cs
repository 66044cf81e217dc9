using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

/// <summary>How a frame is planned: what goes into which render target, what is copied, and when the pages wait.</summary>
public sealed class FramePlannerTests
{
    static readonly Vector2 Screen = new(100, 80);

    readonly FramePlanner planner = new(_ => true);

    [Fact]
    public void Pages_wait_while_a_fading_panel_is_painted_afresh_but_no_longer_than_a_fade_takes()
    {
        // A panel that slides a pixel a frame over all the screen: its render target is painted afresh in every frame.
        for (var frame = 0; frame < FramePolicy.MostFramesWithoutPages; frame++)
            Assert.True(Plan(Frame(panelAt: frame, alpha: 0.5f)).HoldsPagesBack);

        Assert.False(Plan(Frame(panelAt: 20, alpha: 0.5f)).HoldsPagesBack);
        Assert.True(Plan(Frame(panelAt: 21, alpha: 0.5f)).HoldsPagesBack);
        // Still, it paints nothing again: the pages go.
        Assert.False(Plan(Frame(panelAt: 21, alpha: 0.5f)).HoldsPagesBack);
    }

    [Fact]
    public void A_faint_panel_painted_afresh_is_painted_half_in_one_frame_and_shown_from_the_next()
    {
        var first = Plan(Frame(panelAt: 0, alpha: 0.1f));
        Assert.True(first.Panel.IsAfresh);
        Assert.InRange(first.Panel.End, 1, 2);
        Assert.False(first.IsPanelShown);

        var second = Plan(Frame(panelAt: 0, alpha: 0.15f));
        Assert.False(second.Panel.IsAfresh);
        Assert.Equal((first.Panel.End, 3), (second.Panel.Held, second.Panel.End));
        Assert.True(second.IsPanelShown);
        // The frame that finishes it has the screen to paint besides.
        Assert.True(second.HoldsPagesBack);

        // One as faint, but no longer new, is painted only where it changed, in one frame.
        var third = Plan(Frame(panelAt: 0, alpha: 0.1f));
        Assert.Equal(new PanelPlan(default, IsAfresh: false, Held: 3, End: 3), third.Panel);
        Assert.True(third.IsPanelShown);
    }

    [Fact]
    public void A_frame_drawn_again_for_a_screenshot_is_the_same_frame_to_the_back()
    {
        var other = new FramePlanner(_ => true);
        for (var frame = 0; frame < FramePolicy.Steady; frame++)
        {
            var plan = Plan(Frame(panelAt: 0, alpha: 1, fades: false));
            Assert.Equal(plan, other.Next(Frame(panelAt: 0, alpha: 1, fades: false), Screen));
            var again = planner.Again(plan, Frame(panelAt: 0, alpha: 1, fades: false), Screen);
            Assert.Equal(plan.Back with { Paints = false }, again.Back);
        }

        // The back has kept still as long in both, however often one was drawn again.
        var next = Plan(Frame(panelAt: 0, alpha: 1, fades: false));
        Assert.True(next.Back is { Copies: true, Clears: true, Paints: true });
        Assert.Equal(next, other.Next(Frame(panelAt: 0, alpha: 1, fades: false), Screen));
    }

    [Fact]
    public void The_screen_is_cleared_only_of_what_the_frame_does_not_paint_over()
    {
        var masked = Stencil.Inside(1);
        var plan = Plan(Frame(panelAt: 0, alpha: 0.5f));
        Assert.Equal((true, false), (plan.ClearsColour, plan.ClearsStencil));

        // Only the panel is masked: its render target keeps the mask to a rectangle, and the screen's stencil is not read.
        var inPanel = Frame(panelAt: 0, alpha: 0.5f, panelStencil: masked);
        Assert.False(Plan(inPanel).ClearsStencil);
        var behind = Frame(panelAt: 0, alpha: 0.5f, backStencil: masked);
        Assert.True(Plan(behind).ClearsStencil);
    }

    FramePlan Plan(DrawList list)
    {
        var plan = planner.Next(list, Screen);
        // As the renderer does, once it has painted the panel's render target.
        var panel = list.Fading;
        if (!panel.IsEmpty && plan.Panel.Paints)
            planner.PanelChanges.Painted(list.Drawings[panel.First..panel.End], plan.Panel.End);
        return plan;
    }

    /// <summary>A back of sky and street, and a panel of three blocks over the whole screen, at a place across it.</summary>
    static DrawList Frame(
        float panelAt, float alpha, Stencil panelStencil = default, Stencil backStencil = default, bool fades = true)
    {
        var list = new DrawList();
        list.Add(Block(0, 0, 0, 100, 80));
        list.Add(Block(1, 0, 20, 100, 60) with { Stencil = backStencil });
        list.Add(Block(2, panelAt, 0, 100, 80));
        list.Add(Block(3, panelAt + 10, 10, 30, 30) with { Stencil = panelStencil });
        list.Add(Block(4, panelAt + 50, 10, 30, 30));
        if (fades)
            list.Fade(new(2, 5, alpha));
        return list;
    }

    static Drawing Block(int key, float x, float y, float width, float height) =>
        new() { Transform = new(width, 0, 0, height, x, y), Tint = Colour.White, Key = new(Owner: 1, key) };
}
