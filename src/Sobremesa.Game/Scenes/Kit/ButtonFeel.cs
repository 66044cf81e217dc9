namespace Sobremesa.Game.Scenes;

/// <summary>Swells a button a little under the pointer, and taps when it is pressed.</summary>
sealed class ButtonFeel(Button button, Clip tap) : Component, IPressable
{
    const float Swell = 0.04f, SecondsToSwell = 0.08f;

    float swollen;

    public void OnPress()
    {
        if (button.Interactable)
            AudiosManager.Instance.sonidosAudioSource.PlayOnce(tap);
    }

    protected override void OnFrame() =>
        SwellTo(swollen + (button.State is ButtonState.Hovered or ButtonState.Pressed ? DeltaTime : -DeltaTime) / SecondsToSwell);

    protected override void OnHidden() => SwellTo(0);

    // By ratio, so that a scale given by anyone else survives.
    void SwellTo(float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        Node.Scale *= (1 + Swell * amount) / (1 + Swell * swollen);
        swollen = amount;
    }
}
