/*
 * Drives a stage through a test cafe: nodes and components go on the canvas or into the world,
 * frames are run or time is waited out, and the outcome is read back. Diarist components and
 * callbacks write what happens to them into the shared diary, so most checks compare its lines and
 * their order. Each test has its own cafe and diary, as xUnit makes a new instance for each.
 */
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Engine.Scenes;

public sealed class StageTests : IDisposable
{
    readonly Cafe cafe = Cafe.New();
    readonly List<string> diary = [];

    Node Canvas => cafe.Stage.Scene.Canvas;

    public void Dispose() => cafe.Dispose();

    [Fact]
    public void All_that_is_shown_together_wakes_before_any_of_it_starts_in_order()
    {
        var hidden = new Node().Hidden().With(new Diarist("hidden", diary));
        // The 1 puts the late one after the early one when they start, though it comes first in
        // the tree and wakes first. The hidden one writes nothing at all.
        var node = Canvas.Add(new Node().With(
            new Diarist("late", diary, 1), hidden, new Node().With(new Diarist("early", diary))));
        cafe.Frame();
        // Hiding writes a line for each component, but showing again writes none: waking and
        // starting happen once. Destroying then hides and ends one component before going on to
        // the next.
        node.Active = false;
        node.Active = true;
        cafe.Frame();
        node.Destroy();

        Assert.Equal(
            "late woke, early woke, early started, late started, "
            + "late hid, early hid, late hid, late ended, early hid, early ended",
            string.Join(", ", diary));
    }

    [Fact]
    public void Work_each_frame_comes_to_every_kind_that_has_some_and_only_while_it_is_shown()
    {
        var (ticker, heir) = (new Ticker(), new QuietHeir());
        var node = Canvas.Add(new Node().With(ticker, heir, new Diarist("still", diary)));
        cafe.Frame();
        cafe.Frame();
        node.Active = false;
        cafe.Frame();
        node.Active = true;
        cafe.Frame();

        // Four frames were run, and the third came while the node was hidden. The heir counts too,
        // though its only frame work is inherited.
        Assert.Equal((3, 3), (ticker.Frames, heir.Frames));
        Assert.Equal(["still woke", "still started", "still hid"], diary);
    }

    [Fact]
    public void Hiding_ends_sequences_only_and_a_scene_reload_ends_everything()
    {
        // This diarist writes to a list of its own, so its waking and hiding stay out of the diary
        // compared below.
        var owner = Canvas.Add(new Node().Attach(new Diarist("owner", [])));
        var answer = new TaskCompletionSource();
        // The times fall on either side of the reload at about 2 seconds: what is due at 1 can
        // happen before it, and what is due at 3 cannot.
        foreach (var seconds in (float[])[1, 3])
        {
            owner.Run(Later(seconds));
            owner.After(seconds, () => diary.Add($"call {seconds}"));
            Canvas.Add(new Node()).FadeTo(0, seconds).WhenDone(() => diary.Add($"tween {seconds}"));
        }
        owner.Launch(async () =>
        {
            await answer.Task;
            diary.Add("task");
        });

        // Hiding ends both sequences before they write. The calls and tweens go on, which is why
        // those due at 1 second still appear.
        owner.Node.Active = false;
        cafe.Wait(2);
        GameManager.Instance.ReiniciarEscena();
        cafe.Frame();
        // The task is still waiting when the scene reloads. Its answer comes only afterwards, so
        // it must not go on to write its line.
        answer.SetResult();
        cafe.Wait(2);

        Assert.Equal(["call 1", "tween 1"], diary);

        IEnumerable<Wait> Later(float seconds)
        {
            yield return Wait.Seconds(seconds);
            diary.Add($"sequence {seconds}");
        }
    }

    [Fact]
    public void A_handler_that_throws_fails_the_test_but_not_the_frame()
    {
        var owner = Canvas.Add(new Node().Attach(new Diarist("owner", [])));
        owner.After(0, () => throw new InvalidOperationException("spilt"));
        // Due in the same frame as the one that throws, and after it, so it shows that the rest of
        // the frame's work still runs.
        owner.After(0, () => diary.Add("went on"));

        Assert.Contains("spilt", Assert.Throws<PlaytestException>(() => cafe.Frame()).Message);
        Assert.Equal(["went on"], diary);
    }

    [Fact]
    public void A_long_stall_counts_as_one_short_frame()
    {
        var node = Canvas.Add(new Node());
        node.MoveToX(100, 1, Ease.Linear);

        // A minute passes in one update, but time is held to LongestFrame, so the one-second move
        // covers that fraction of its 100 and does not finish.
        cafe.Stage.Update(60, cafe.Display.Size);

        Assert.Equal(100 * Stage.LongestFrame, node.X, 0.01);
    }

    [Fact]
    public void A_widget_comes_before_a_collider_and_a_release_finds_whoever_was_pressed()
    {
        cafe.Stage.Scene.World.Add(new Node().Sized(200, 50).With(new Collider(), new Diarist("cup", diary)));
        var widget = Canvas.Add(new Node().Sized(50, 50).Catching().With(new Diarist("widget", diary)));
        cafe.Frame();
        // Drops the lines for waking and starting, so that only the pointer's are compared.
        diary.Clear();
        var centre = cafe.CentreOf(widget);

        cafe.ClickAt(centre);
        // The press lands 100 to the right of the widget's centre, outside its 50 by 50, and so
        // falls to the cup. The release goes to the cup as well, wherever the pointer has moved
        // to.
        cafe.Drag(centre + new Vector2(100, 0), new Vector2(-40, -40));

        Assert.Equal(["widget pressed", "widget released", "cup pressed", "cup released"], diary);
    }

    [Fact]
    public void Clicks_that_arrive_within_one_frame_all_count()
    {
        var button = Canvas.Add(new Node().Sized(50, 50).Attach(new Button()));
        button.Clicked += () => diary.Add("click");
        // Three presses and three releases in turn, queued with no frame between them, must give
        // three clicks.
        for (var i = 0; i < 6; i++)
            cafe.Stage.Input.Add(new(i % 2 == 0 ? InputKind.Press : InputKind.Release, cafe.CentreOf(button.Node)));

        cafe.Wait(0.5f);

        Assert.Equal(3, diary.Count);
    }

    [Fact]
    public void The_pointer_follows_a_button_from_branch_to_branch_and_loses_it_once_it_is_gone()
    {
        var (left, right) = (Canvas.Add(new Node()), Canvas.Add(new Node().With(new Node("picture").Sized(80, 80))));
        var button = left.Add(new Node().Sized(50, 50).Attach(new Button()));
        cafe.Frame();
        var pointer = cafe.Stage.Pointer;
        Assert.Equal(button.Node, pointer.WidgetAt(cafe.CentreOf(button.Node)));

        // Adding a node that already has a parent moves it, so the left branch must stop counting
        // as one that holds catchers.
        right.Add(button.Node);
        cafe.Frame();
        var centre = cafe.CentreOf(button.Node);
        Assert.Equal(button.Node, pointer.WidgetAt(centre));
        Assert.Equal((false, true), (left.HoldsCatchers, right.HoldsCatchers));

        // No frame is run from here on: the pointer has to see each change at the next lookup.
        button.Node.CatchesPointer = false;
        Assert.Null(pointer.WidgetAt(centre));
        button.Node.CatchesPointer = true;
        button.Node.Destroy();
        Assert.Null(pointer.WidgetAt(centre));
        Assert.False(right.HoldsCatchers);
    }

    class Ticker : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }

    /// <summary>Has nothing of its own to do each frame, but what it inherits.</summary>
    sealed class QuietHeir : Ticker;
}
