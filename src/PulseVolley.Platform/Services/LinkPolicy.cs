namespace PulseVolley.Platform.Services;

/// <summary>The one rule every link opener follows: absolute http(s) links only.</summary>
public static class LinkPolicy
{
    /// <summary>Whether <paramref name="url"/> may be handed to a browser.</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
