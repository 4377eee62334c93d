namespace PulseVolley.Desktop.Options;

/// <summary>Which ads the game gets: the demo network's, none (development), or a machine with no network.</summary>
public enum AdsMode
{
    /// <summary>The demo network's house ads, drawn in the window.</summary>
    Demo,

    /// <summary>Development: no ad is shown and every placement completes at once.</summary>
    Dev,

    /// <summary>The demo network with no connection: every load fails at once.</summary>
    Offline,
}
