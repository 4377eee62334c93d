namespace PulseVolley.Platform.Services;

/// <summary>A link opener that only records the accepted links (headless runs and tests).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    /// <summary>The links accepted so far.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
            return false;
        _opened.Add(url);
        return true;
    }
}
