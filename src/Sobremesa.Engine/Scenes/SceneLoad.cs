namespace Sobremesa.Engine.Scenes;

/// <summary>A scene being built in the background. It replaces the playing one when it is ready and no longer held.</summary>
public sealed class SceneLoad
{
    /// <summary>Where the progress of a held load stops.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, Task<Scene> building) => (Name, Building) = (name, building);

    public bool IsHeld { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : Building.IsCompleted ? Ready : Ready / 3;

    internal string Name { get; }
    internal Task<Scene> Building { get; }
}
