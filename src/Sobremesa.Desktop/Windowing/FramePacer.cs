using System.Diagnostics;

namespace Sobremesa.Desktop;

/// <summary>Holds a loop to 60 frames a second, since a display may be faster or have no vertical sync at all.</summary>
public sealed class FramePacer
{
    const double FrameSeconds = 1.0 / 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrame, due;

    /// <summary>Sleeps until the next frame is due, and gives the real seconds since the last one, however many.</summary>
    public float Wait()
    {
        // A sleep that overshoots is made up for in the next frame; a stall is not.
        due = Math.Max(due + FrameSeconds, clock.Elapsed.TotalSeconds);
        var milliseconds = (int)((due - clock.Elapsed.TotalSeconds) * 1000);
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);

        var previous = lastFrame;
        lastFrame = clock.Elapsed.TotalSeconds;
        return (float)(lastFrame - previous);
    }
}
