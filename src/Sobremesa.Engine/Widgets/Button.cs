namespace Sobremesa.Engine.Widgets;

public enum ButtonState { Idle, Hovered, Pressed, Disabled }

/// <summary>A click is a press and a release, both on this node. Its look is up to whoever reads <see cref="State"/>.</summary>
public sealed class Button : Component, IPressable
{
    bool held;

    public event Action? Clicked;

    /// <summary>When false it still catches the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : Pointer.Hovered != Node ? ButtonState.Idle
        : held ? ButtonState.Pressed
        : ButtonState.Hovered;

    /// <summary>Tells the listeners, whether or not it is interactable.</summary>
    public void Click() => Clicked?.Invoke();

    void IPressable.OnPress() => held = Interactable;

    void IPressable.OnRelease()
    {
        var clicked = State == ButtonState.Pressed;
        held = false;
        if (clicked)
            Click();
    }

    protected override void OnWake() => Node.CatchesPointer = true;

    protected override void OnHidden() => held = false;
}
