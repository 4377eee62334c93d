namespace PulseVolley.Tools.Synth;

public static class WaveformExtensions
{
    /// <summary>One sample of the waveform at a phase, band-limited for the given phase step.</summary>
    public static double Sample(this Waveform wave, double phase, double increment) => wave switch
    {
        Waveform.Saw => Oscillator.Saw(phase, increment),
        Waveform.Square => Oscillator.Square(phase, increment),
        Waveform.Pulse => Oscillator.Square(phase, increment, 0.25),
        Waveform.Triangle => Oscillator.Triangle(phase),
        _ => Oscillator.Sine(phase),
    };
}
