/*
 * Asks a running server for paths that lead out of its content folder, by dot segments, escapes,
 * absolute paths and symbolic links, and expects a refusal without the secret in the response.
 * Setup plants the links and a dot file in a new served folder for each case; requests go through
 * RawHttp so that the path arrives as written. A last test sends an ordinary path the same way and
 * must succeed.
 */
namespace PulseVolley.Server.Tests;

public sealed class PathEscapeTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test, so tests can use it without
    /// a null check.
    /// </summary>
    private ServedFolder folder = null!;

    public Task InitializeAsync()
    {
        folder = new ServedFolder();
        string top = Path.GetDirectoryName(folder.SecretPath)!;
        File.CreateSymbolicLink(Path.Join(folder.Root, "leak"), folder.SecretPath);
        // A relative target is resolved from the link's own folder: up from promo, then up from
        // the root, to the secret beside it.
        File.CreateSymbolicLink(Path.Join(folder.Root, "promo", "leak_relative"), "../../secret.txt");
        Directory.CreateSymbolicLink(Path.Join(folder.Root, "outside"), top);
        // A link inside that points at a link leading out: the second hop must be checked as well.
        File.CreateSymbolicLink(Path.Join(folder.Root, "promo", "chained"), "../leak");
        // This file really lies inside the root, so it is the dot name that must be refused, not
        // the location.
        File.WriteAllText(Path.Join(folder.Root, ".env"), ServedFolder.Secret);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => folder.DisposeAsync().AsTask();

    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/promo/../../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/..%2Fsecret.txt")]
    [InlineData("/promo%2F..%2F..%2Fsecret.txt")]
    [InlineData("/..%5Csecret.txt")]
    [InlineData("/..\\secret.txt")]
    [InlineData("/%252e%252e/secret.txt")]
    [InlineData("/promo/%00/../../secret.txt")]
    [InlineData("/{secret}")]
    [InlineData("/{secret-escaped}")]
    [InlineData("/leak")]
    [InlineData("/promo/leak_relative")]
    [InlineData("/promo/chained")]
    [InlineData("/outside/secret.txt")]
    [InlineData("/.env")]
    [InlineData("http://example.invalid/../secret.txt")]
    public async Task Paths_out_of_the_folder_are_refused(string target)
    {
        // Attribute arguments must be constants, but the secret's path is known only at run time,
        // so the rows carry placeholders that are filled in here.
        target = target
            .Replace("{secret-escaped}", Uri.EscapeDataString(folder.SecretPath), StringComparison.Ordinal)
            .Replace("{secret}", folder.SecretPath, StringComparison.Ordinal);

        (int status, string response) = await RawHttp.GetAsync(folder.BaseAddress, target);

        // Either code is a refusal; which one comes back depends on the form of the path.
        Assert.Contains(status, new[] { 400, 404 });
        Assert.DoesNotContain(ServedFolder.Secret, response, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_same_request_line_reaches_real_files()
    {
        // Shows the raw requests above are refused for their paths, not for their form.
        (int status, string response) = await RawHttp.GetAsync(folder.BaseAddress, "/promo/ad_content.txt");

        Assert.Equal(200, status);
        // The raw response starts with the status line and headers, so only its end can be
        // compared with the file's text.
        Assert.EndsWith("Neon Drift_com.harborlane.neondrift", response, StringComparison.Ordinal);
    }
}
