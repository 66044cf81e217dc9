using System.Text.Json;
using Sobremesa.Engine.Storage;
using Sobremesa.Game.Shell;

namespace Sobremesa.Desktop;

/// <summary>The optional settings.json. The game only ever reads it.</summary>
public static class SettingsFile
{
    /// <summary>Its settings, with both folders filled in. A relative one is taken from the data folder.</summary>
    /// <exception cref="StartupException">The file is there but cannot be used.</exception>
    public static GameSettings Read(DataFolder data)
    {
        try
        {
            var settings = File.Exists(data.Settings) ? GameSettings.Parse(File.ReadAllText(data.Settings)) : new();
            var pictures = Environment.GetFolderPath(
                Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
            return settings with
            {
                CloudFolder = Path.GetFullPath(settings.CloudFolder == "" ? data.Cloud : settings.CloudFolder, data.Root),
                PicturesFolder = Path.GetFullPath(settings.PicturesFolder == "" ? pictures : settings.PicturesFolder, data.Root),
            };
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException || Disk.Refused(failure))
        {
            throw new StartupException(
                StartupReason.SettingsUnusable, $"{data.Settings} cannot be used: {failure.Message}", data.Settings, failure.Message);
        }
    }
}
