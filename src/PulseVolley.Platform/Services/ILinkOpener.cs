namespace PulseVolley.Platform.Services;

/// <summary>Opens store pages and web pages in the system's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> if it is an absolute http or https link; returns whether it was accepted.</summary>
    bool Open(string url);
}
