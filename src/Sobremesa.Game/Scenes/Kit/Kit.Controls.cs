/*
 * Makes the buttons, sliders and text fields that the screens share. The button makers all pass
 * through Clickable, which attaches the Button, its click action and the ButtonFeel; pills and
 * round buttons then add a ButtonSkin for their pressed and disabled looks. Methods return the
 * control itself, so callers can go on placing it or keep it.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>Honey is the main action, green confirms, terracotta destroys, and the others are quiet.</summary>
public enum ButtonStyle { Honey, Green, Terracotta, Cream, Teal }

public static partial class Kit
{
    /// <summary>A pill. Without a key its label is blank; <see cref="Caption"/> finds it.</summary>
    public static Button Button(
        string name, string? key, Action click, ButtonStyle style = ButtonStyle.Honey, float width = 150, string? icon = null)
    {
        // An icon needs more room at the left: it starts at 11 and is 26 wide, so it ends at 37,
        // just short of the label at 40.
        var caption = Bold(key).Filling(new(icon is null ? 12 : 40, 0, 12, 5));
        var face = new Node().Stretched().With(caption);
        if (icon is not null)
            face.Add(Icon(icon, 26).Pinned(Spot.Left, 11, -2.5f));

        // The style's name is part of the picture's name: Honey loads "ui/button-honey" and
        // "ui/button-honey-down". A new or renamed style needs both pictures.
        var sprite = $"ui/button-{style.ToString().ToLowerInvariant()}";
        // Clickable has to come before the skin, which looks for a Button and an Image on the same
        // node when it starts.
        return Clickable(Picture(sprite).Sized(width, 42).Named(name).With(face), click).With(new ButtonSkin(
            face, up: Assets.Picture(sprite), down: Assets.Picture($"{sprite}-down"),
            disabled: Assets.Picture("ui/button-disabled")));
    }

    /// <summary>
    /// Single throws unless there is exactly one label beneath the button, so this suits pills but
    /// not round buttons, which hold only an icon.
    /// </summary>
    public static Label Caption(this Button button) => button.Node.All<Label>().Single();

    /// <summary>The way out of a question, named "cancel". Escape clicks it too.</summary>
    public static Button CancelButton(Action click, float width = 150) =>
        Button("cancel", "common.cancel", click, ButtonStyle.Cream, width).OnEscape();

    public static Button RoundButton(string name, string icon, Action click)
    {
        var face = new Node().Stretched().With(Icon(icon, 27).Moved(0, -2));
        var round = Assets.Picture("ui/round");
        // The disabled picture is the same as the raised one, so only the faded icon tells them
        // apart.
        return Clickable(Picture("ui/round").Named(name).With(face), click)
            .With(new ButtonSkin(face, up: round, down: Assets.Picture("ui/round-down"), disabled: round));
    }

    /// <summary>The cross on a panel's corner, named "close". Escape clicks it too.</summary>
    public static Button CloseButton(Action click) =>
        RoundButton("close", "icons/close", click).Hung(Spot.TopRight, 10, -16).Flowing(Flow.Floats).OnEscape();

    public static Button OnEscape(this Button button) => button.With(new BotonVolverOpcion());

    /// <summary>Makes anything a button that swells under the pointer and taps when pressed.</summary>
    public static Button Clickable(IPiece piece, Action click)
    {
        var button = piece.Node.Attach(new Button());
        button.Clicked += click;
        return button.With(new ButtonFeel(button, Assets.Clip("effects/select")));
    }

    /// <summary>
    /// Padding of 13 at each side leaves 154 of the 180 units between the ends. The Slider is
    /// handed the knob and fill that it has to move.
    /// </summary>
    public static Slider Slider(string name, float max, Colour colour)
    {
        var fill = Picture("ui/track-fill").Stretched(Stretch.Across, new(-4, 0)).Tinted(colour);
        var knob = Picture("ui/knob");
        return new Node(name).Sized(180, 36).Padded(new(13, 0))
            .With(Picture("ui/track").Stretched(Stretch.Across, new(-6, 0)), fill, knob)
            .Attach(new Slider { Max = max, Knob = knob.Node, Fill = fill });
    }

    /// <summary>
    /// The caret is a child of the label, and the placeholder lies beneath both. All three go to
    /// the TextField, which runs them.
    /// </summary>
    public static TextField Field(string name, float width, string? placeholderKey = null)
    {
        var caret = new Node().Sized(1.5f, 18).Hung(Spot.Left).With(new Block { Tint = Theme.Ink });
        var label = Text().Filling().Aligned(Spot.Left).With(caret);
        var placeholder = Text(placeholderKey).Filling().Aligned(Spot.Left).Tinted(Theme.Faint);
        return Picture("ui/field").Named(name).Sized(width, 40).Padded(new(13, 0)).With(placeholder, label).Node
            .Attach(new TextField { Label = label, Caret = caret, Placeholder = placeholder.Node });
    }
}
