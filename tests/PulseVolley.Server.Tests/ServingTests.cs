/*
 * Checks ordinary serving over HTTP: file contents and headers, what counts as not found, links
 * within the folder, and the allowed methods. Every test gets a fresh served folder from
 * InitializeAsync, requests paths through its client and compares the answers with the files on
 * disk.
 */
using System.Net;

namespace PulseVolley.Server.Tests;

public sealed class ServingTests : IAsyncLifetime
{
    private ServedFolder folder = null!;

    public Task InitializeAsync()
    {
        folder = new ServedFolder();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => folder.DisposeAsync().AsTask();

    [Theory]
    [InlineData("datalevel_2", "application/octet-stream")]
    [InlineData("promo/ad_logo.png", "image/png")]
    [InlineData("promo/ad_content.txt", "text/plain; charset=utf-8")]
    public async Task Files_are_served_unchanged_with_their_length_and_type(string path, string contentType)
    {
        using HttpResponseMessage response = await folder.Client.GetAsync(path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        byte[] expected = folder.Read(path);
        // A response without a length header gives null here and fails, so the length must be
        // announced and not just match the body.
        Assert.Equal(expected.Length, response.Content.Headers.ContentLength);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.ToString());
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The rows cover a missing file, a folder with and without its slash, the root itself, and a
    /// real file's name with a slash or a further segment after it.
    /// </summary>
    [Theory]
    [InlineData("datalevel_9")]
    [InlineData("datalevel_2/")]
    [InlineData("promo")]
    [InlineData("promo/")]
    [InlineData("")]
    [InlineData("promo/ad_logo.png/x")]
    public async Task Anything_but_a_file_is_not_found(string path)
    {
        using HttpResponseMessage response = await folder.Client.GetAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_link_that_stays_inside_the_folder_is_followed()
    {
        // The target is relative to promo, where the link lies, so it names the logo next to it.
        File.CreateSymbolicLink(Path.Join(folder.Root, "promo", "logo_alias.png"), "ad_logo.png");
        // Points back at the root itself, so levels/datalevel_2 is the same file as datalevel_2;
        // this covers a link in the middle of a path.
        Directory.CreateSymbolicLink(Path.Join(folder.Root, "levels"), folder.Root);

        Assert.Equal(folder.Read("promo/ad_logo.png"), await folder.Client.GetByteArrayAsync("promo/logo_alias.png"));
        Assert.Equal(folder.Bundle, await folder.Client.GetByteArrayAsync("levels/datalevel_2"));
    }

    [Fact]
    public async Task Only_get_and_head_are_answered()
    {
        using var headRequest = new HttpRequestMessage(HttpMethod.Head, "datalevel_2");
        using HttpResponseMessage head = await folder.Client.SendAsync(headRequest);
        using HttpResponseMessage post = await folder.Client.PostAsync("datalevel_2", new ByteArrayContent([1]));

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // HEAD must announce the length that a GET would send.
        Assert.Equal(folder.Bundle.Length, head.Content.Headers.ContentLength);
        // The path exists, so the refusal comes from the method alone.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
    }
}
