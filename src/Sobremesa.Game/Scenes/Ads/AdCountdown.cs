namespace Sobremesa.Game.Scenes;

/// <summary>The time that a rewarded advertisement has left: whole seconds in words, and a bar that fills.</summary>
sealed class AdCountdown(Label words, Phrase pattern, Image bar) : Component
{
    const int MostCharacters = 100;

    int secondsShown;

    public void Show(float secondsLeft, float ofSeconds)
    {
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != secondsShown || !Node.Active)
        {
            Span<char> text = stackalloc char[MostCharacters];
            words.Write(text[..pattern.Write(text, secondsShown = seconds)]);
        }
        bar.FillAmount = 1 - secondsLeft / ofSeconds;
        Node.Active = true;
    }
}
