/*
 * Stands in for the web in the ad tests: Get and GetTexture only record a request in Requests and
 * hand it to the caller. It stays unfinished until the test picks it up, through Find or the list,
 * and calls Succeed, FailNetwork or FailHttp on it. Release and Dispose just set a flag the test
 * can check.
 */
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Net;

namespace PulseVolley.Game.Tests.Ads;

/// <summary>A web the test answers by hand, request by request; texture requests that succeed carry a small image.</summary>
internal sealed class PromoWeb : IWebFetcher
{
    public List<PromoRequest> Requests { get; } = new();

    /// <summary>
    /// The newest match wins, so after a retry this gives the latest attempt; null means no URL
    /// with that ending was asked for.
    /// </summary>
    public PromoRequest? Find(string name) => Requests.LastOrDefault(r => r.Url.EndsWith(name, StringComparison.Ordinal));

    public IWebRequest Get(string url) => Add(new PromoRequest(url, false));

    public IWebRequest GetTexture(string url) => Add(new PromoRequest(url, true));

    private PromoRequest Add(PromoRequest request)
    {
        Requests.Add(request);
        return request;
    }
}

internal sealed class PromoRequest(string url, bool asTexture) : IWebRequest
{
    private string _text = "";

    public string Url { get; } = url;
    public bool AsTexture { get; } = asTexture;
    public float Progress => IsDone ? 1f : 0f;
    public bool IsDone { get; private set; }
    public bool IsNetworkError { get; private set; }
    public bool IsHttpError { get; private set; }
    public int StatusCode { get; private set; }
    /// <summary>
    /// Only a network failure has an error text; after FailHttp(404) this is empty, and IsHttpError
    /// with StatusCode tells the failure.
    /// </summary>
    public string Error => IsNetworkError ? "refused" : "";
    public bool Released { get; private set; }
    public ReadOnlyMemory<byte> Data => System.Text.Encoding.UTF8.GetBytes(_text);
    public byte[] Bytes => Data.ToArray();
    public string Text => _text;
    public Texture? Texture { get; private set; }

    public void Succeed(string text = "")
    {
        _text = text;
        StatusCode = 200;
        IsDone = true;
        if (AsTexture)
            Texture = AdsGame.Logo;
    }

    public void FailNetwork()
    {
        IsNetworkError = true;
        IsDone = true;
    }

    public void FailHttp(int status)
    {
        StatusCode = status;
        IsHttpError = true;
        IsDone = true;
    }

    public void Release() => Released = true;

    public void Dispose() => Release();
}
