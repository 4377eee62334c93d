namespace PulseVolley.Tools.Compose;

/// <summary>Turns bars and sixteenth steps into seconds, with the song's swing on the off sixteenths.</summary>
public sealed class Timeline(double bpm, double swing)
{
    public double Beat => 60.0 / bpm;
    public double Step => Beat / 4.0;
    public double Bar => Beat * 4.0;

    /// <summary>Seconds at a step (0..15 within a bar, may run past) of a bar.</summary>
    public double At(int bar, double step)
    {
        double time = bar * Bar + step * Step;
        // Swing pushes every odd sixteenth later, towards the next eighth.
        double whole = Math.Floor(step);
        if (step == whole && ((int)whole & 1) == 1)
        {
            time += swing * Step * 0.5;
        }
        return time;
    }
}
