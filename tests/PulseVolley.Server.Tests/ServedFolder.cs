using System.Collections.Concurrent;

namespace PulseVolley.Server.Tests;

/// <summary>
/// A temporary content folder laid out like the real one (a bundle and the two promotion files),
/// a secret file beside it that must never be served, and a running server over it.
/// </summary>
public sealed class ServedFolder : IAsyncDisposable
{
    public const string Secret = "secret-outside-the-root";

    private readonly string top = Directory.CreateTempSubdirectory("pulsevolley-server-").FullName;
    private readonly ContentServer server = new();

    public ServedFolder(Func<string, ContentServerOptions>? options = null)
    {
        Root = Path.Join(top, "content");
        Directory.CreateDirectory(Path.Join(Root, "promo"));
        Bundle = new byte[200_000];
        new Random(2).NextBytes(Bundle);
        Write("datalevel_2", Bundle);
        // The PNG signature and a little noise: enough for a byte-for-byte comparison.
        Write("promo/ad_logo.png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. Bundle.AsSpan(0, 3000)]);
        Write("promo/ad_content.txt", "Neon Drift_com.harborlane.neondrift"u8.ToArray());
        SecretPath = Path.Join(top, "secret.txt");
        File.WriteAllText(SecretPath, Secret);

        BaseAddress = server.Start(options?.Invoke(Root) ?? new ContentServerOptions { Root = Root, Log = LogLines.Enqueue });
        Client = new HttpClient { BaseAddress = BaseAddress };
    }

    public string Root { get; }

    public string SecretPath { get; }

    public byte[] Bundle { get; }

    public Uri BaseAddress { get; }

    public HttpClient Client { get; }

    public ConcurrentQueue<string> LogLines { get; } = new();

    public byte[] Read(string path) => File.ReadAllBytes(Path.Join(Root, path));

    public void Write(string path, byte[] bytes) => File.WriteAllBytes(Path.Join(Root, path), bytes);

    /// <summary>Stops the server, which waits for requests under way, so their log lines are all in.</summary>
    public Task StopAsync() => server.StopAsync();

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await server.DisposeAsync();
        Directory.Delete(top, recursive: true);
    }
}
