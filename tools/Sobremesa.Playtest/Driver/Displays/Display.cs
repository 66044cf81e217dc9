namespace Sobremesa.Playtest;

/// <summary>How the driver sees the game and touches it. This one has no devices, and plays as fast as it can.</summary>
public class Display
{
    protected const float FrameSeconds = 1 / 30f;

    public virtual Vector2 Size { get; set; } = new(1280, 720);

    public virtual void Send(Stage stage, InputEvent happened) => stage.Input.Add(happened);

    /// <summary>Plays one frame, and gives its length in seconds.</summary>
    public virtual float Frame(Stage stage)
    {
        stage.Update(FrameSeconds, Size);
        stage.EndFrame();
        return FrameSeconds;
    }

    public virtual Snapshot Capture(Stage stage) => new((int)Size.X, (int)Size.Y, new byte[(int)Size.X * (int)Size.Y * 3]);
}
