using PulseVolley.Platform.Net;

namespace PulseVolley.Game.Tests.Flow;

/// <summary>
/// A content server the test answers by hand: every bundle request waits until the test finishes
/// it. Anything else (the promotion files) is answered at once with "not found".
/// </summary>
internal sealed class FakeWeb : IWebFetcher
{
    public List<FakeRequest> Requests { get; } = new();

    public FakeRequest Last => Requests[^1];

    public IWebRequest Get(string url)
    {
        var request = new FakeRequest(url);
        if (url.Contains("datalevel_", StringComparison.Ordinal))
            Requests.Add(request);
        else
            request.FailHttp(404);
        return request;
    }

    public IWebRequest GetTexture(string url) => Get(url);
}
