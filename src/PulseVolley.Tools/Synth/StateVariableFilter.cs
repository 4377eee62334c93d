/*
 * Derives three filter outputs per sample from two integrator states. Set changes only the
 * coefficients, so the cutoff can move mid-signal. LowPass, HighPass and BandPass each advance the
 * state, so call one per sample and read the other outputs from the properties.
 */
namespace PulseVolley.Tools.Synth;

/// <summary>Trapezoidal state-variable filter: low, band and high outputs from one structure, stable under fast cutoff sweeps.</summary>
public sealed class StateVariableFilter
{
    private double ic1;
    private double ic2;
    private double a1;
    private double a2;
    private double a3;
    private double k;

    public StateVariableFilter(double cutoff, double resonance) => Set(cutoff, resonance);

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    /// <summary>Sets cutoff (Hz) and resonance (0 gentle … near 1 ringing).</summary>
    public void Set(double cutoff, double resonance)
    {
        // The tangent below grows without bound towards Nyquist, so the cutoff stops at 20286 Hz.
        double fc = Math.Clamp(cutoff, 20.0, AudioFormat.Nyquist * 0.92);
        double g = Math.Tan(Math.PI * fc / AudioFormat.SampleRate);
        // Damping runs from 2 down to 0.04 and never reaches zero.
        k = 2.0 - 1.96 * Math.Clamp(resonance, 0.0, 1.0);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(double input)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        // The states change only after v1 and v2 have been computed from their old values.
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    public double LowPass(double input)
    {
        Process(input);
        return Low;
    }

    public double HighPass(double input)
    {
        Process(input);
        return High;
    }

    public double BandPass(double input)
    {
        Process(input);
        return Band;
    }
}
