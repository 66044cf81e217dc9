namespace Sobremesa.Services.Ads;

/// <summary>A place in the window where the game draws its house advertisements, one at a time.</summary>
public interface IAdBoard
{
    bool IsTaken { get; }
    float PixelHeight { get; }

    /// <summary>Puts up one of the posters, and tells of the player's clicks on it and on its close button.</summary>
    void Show(int poster, Action clicked, Action dismissed);

    /// <summary>Adds a countdown to the poster that is up.</summary>
    void CountDown(float secondsLeft, float ofSeconds);

    void Hide();
}
