using System.ComponentModel;
using System.Diagnostics;
using Sobremesa.Engine.Hosting;

namespace Sobremesa.Desktop;

/// <summary>Opens a link in the browser. Links come from the settings, so none may start a program or open any file.</summary>
/// <param name="browse">Stands in for the browser.</param>
public sealed class LinkOpener(string assetsFolder, ILog log, Action<Uri>? browse = null)
{
    /// <summary>The link that means the privacy page shipped among the assets.</summary>
    public const string PrivacyPage = "privacy.html";

    public void Open(string? link)
    {
        if (string.IsNullOrWhiteSpace(link))
            return;
        if (Resolve(link) is not { } address)
        {
            log.Warning($"The link \"{link}\" is not opened: it is neither http nor https.");
            return;
        }

        try
        {
            (browse ?? StartBrowser)(address);
        }
        catch (Win32Exception failure)
        {
            log.Warning($"No browser would open {address}: {failure.Message}");
        }
    }

    /// <summary>The system's own opener gets the escaped address as a single argument; no command interpreter reads it.</summary>
    static void StartBrowser(Uri address)
    {
        var target = address.IsFile ? address.LocalPath : address.AbsoluteUri;
        Process.Start(new ProcessStartInfo(target) { UseShellExecute = true })?.Dispose();
    }

    Uri? Resolve(string link) =>
        link == PrivacyPage ? new(Path.GetFullPath(Path.Combine(assetsFolder, PrivacyPage)))
        : Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
        : null;
}
