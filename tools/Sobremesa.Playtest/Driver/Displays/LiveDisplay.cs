using System.Diagnostics;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Draws every frame in a real window, and notes how long each took.</summary>
class LiveDisplay(GameWindow window) : WindowDisplay(window)
{
    public List<double> FrameMs { get; } = [];

    public override float Frame(Stage stage)
    {
        var start = Stopwatch.GetTimestamp();
        Window.Poll(stage.Input);
        stage.Update(FrameSeconds, Size);
        Draw(stage);
        stage.EndFrame();
        Window.Present();
        FrameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return FrameSeconds;
    }
}
