namespace PulseVolley.Tools.Synth.Voices;

/// <summary>
/// Karplus–Strong string: a burst of filtered noise circulating in a delay line one period long.
/// The loop's two-point average is the string's loss; an all-pass supplies the fraction of a
/// sample the line length cannot, so high notes stay in tune.
/// </summary>
public sealed record PluckString(double Brightness = 0.6, double Sustain = 0.996, double Pan = 0) : IInstrument
{
    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000117) + (ulong)(note.Midi * 31));
        double period = AudioFormat.SampleRate / Oscillator.MidiToHz(note.Midi);
        int size = (int)Math.Floor(period - 0.5);
        double fraction = period - 0.5 - size;
        if (fraction < 0.1)
        {
            size -= 1;
            fraction += 1;
        }
        size = Math.Max(2, size);
        double coefficient = (1 - fraction) / (1 + fraction);
        var line = new double[size];
        var shape = new StateVariableFilter(600 + 8000 * Brightness * note.Velocity, 0);
        for (int i = 0; i < size; i++)
        {
            line[i] = shape.LowPass(rng.Noise());
        }
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        const double Ring = 0.35;
        int length = (int)((note.Hold + Ring) * AudioFormat.SampleRate);
        int index = 0;
        double lastOut = 0;
        double allPassIn = 0;
        double allPassOut = 0;
        for (int i = 0; i < length; i++)
        {
            double current = line[index];
            double averaged = Sustain * 0.5 * (current + lastOut);
            lastOut = current;
            double tuned = coefficient * averaged + allPassIn - coefficient * allPassOut;
            allPassIn = averaged;
            allPassOut = tuned;
            line[index] = tuned;
            index = (index + 1) % size;
            double t = i / (double)AudioFormat.SampleRate;
            double env = t > note.Hold ? Math.Max(0, 1 - (t - note.Hold) / Ring) : 1.0;
            double mono = current * env * note.Velocity;
            target.Add(start + i, mono * panLeft, mono * panRight);
        }
    }
}
