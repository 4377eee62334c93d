/*
 * Holds the step tables that DrumWriter reads for each groove, with steps counted from 0 to 15 so
 * that multiples of 4 are the beats.
 */
namespace PulseVolley.Tools.Compose;

/// <summary>Sixteenth steps of one bar's drums for a groove; odd bars may differ from even ones.</summary>
public sealed record DrumPattern(int[] Kick, int[] KickOdd, int[] Snare, int[] Ghost, int[] Hat, int[] OpenHat, bool ClapOnBackbeat)
{
    /// <summary>
    /// Arrays follow the record's parameter order; a snare at 4 and 12 falls on beats two and four,
    /// at 8 on beat three. A groove without its own case gets the last pattern.
    /// </summary>
    public static DrumPattern For(Groove groove) => groove switch
    {
        Groove.FourOnFloor => new([0, 4, 8, 12], [0, 4, 8, 12], [4, 12], [], [2, 6, 10, 14], [], true),
        Groove.Disco => new([0, 4, 8, 12], [0, 4, 8, 12], [4, 12], [15], [0, 1, 3, 4, 5, 7, 8, 9, 11, 12, 13, 15], [2, 6, 10, 14], false),
        Groove.Breakbeat => new([0, 10], [0, 6, 10], [4, 12], [7, 15], [0, 2, 4, 6, 8, 10, 12, 14], [], false),
        Groove.HalfTime => new([0, 11], [0, 3, 11], [8], [14], [0, 2, 4, 6, 8, 10, 12, 14], [], true),
        Groove.BoomBap => new([0, 7, 10], [0, 3, 10], [4, 12], [15], [0, 2, 4, 6, 8, 10, 12, 14], [], false),
        _ => new([0, 7], [0, 10, 13], [4, 12], [9], [2, 6, 10, 14], [0, 8], false),
    };
}
