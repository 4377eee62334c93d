namespace PulseVolley.Tools.Synth.Voices;

/// <summary>
/// Two-operator FM: a modulator at a fixed ratio whose depth fades after the strike. Ratio 1 with a
/// quick fade is an electric piano, a non-integer ratio a bell, a fast decay a mallet.
/// </summary>
public sealed record FmKeys : IInstrument
{
    public double Ratio { get; init; } = 1.0;
    public double Index { get; init; } = 2.5;
    public double IndexDecay { get; init; } = 0.25;
    public double AmpDecay { get; init; } = 1.2;
    public double Release { get; init; } = 0.15;
    public double TremoloHz { get; init; } = 4.5;
    public double TremoloDepth { get; init; } = 0.25;
    public double Pan { get; init; }
    /// <summary>A high inharmonic partial on the strike, the "tine" of an electric piano.</summary>
    public double Tine { get; init; } = 0.15;

    public void Play(StereoBuffer target, VoiceNote note)
    {
        double hz = Oscillator.MidiToHz(note.Midi);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        double total = note.Hold + Release;
        int length = (int)(total * AudioFormat.SampleRate);
        double carrier = 0;
        double modulator = 0;
        double tine = 0;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            modulator = Oscillator.Wrap(modulator + hz * Ratio / AudioFormat.SampleRate);
            carrier = Oscillator.Wrap(carrier + hz / AudioFormat.SampleRate);
            tine = Oscillator.Wrap(tine + hz * 14.0 / AudioFormat.SampleRate);
            double index = Index * note.Velocity * Math.Exp(-t / IndexDecay);
            double s = Math.Sin(2 * Math.PI * carrier + index * Oscillator.Sine(modulator));
            s += Oscillator.Sine(tine) * Tine * Math.Exp(-t / 0.02);
            double env = Math.Exp(-t / AmpDecay) * Math.Min(1.0, t / 0.002);
            if (t > note.Hold)
            {
                env *= Math.Max(0, 1 - (t - note.Hold) / Release);
            }
            double trem = TremoloDepth * Math.Sin(2 * Math.PI * TremoloHz * t);
            double level = s * env * note.Velocity * 0.7;
            target.AddPanned(start + i, level, Math.Clamp(Pan + trem, -1, 1));
        }
    }
}
