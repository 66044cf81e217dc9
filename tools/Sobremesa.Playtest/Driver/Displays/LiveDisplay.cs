using System.Diagnostics;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Draws every frame in a real window, and notes how long each took and what it allocated.</summary>
class LiveDisplay(GameWindow window) : WindowDisplay(window)
{
    /// <summary>Room for a few days of play, so that noting a frame allocates nothing itself.</summary>
    public List<double> FrameMs { get; } = new(1 << 15);

    /// <summary>The bytes that frames have allocated on this thread since this was last set to 0.</summary>
    public long FrameBytes { get; set; }

    /// <summary>How many of those frames allocated anything.</summary>
    public int AllocatingFrames { get; set; }

    public override float Frame(Stage stage)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Window.Poll(stage.Input);
        stage.Update(FrameSeconds, Size);
        Draw(stage);
        stage.EndFrame();
        Window.Present();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        FrameBytes += bytes;
        AllocatingFrames += bytes > 0 ? 1 : 0;
        FrameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return FrameSeconds;
    }
}
