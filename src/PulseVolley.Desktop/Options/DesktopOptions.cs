namespace PulseVolley.Desktop.Options;

/// <summary>Everything the command line can ask of one run of the game.</summary>
public sealed record DesktopOptions
{
    /// <summary>No window and no audio device: fixed 60 Hz steps as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Where the player's progress and downloads live; null for the per-user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Quit once this much unscaled game time has passed; null to run until closed.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>Pictures of the window to save, each at its moment of game time.</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Seed of the game's random numbers; null for a fresh seed each run.</summary>
    public int? Seed { get; init; }

    /// <summary>A file of timed input steps to play through the real input path; null for none.</summary>
    public string? Script { get; init; }

    /// <summary>Draw this many frames as fast as possible, print the frame rate and quit (the render benchmark); null for a normal run.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>With <see cref="BenchFrames"/>: the seconds of game time drawn untimed before the measured frames begin.</summary>
    public double BenchAfter { get; init; } = 1.0;

    /// <summary>With <see cref="BenchFrames"/>: draw only the letterboxed background, not the scene.</summary>
    public bool BenchEmpty { get; init; }

    /// <summary>The content server's base address; null to serve the shipped content from a server embedded on loopback.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>A run to go straight into once start-up is over; null to stay in the menu.</summary>
    public PlayRequest? Play { get; init; }

    /// <summary>Show the renderer's demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Which ads the game gets.</summary>
    public AdsMode Ads { get; init; }

    /// <summary>The promotion server's base address; null for the content server's promo/ folder.</summary>
    public string? PromoUrl { get; init; }

    /// <summary>Seconds of game time a demo ad takes to load.</summary>
    public double AdLatency { get; init; } = 1.0;

    /// <summary>The share of demo ad loads that fill, 0 to 1.</summary>
    public double AdFillRate { get; init; } = 1.0;

    /// <summary>Load from the ad network's test units instead of the game's own.</summary>
    public bool AdTestUnits { get; init; }

    /// <summary>A virtual finger plays the runs.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Quit when the end-game screen shows.</summary>
    public bool QuitOnEnd { get; init; }

    /// <summary>The file (a full path) the end-game figures are written to as JSON; null for none.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Starting window size in pixels (width, height).</summary>
    public (int Width, int Height) WindowSize { get; init; } = (540, 960);
}
