namespace Sobremesa.Engine.Input;

public sealed class Keyboard
{
    Key pressed;

    /// <summary>Where typing goes.</summary>
    public TextField? Focus { get; internal set; }

    public bool WentDown(Key key) => pressed == key;

    /// <summary>Keeps this frame's key from whoever asks later.</summary>
    public void Consume() => pressed = Key.None;

    internal void BeginFrame() => Consume();

    internal void Take(InputEvent happened)
    {
        if (happened.Kind == InputKind.Key)
            pressed = happened.Key;
        Focus?.Type(happened);
    }
}
