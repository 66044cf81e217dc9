namespace Sobremesa.Playtest;

/// <summary>Takes turns with a <see cref="Regular"/>, and does whatever comes into its head.</summary>
public sealed class Monkey
{
    static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2400, 1080)];

    readonly Cafe cafe;
    readonly Regular regular;
    int day, wonDay;

    public Monkey(Cafe cafe)
    {
        (this.cafe, regular, day) = (cafe, new(cafe), cafe.Day);
        cafe.FramePlayed += CheckTheDay;
    }

    public int DaysWon { get; private set; }

    Random Dice => cafe.Choices;

    /// <summary>Some mischief, and then some good play: now and then to the day's end, which must always be possible.</summary>
    public void Round()
    {
        for (var left = Dice.Next(1, 40); left > 0; left--)
            Misbehave();
        if (Dice.Next(60) == 0)
            regular.FinishTheDay();
        for (var left = Dice.Next(1, 4); left > 0; left--)
            regular.Move();
        // A full counter gives the next round more to upset.
        if (Dice.Next(2) == 0)
            regular.PrepareWithoutServing();
    }

    void Misbehave()
    {
        switch (Dice.Next(1000))
        {
            case < 400:
                cafe.ClickAt(SomeControl());
                break;
            case < 520:
                var control = SomeControl();
                cafe.ClickAt(control);
                cafe.ClickAt(control);
                break;
            case < 580:
                cafe.ClickAt(Anywhere());
                break;
            case < 780:
                cafe.Drag(SomeControl(), SomeDropTarget());
                break;
            case < 810:
                cafe.Press(SomeControl());
                cafe.MoveTo(Anywhere());
                break;
            case < 860:
                cafe.Hit(Key.Escape);
                break;
            case < 880:
                cafe.Wheel(Dice.Next(-3, 4));
                break;
            case < 882:
                var (width, height) = Dice.Pick(Windows);
                cafe.Resize(width, height);
                break;
            case < 883:
                cafe.Restart();
                break;
            default:
                cafe.Wait(Dice.Between(0, 1.5f));
                break;
        }
    }

    /// <summary>A little outside the window too.</summary>
    Vector2 Anywhere() => cafe.Display.Size * new Vector2(Dice.Between(-0.1f, 1.1f), Dice.Between(-0.1f, 1.1f));

    Vector2 SomeControl()
    {
        // Left to chance, Home would end nearly every day early, and the wipe would keep the game on day 1.
        var shy = Dice.Next(12) > 0;
        return OneOf(cafe.Shown<IPressable>().Where(node => !shy || node.Name is not ("home" or "delete-data")), cafe.CanClick);
    }

    Vector2 SomeDropTarget() => OneOf(cafe.Shown<Collider>(), _ => Dice.Next(8) > 0);

    Vector2 OneOf(IEnumerable<Node> nodes, Func<Node, bool> fits)
    {
        var shuffled = nodes.ToArray();
        Dice.Shuffle(shuffled);
        return shuffled.FirstOrDefault(fits) is { } node ? cafe.CentreOf(node) : Anywhere();
    }

    void CheckTheDay()
    {
        if (cafe.Day > day)
        {
            if (cafe.Day != day + 1 || wonDay != day)
                throw cafe.Failure($"The day went from {day} to {cafe.Day} without being won.");
            DaysWon++;
        }

        day = cafe.Day;
        var ui = UIManager.Instance;
        wonDay = ui.resumen.IsShown && ui.continuarButton.IsShown && DiaCompletadoManager.Instance.continuarTipo == ContinuarTipo.ganancias
            ? day
            : 0;
    }
}
