namespace PulseVolley.Tools.Synth;

/// <summary>The one sample rate every song and sound is rendered at.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const double Nyquist = SampleRate / 2.0;
}
