namespace PulseVolley.Tools.Charts;

/// <summary>
/// The numbers every chart keeps to. The track scrolls at <see cref="TrackSpeed"/> units per
/// second of song, so a note's height is its time in the song times that speed, and the last
/// note (on the song's final hit) meets the gun as the song ends.
/// </summary>
public static class ChartRules
{
    /// <summary>Track speed at mode 1, scene units per second of song.</summary>
    public const double TrackSpeed = 450;

    /// <summary>How far sideways a note may sit.</summary>
    public const double MaxX = 287.5;

    /// <summary>The fastest mode plays the song this much faster (mode 3).</summary>
    public const double FastestMode = 1.3;

    /// <summary>
    /// The fastest the gun is asked to travel, in units per real second: the whole width of the gun's
    /// reach (600 units, 400 units of finger travel) in 0.4 s, a quick but comfortable swipe.
    /// </summary>
    public const double GunSpeedLimit = 1500;

    /// <summary>The sideways speed between notes, in units per second of song, that is still reachable at mode 3.</summary>
    public const double ReachableSpeed = GunSpeedLimit / FastestMode;

    /// <summary>What the charter aims to stay under, leaving headroom below <see cref="ReachableSpeed"/>.</summary>
    public const double ComfortableSpeed = 900;

    public const double MinDensity = 1.5;
    public const double MaxDensity = 6.0;

    /// <summary>No note before this many seconds of song: the player gets a moment after the music starts.</summary>
    public const double FirstNoteAfter = 1.0;

    /// <summary>Time in the song at which a note of height yp reaches the gun.</summary>
    public static double TimeOf(double yp) => yp / TrackSpeed;
}
