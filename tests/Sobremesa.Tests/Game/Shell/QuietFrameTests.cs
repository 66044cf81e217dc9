using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Shell;

/// <summary>
/// The runtime collects the heap only once enough has been allocated, and a collection holds up the frame it falls in. So a
/// frame in which the game plays on by itself, with its clocks, tweens, gauges, pours and a pastry held over the trays,
/// allocates nothing once it has been played a moment.
/// </summary>
public class QuietFrameTests
{
    const float WarmSeconds = 0.5f, TimedSeconds = 2.5f;

    static readonly Dictionary<string, Action<Cafe>> Stretches = new()
    {
        ["the street"] = _ => { },
        ["a customer speaking"] = _ => { },
        ["the patience falling"] = cafe => cafe.TakeTheOrder(),
        ["the espresso pouring"] = cafe =>
        {
            cafe.TakeTheOrder();
            cafe.TakeCup(large: false, cafe.Find("espresso-slot"));
            cafe.Click(cafe.Find("espresso-button").Get<MaquinaBoton>()!);
        },
        ["the milk frothing"] = cafe =>
        {
            cafe.TakeTheOrder();
            cafe.Drag("carton", "jug");
        },
        ["a pastry in hand"] = cafe =>
        {
            cafe.TakeTheOrder();
            cafe.SlideTo(HabPedidosCambiar.Pastries);
            cafe.Press(cafe.CentreOf(cafe.Find("pastry-shelves").All<CrearComestible>().First().Node));
            cafe.MoveTo(cafe.Display.Size / 2);
        },
        ["an advertisement counting down"] = cafe =>
        {
            cafe.Click("gift-button");
            cafe.Click("gift/watch");
        },
        ["the coins counting up"] = cafe => EachFrame(cafe, () => MonedasManager.Instance.Spend(-1)),
        ["the stars counting up"] = cafe => EachFrame(cafe, () => EstrellasManager.Instance.QuitarEstrellas(-1)),
        ["a cup coming out and going back, frame after frame"] = cafe =>
        {
            var cup = ObjectsManager.Instance.tazasMedianasPool.GetObject();
            EachFrame(cafe, () => cup.Active = !cup.Active);
        },
    };

    /// <summary>Has the café do this in every frame from now on, as though the player made it happen.</summary>
    static void EachFrame(Cafe cafe, Action change) => cafe.Stage.Scene.Canvas.Attach(Animator.Looping(1, _ => change()));

    public static TheoryData<string> Names => [.. Stretches.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_frame_that_plays_on_by_itself_allocates_nothing(string stretch)
    {
        var display = new WeighingDisplay();
        using var cafe = new Cafe(new() { Day = 2, Display = display, Prepare = Cafe.OwnTheWholeMenu });
        if (stretch is not ("the street" or "an advertisement counting down"))
            cafe.StartDay();
        Stretches[stretch](cafe);

        cafe.Wait(WarmSeconds);
        display.Weighed.Clear();
        cafe.Wait(TimedSeconds);

        Assert.True(display.Weighed.Count > 60);
        Assert.Equal([], display.Weighed.Index().Where(frame => frame.Item > 0).Select(frame => $"{frame.Item} bytes"));
    }

    /// <summary>Plays and paints as the window does, and notes the bytes that each frame allocated.</summary>
    sealed class WeighingDisplay : Display
    {
        readonly DrawList list = new();

        public List<long> Weighed { get; } = new(1000);

        public override float Frame(Stage stage)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Update(FrameSeconds, Size);
            stage.Draw(list);
            stage.EndFrame();
            Weighed.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            return FrameSeconds;
        }
    }
}
