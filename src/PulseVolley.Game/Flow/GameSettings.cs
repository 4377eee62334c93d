namespace PulseVolley.Game.Flow;

/// <summary>
/// What the host tells the game at launch: where content comes from, the links it opens, and
/// what the command line asked for. The scene builders read it through the scene refs,
/// the rest of the game through <see cref="Current"/>.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The settings of the running game; replaced by <see cref="GameEntry.Install"/>.</summary>
    public static GameSettings Current { get; set; } = new();

    // Start-up, flow and content.

    /// <summary>The content server's base address; bundles are fetched from it + "datalevel_" + level.</summary>
    public string ContentUrl { get; init; } = "http://127.0.0.1:8080/";

    /// <summary>A run to go straight into once start-up is over (level from 1); 0 stays in the menu.</summary>
    public int PlayLevel { get; init; }

    /// <summary>The mode of <see cref="PlayLevel"/>'s run, 1 to 4.</summary>
    public int PlayMode { get; init; }

    /// <summary>The store's app-page link; the rate buttons append the game's package identifier.</summary>
    public string StoreLinkPrefix { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The privacy-policy page.</summary>
    public string PrivacyLink { get; init; } = "https://harborlane.github.io/pulsevolley/privacy.html";

    // Gameplay: the virtual finger and the end-of-run report.

    /// <summary>A virtual finger plays the runs through the pointer, aiming for perfect hits.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Ask the host to quit when the end-game screen shows.</summary>
    public bool QuitOnEnd { get; init; }

    /// <summary>A file to write the end-game screen's figures to, as JSON, when it shows; empty for none.</summary>
    public string ReportPath { get; init; } = "";

    /// <summary>How the game asks its host to quit (the host supplies it); null where quitting is not the game's to ask.</summary>
    public Action? RequestQuit { get; init; }

    /// <summary>The ad network's identifiers, development mode and the promotion server.</summary>
    public Ads.AdsSettings Ads { get; init; } = new();
}
