namespace Sobremesa.Engine.Hosting;

/// <summary>Everything the engine gets from its host.</summary>
public sealed class Platform
{
    public required AssetCatalog Assets { get; init; }
    public required SaveStore Store { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }
    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }

    /// <summary>Runs what must not hold up a frame.</summary>
    public required TaskScheduler Background { get; init; }
}
