namespace PulseVolley.Tools.Synth;

/// <summary>Attack-decay-sustain-release amplitude shape for a note held for a given time.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t (seconds from the note's start) of a note held for <paramref name="hold"/> seconds.</summary>
    public double At(double t, double hold)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < hold)
        {
            return Held(t);
        }
        double fromRelease = t - hold;
        if (Release <= 0 || fromRelease >= Release)
        {
            return 0;
        }
        double k = 1.0 - fromRelease / Release;
        return Held(hold) * k * k;
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public double Length(double hold) => hold + Release;

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        double d = t - Attack;
        if (Decay <= 0)
        {
            return Sustain;
        }
        return Sustain + (1.0 - Sustain) * Math.Exp(-d / Decay);
    }
}
