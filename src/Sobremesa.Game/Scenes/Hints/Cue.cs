namespace Sobremesa.Game.Scenes;

/// <summary>One thing that a hint may ask the player to do.</summary>
/// <param name="IsDue">It is still to be done.</param>
/// <param name="Card">Where its words go, in the frame's coordinates: near the action, and over nothing that it needs.</param>
/// <param name="Target">What to click or to pick up; none while there is only waiting to do.</param>
/// <param name="Destination">Where to drag it.</param>
public sealed record Cue(Func<bool> IsDue, Func<string> Words, Vector2 Card, Func<Node?> Target, Func<Node?>? Destination = null)
{
    /// <summary>The paw taps from the right, because there are words to read under the target.</summary>
    public bool FromTheSide { get; init; }

    /// <summary>Of the card of words.</summary>
    public float Width { get; init; } = 224;
}
