namespace PulseVolley.Platform.Net;

/// <summary>Starts GET requests; each runs in the background and is polled per frame.</summary>
public interface IWebFetcher
{
    /// <summary>Starts fetching <paramref name="url"/> as bytes (and text). Anything but http or https ends at once as a network error.</summary>
    IWebRequest Get(string url);

    /// <summary>Starts fetching <paramref name="url"/> as a PNG image; a response that is not one ends as a network error.</summary>
    IWebRequest GetTexture(string url);
}
