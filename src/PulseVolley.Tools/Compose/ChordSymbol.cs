namespace PulseVolley.Tools.Compose;

/// <summary>A diatonic chord built in thirds on a scale degree (0 = the tonic chord).</summary>
public readonly record struct ChordSymbol(int Root, bool Seventh = false)
{
    /// <summary>Scale degrees of the chord's tones, root position, from the chord's root upwards.</summary>
    public int[] Degrees => Seventh ? [Root, Root + 2, Root + 4, Root + 6] : [Root, Root + 2, Root + 4];

    /// <summary>True when a degree (any octave) belongs to the chord.</summary>
    public bool Contains(int degree) => Degrees.Any(d => Mod7(d - degree) == 0);

    /// <summary>The chord tone closest to a degree, preferring the one below on a tie.</summary>
    public int Nearest(int degree)
    {
        for (int distance = 0; distance < 7; distance++)
        {
            if (Contains(degree - distance))
            {
                return degree - distance;
            }
            if (Contains(degree + distance))
            {
                return degree + distance;
            }
        }
        return degree;
    }

    private static int Mod7(int value) => ((value % 7) + 7) % 7;
}
