namespace Sobremesa.Engine.Input;

public enum Key { None, Escape, Enter, Backspace, Digit2 }

public enum InputKind { Move, Press, Release, Wheel, Key, Character }

/// <summary>Something the player did. Only the primary pointer button is reported.</summary>
/// <param name="Position">Where the pointer was, in window pixels; set for a move, a press and a release.</param>
/// <param name="Wheel">Notches turned; positive is away from the player, which scrolls up.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Wheel = 0, Key Key = Key.None, char Character = '\0');

/// <summary>What the host has heard and the engine has not yet acted on, in order.</summary>
public sealed class InputQueue
{
    readonly Queue<InputEvent> events = new(256);

    public bool IsEmpty => events.Count == 0;

    public void Add(InputEvent happened) => events.Enqueue(happened);

    public bool TryTake(out InputEvent happened) => events.TryDequeue(out happened);
}
