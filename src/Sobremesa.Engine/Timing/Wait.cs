namespace Sobremesa.Engine.Timing;

/// <summary>What a sequence waits for before its next step.</summary>
public readonly record struct Wait(float Duration, bool IsForEndOfFrame)
{
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(0, true);

    public static Wait Seconds(float seconds) => new(seconds, false);
}
