using Sobremesa.Services;

namespace Sobremesa.Game.Shell;

/// <summary>What outlives a scene: the settings, and the services that a phone would supply.</summary>
public sealed class AppServices(Platform platform, GameSettings settings)
{
    public Platform Platform => platform;
    public GameSettings Settings => settings;

    public OnlineServices Online { get; } =
        OnlineServices.InFolder(settings.CloudFolder, platform.Store.Folder, new(platform.Background, platform.Clock));
}
