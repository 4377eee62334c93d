/*
 * Computes waveform samples without keeping state: the caller advances the phase by frequency over
 * sample rate and wraps it.
 */
namespace PulseVolley.Tools.Synth;

/// <summary>Band-limited basic waveforms (PolyBLEP), driven by a phase in [0, 1).</summary>
public static class Oscillator
{
    public static double Sine(double phase) => Math.Sin(2.0 * Math.PI * phase);

    public static double Saw(double phase, double increment) => 2.0 * phase - 1.0 - PolyBlep(phase, increment);

    public static double Square(double phase, double increment, double width = 0.5)
    {
        double value = phase < width ? 1.0 : -1.0;
        value += PolyBlep(phase, increment);
        // The falling edge lies at width, so the shift moves it to 0: with width 0.5, phase 0.5
        // becomes 1.0 and wraps to 0.
        value -= PolyBlep(Wrap(phase + 1.0 - width), increment);
        return value;
    }

    public static double Triangle(double phase) => 1.0 - 4.0 * Math.Abs(phase - 0.5);

    public static double Wrap(double phase) => phase - Math.Floor(phase);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>
    /// The correction runs from -1 at t = 0 to 0 at t = dt, and from 0 up towards +1 just before
    /// the wrap.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
