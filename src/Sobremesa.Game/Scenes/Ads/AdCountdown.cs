namespace Sobremesa.Game.Scenes;

/// <summary>The time that a rewarded advertisement has left: whole seconds in words, and a bar that fills.</summary>
sealed class AdCountdown(Label words, Phrase pattern, Image bar) : Component
{
    int secondsShown;

    public void Show(float secondsLeft, float ofSeconds)
    {
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != secondsShown || !Node.Active)
            words.Text = pattern.Format(secondsShown = seconds);
        bar.FillAmount = 1 - secondsLeft / ofSeconds;
        Node.Active = true;
    }
}
