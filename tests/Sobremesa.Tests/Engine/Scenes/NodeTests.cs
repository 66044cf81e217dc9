/*
 * Changes a room, a panel in it and a strip in the panel one step at a time, reading the strip's
 * size straight after each change with no frame between. The steps build on one another, so their
 * order matters.
 */
namespace Sobremesa.Tests.Engine.Scenes;

public sealed class NodeTests
{
    [Fact]
    public void A_stretched_nodes_size_follows_every_change_above_it_as_soon_as_it_is_made()
    {
        Node room = new Node().Sized(200, 100), other = new Node().Sized(80, 60);
        // While it is stretched, the panel's own size is kept for when it is not.
        var panel = room.Add(new Node().Sized(50, 40).Stretched(margin: new(10)));
        var strip = panel.Add(new Node().Spanning(20));
        // 200 less a margin of 10 on either side; the height is the strip's own.
        Assert.Equal(new Vector2(180, 20), strip.Size);

        (Action Change, Vector2 Size)[] steps =
        [
            (() => room.Size = new(300, 100), new(280, 20)),
            (() => room.Width = 240, new(220, 20)),
            (() => panel.Padding = new(5, 0), new(210, 20)),
            (() => panel.Margin = new(0), new(230, 20)),
            (() => strip.Height = 30, new(230, 30)),
            (() => strip.Stretch = Stretch.Both, new(230, 100)),
            (() => panel.Stretch = Stretch.None, new(40, 40)),
            (() => other.Add(strip), new(80, 60)),
        ];
        // Widths run 240 - 20 = 220, less padding of 5 a side is 210, then 230 without the margin.
        // Unstretched, the panel is 50 wide again, which leaves 40.
        foreach (var (change, size) in steps)
        {
            change();
            Assert.Equal(size, strip.Size);
        }
    }
}
