using PulseVolley.Desktop.Options;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Server;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// The game itself as the host's entry. Unless <c>--content-url</c> names a server, the shipped
/// content (song bundles and promotion files) is served from loopback by a server inside this
/// process, for as long as the game runs.
/// </summary>
public sealed class PulseVolleyGame : IGameEntry, IDisposable
{
    private readonly DesktopOptions _options;
    private ContentServer? _server;

    public PulseVolleyGame(DesktopOptions options) => _options = options;

    /// <inheritdoc/>
    public void Start(World world, Action requestQuit)
    {
        var contentUrl = _options.ContentUrl;
        var ads = new AdsSettings { isCoding = _options.Ads == AdsMode.Dev, isTestID = _options.AdTestUnits };
        if (contentUrl is null && StartEmbeddedServer(world.Log) is { } embedded)
        {
            contentUrl = embedded;
            ads = ads with { PromoUrl = embedded + "promo/" };
        }
        if (_options.PromoUrl is { } promo)
            ads = ads with { PromoUrl = promo.EndsWith('/') ? promo : promo + "/" };
        GameEntry.Install(world, new GameSettings
        {
            // With no server at all every download fails at once and says so on the play-load panel.
            ContentUrl = contentUrl ?? "",
            PlayLevel = _options.Play?.Level ?? 0,
            PlayMode = _options.Play?.Mode ?? 0,
            Ads = ads,
            Autoplay = _options.Autoplay,
            QuitOnEnd = _options.QuitOnEnd,
            ReportPath = _options.ReportPath ?? "",
            RequestQuit = requestQuit,
        });
    }

    private string? StartEmbeddedServer(IDebugLog log)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "content");
        var server = new ContentServer();
        try
        {
            var url = server.Start(new ContentServerOptions { Root = root, Log = line => log.Log("Content server: " + line) });
            _server = server;
            return url.ToString();
        }
        catch (Exception e) when (e is IOException or DirectoryNotFoundException or InvalidOperationException)
        {
            server.Dispose();
            log.Log($"The built-in content server could not start ({e.Message}); songs after the first cannot be downloaded.");
            return null;
        }
    }

    /// <summary>Stops the embedded server, if one was started.</summary>
    public void Dispose() => _server?.Dispose();
}
