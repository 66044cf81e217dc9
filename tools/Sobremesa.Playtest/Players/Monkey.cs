using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Playtest;

/// <summary>Takes turns with a <see cref="Regular"/>, and does whatever comes into its head.</summary>
public sealed class Monkey(Cafe cafe)
{
    static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2400, 1080)];

    static readonly string[] Names = ["Ana", "ana ", "Inés", "", "   ", "../con", "<b>{0}", "Wolfgang Amadeus Mozzarella III"];

    static readonly string[] Codes =
        ["ad", "mavelo2468", "mavelo24680", "durena357", "vacianimbo", "20sols55", "MelaMelaTod", "", "miau", "<color=#"];

    static readonly string[] CloudCalls = [.. typeof(ICloudStorage).GetMethods().Select(call => call.Name).Order()];

    readonly Regular regular = new(cafe);

    Random Dice => cafe.Choices;

    /// <summary>Some mischief, and then some good play: now and then to the day's end, which must always be possible.</summary>
    public void Round()
    {
        for (var left = Dice.Next(1, 40); left > 0; left--)
            Misbehave();
        if (Dice.Next(8) == 0)
            Rummage();
        if (Dice.Next(60) == 0)
            regular.FinishTheDay();
        // The street has the most doors, and good play leaves it at once.
        while (cafe.View == Habitaciones.VistaExterior && Dice.Next(4) > 0)
            Rummage();
        for (var left = Dice.Next(1, 4); left > 0; left--)
            regular.Move();
        // A full counter gives the next round more to upset.
        if (Dice.Next(2) == 0)
            regular.PrepareWithoutServing();
    }

    /// <summary>Clicks on without ever pressing Escape, which is how the panels behind other panels are reached.</summary>
    void Rummage()
    {
        for (var left = Dice.Next(10, 40); left > 0; left--)
        {
            cafe.ClickAt(SomeControl(node => node.Name is not ("close" or "play") || Dice.Next(3) == 0));
            cafe.Wait(Dice.Between(0, 0.4f));
            PerhapsType();
        }
    }

    void PerhapsType()
    {
        if (cafe.Stage.Keyboard.Focus is not { } field || Dice.Next(2) == 0)
            return;
        cafe.Type(Dice.Pick(field.Node.Name == "code" ? Codes : Names));
        cafe.Hit(Dice.Next(4) == 0 ? Key.Backspace : Key.Enter);
    }

    void Misbehave()
    {
        PerhapsType();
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
            case < 890 when cafe.DayIsOver:
                cafe.Restart();
                break;
            case < 894:
                cafe.Clock.Advance(TimeSpan.FromMinutes(Dice.Next(90)));
                break;
            case < 900:
                cafe.FailingServices.Clear();
                if (Dice.Next(3) == 0)
                    cafe.FailingServices.Add(Dice.Pick(CloudCalls));
                break;
            default:
                cafe.Wait(Dice.Between(0, 1.5f));
                break;
        }
    }

    /// <summary>A little outside the window too.</summary>
    Vector2 Anywhere() => cafe.Display.Size * new Vector2(Dice.Between(-0.1f, 1.1f), Dice.Between(-0.1f, 1.1f));

    Vector2 SomeControl(Func<Node, bool>? fancies = null) =>
        OneOf(cafe.Shown<IPressable>().Where(Dares).Where(fancies ?? (_ => true)), cafe.CanClick);

    // Left to chance, Home would end nearly every day early, and the wipe would leave no late game to break.
    bool Dares(Node control) => Dice.Next(control.Name switch { "home" or "delete-data" => 12, "delete" => 8, _ => 1 }) == 0;

    Vector2 SomeDropTarget() => OneOf(cafe.Shown<Collider>(), _ => Dice.Next(8) > 0);

    Vector2 OneOf(IEnumerable<Node> nodes, Func<Node, bool> fits)
    {
        var shuffled = nodes.ToArray();
        Dice.Shuffle(shuffled);
        return shuffled.FirstOrDefault(fits) is { } node ? cafe.CentreOf(node) : Anywhere();
    }
}
