/*
 * Keeps the two callbacks of the latest Show and passes clicks and dismissals on to them; neither
 * hides the board, which only Hide does.
 */
using Sobremesa.Services.Ads;

namespace Sobremesa.Game.Scenes;

/// <summary>Shows one of its posters at a time. Its node is hidden while none is up.</summary>
sealed class AdBoard : Component, IAdBoard
{
    Action? clicked, dismissed;

    public Node[] Posters { get; set; }
    public AdCountdown? Countdown { get; set; }

    public bool IsTaken => Node.Active;
    public float PixelHeight => Node.ScreenBounds.Size.Y;

    public void Show(int poster, Action clicked, Action dismissed)
    {
        (this.clicked, this.dismissed) = (clicked, dismissed);
        for (var i = 0; i < Posters.Length; i++)
            Posters[i].Active = i == poster;
        // The countdown stays hidden until CountDown is called, which rewrites its words and
        // activates it, so an earlier advertisement's time is not seen.
        Countdown?.Node.Active = false;
        Node.Active = true;
    }

    public void CountDown(float secondsLeft, float ofSeconds) => Countdown?.Show(secondsLeft, ofSeconds);

    public void Hide() => Node.Active = false;

    public void Click() => clicked?.Invoke();

    public void Dismiss() => dismissed?.Invoke();
}
