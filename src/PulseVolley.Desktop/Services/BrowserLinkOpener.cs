using System.Diagnostics;
using PulseVolley.Platform.Services;

namespace PulseVolley.Desktop.Services;

/// <summary>
/// Opens store and web pages in the desktop's browser through xdg-open. Only absolute http(s)
/// links get through, and the link is passed as one argument, never through a shell, so a link
/// from the content server cannot become a command.
/// </summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    private readonly IDebugLog _log;

    public BrowserLinkOpener(IDebugLog log) => _log = log;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
            return false;
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            // Nothing waits for the browser: the process is handed off and forgotten.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Log($"Cannot open {url}: {e.Message}");
            return false;
        }
    }
}
