namespace Sobremesa.Engine.Widgets;

/// <summary>One line of typing. A press gives it the keyboard, and Enter submits it.</summary>
public sealed class TextField : Component, IPressable
{
    const float BlinkSeconds = 1;

    public event Action<string>? Submitted;

    /// <summary>Shows the text, from the left.</summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label, hung from its left side.</summary>
    public required Node Caret { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Node? Placeholder { get; init; }

    public int MaxLength { get; init; } = 24;

    public string Text { get => Label.Text; set => Label.Text = value; }

    bool HasFocus => Stage.Keyboard.Focus == this;

    public void Focus() => Stage.Keyboard.Focus = this;

    internal void Type(InputEvent typed)
    {
        if (typed.Key == Key.Enter)
            Submitted?.Invoke(Text);
        else if (typed.Key == Key.Backspace && Text != "")
            Text = Text[..^1];
        else if (typed.Kind == InputKind.Character && Text.Length < MaxLength && CanShow(typed.Character))
            Text += typed.Character;
    }

    void IPressable.OnPress() => Focus();

    protected override void OnWake() => (Node.CatchesPointer, Label.ReadsTags) = (true, false);

    protected override void OnFrame()
    {
        Caret.Alpha = HasFocus && Node.Scene!.Time % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        Caret.X = Label.TextSize.X;
        Placeholder?.Active = Text == "";
    }

    protected override void OnHidden()
    {
        if (HasFocus)
            Stage.Keyboard.Focus = null;
    }

    bool CanShow(char character) => !char.IsControl(character) && Stage.Platform.Assets.Typeface(Label.Weight).Has(character);
}
