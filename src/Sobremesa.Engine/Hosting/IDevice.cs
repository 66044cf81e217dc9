namespace Sobremesa.Engine.Hosting;

/// <summary>The computer around the game.</summary>
public interface IDevice
{
    /// <summary>The two-letter code of the system's language.</summary>
    string Language { get; }

    /// <summary>Asks that the screen not go to sleep.</summary>
    void KeepAwake();

    /// <summary>Opens a page in the browser. An empty or unsafe link opens nothing.</summary>
    void OpenLink(string link);

    /// <summary>The frame that was just drawn; ask after <see cref="Wait.EndOfFrame"/>.</summary>
    Snapshot CaptureScreen();
}
