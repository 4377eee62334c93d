namespace PulseVolley.Tools.Compose;

/// <summary>Half-bar rhythms (onsets within eight sixteenths) that melodies are built from.</summary>
public static class RhythmCells
{
    public static readonly int[][] All =
    [
        [0],
        [0, 4],
        [0, 6],
        [0, 3, 6],
        [2, 4, 6],
        [0, 2, 4],
        [0, 2, 4, 6],
        [0, 3, 4, 6],
        [0, 2, 3, 6],
        [0, 1, 2, 4, 6],
        [0, 2, 4, 5, 6],
    ];

    /// <summary>A cell whose note count is near the wanted density (notes per half bar).</summary>
    public static int[] Pick(Synth.Rng rng, double perHalfBar)
    {
        var fitting = All.Where(c => Math.Abs(c.Length - perHalfBar) <= 1.0).ToArray();
        return fitting.Length > 0 ? rng.Pick(fitting) : All[0];
    }
}
