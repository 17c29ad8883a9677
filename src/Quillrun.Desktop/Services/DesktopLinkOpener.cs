using System.Diagnostics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// Opens a web link in the player's browser. Only absolute http and https addresses are opened,
/// handed to the system as a single argument (never through a shell command line), so a link
/// text cannot run anything. Unattended runs only log the link.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly bool _logOnly;

    public DesktopLinkOpener(bool logOnly) { _logOnly = logOnly; }

    /// <summary>True for an absolute http(s) address.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public void Open(string url)
    {
        Log.Info("Open link: " + url);
        if (!IsWebAddress(url))
        {
            Log.Info("Link not opened: only http and https addresses are opened");
            return;
        }
        if (_logOnly) return;
        try
        {
            // The system's URL handler gets the normalised address as the one thing to open; no shell string is built.
            var uri = new Uri(url, UriKind.Absolute);
            var psi = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            using var _ = Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Info("Could not open the browser: " + e.Message);
        }
    }
}
