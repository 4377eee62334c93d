using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace PulseVolley.Server;

/// <summary>
/// The content and promotion server: plain GETs of the files in one folder, over Kestrel. The game
/// embeds it on a free loopback port; the standalone executable hosts the same folder for others.
/// </summary>
public sealed class ContentServer : IDisposable, IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1);

    private WebApplication? app;

    /// <summary>The first bound address, ending in '/', once started.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>Every bound address, once started.</summary>
    public IReadOnlyList<Uri> Addresses { get; private set; } = [];

    /// <summary>The served folder with its links resolved, once started.</summary>
    public string? RootPath { get; private set; }

    /// <summary>
    /// Binds and starts serving; returns the base address, for example http://127.0.0.1:40123/.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The content folder does not exist.</exception>
    /// <exception cref="IOException">An address cannot be bound (in use, not local).</exception>
    /// <exception cref="InvalidOperationException">Already started, or an address is malformed.</exception>
    public Uri Start(ContentServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (app != null)
            throw new InvalidOperationException("The content server is already started.");
        var root = new ContentRoot(options.Root);
        var handler = new ContentRequestHandler(root, options);

        // The empty builder reads no configuration files and adds no logging: nothing to slow the
        // game's start-up or to change what it serves behind its back.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = root.FullPath });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.WebHost.UseUrls(options.Urls);
        builder.Services.AddSingleton<IHostLifetime, CallerOwnedLifetime>();
        // Quitting must not hang on a slow (throttled) download still under way.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        WebApplication built = builder.Build();
        built.Run(handler.HandleAsync);
        try
        {
            built.StartAsync().GetAwaiter().GetResult();
        }
        catch
        {
            built.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }

        app = built;
        RootPath = root.FullPath;
        Addresses = [.. built.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Select(address => new Uri(address.TrimEnd('/') + "/"))];
        BaseAddress = Addresses[0];
        return BaseAddress;
    }

    /// <summary>Stops listening and lets requests under way finish, up to the token's patience.</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (app != null)
            await app.StopAsync(cancellationToken);
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        WebApplication? running = app;
        app = null;
        if (running == null)
            return;
        await running.StopAsync();
        await running.DisposeAsync();
    }

    /// <inheritdoc />
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
