/*
 * Renders one note by summing detuned oscillators into a left and a right signal, adding a centred
 * sub sine, then filtering, driving and shaping each side. Whatever stays fixed for the note, such
 * as detune ratios and pan gains, is worked out before the sample loop. Inside it, pitch and
 * loudness are evaluated per sample and the filter cutoff every 16 samples. The running phases and
 * filters are local to Play, so the record's settings are only read.
 */
namespace PulseVolley.Tools.Synth.Voices;

/// <summary>
/// The workhorse: unison oscillators (detuned and spread across the stereo field), an optional
/// sub-octave sine, a resonant low-pass with its own envelope, vibrato and drive. Bass, leads,
/// pads and brass are all settings of this one voice.
/// </summary>
public sealed record SubtractiveSynth : IInstrument
{
    public Waveform Wave { get; init; } = Waveform.Saw;
    public Waveform SecondWave { get; init; } = Waveform.Saw;
    /// <summary>Level of the second oscillator, tuned <see cref="SecondInterval"/> semitones away.</summary>
    public double SecondLevel { get; init; }
    public double SecondInterval { get; init; }
    /// <summary>
    /// Values below 1 are played as one voice.
    /// </summary>
    public int Unison { get; init; } = 1;
    public double DetuneCents { get; init; } = 8;
    public double Spread { get; init; } = 0.5;
    public double SubLevel { get; init; }
    public double Cutoff { get; init; } = 1800;
    public double Resonance { get; init; } = 0.2;
    /// <summary>How far (Hz) the filter envelope opens above the cutoff at the note's start.</summary>
    public double FilterEnvelope { get; init; } = 1500;
    public double FilterDecay { get; init; } = 0.25;
    /// <summary>0 … 1: how much the cutoff follows the note's pitch.</summary>
    public double KeyTrack { get; init; } = 0.5;
    public Envelope Amp { get; init; } = new(0.005, 0.2, 0.7, 0.08);
    public double VibratoHz { get; init; } = 5.5;
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; } = 0.25;
    /// <summary>
    /// At 1.0 or below the tanh stage is bypassed altogether.
    /// </summary>
    public double Drive { get; init; } = 1.0;
    public double Pan { get; init; }
    /// <summary>Seconds over which the pitch slides in from a semitone below (a soft "scoop").</summary>
    public double Scoop { get; init; }

    public void Play(StereoBuffer target, VoiceNote note)
    {
        var rng = new Rng((ulong)(note.Start * 1000099) + (ulong)(note.Midi * 13));
        int voices = Math.Max(1, Unison);
        var phases = new double[voices];
        var secondPhases = new double[voices];
        for (int v = 0; v < voices; v++)
        {
            // Random starting phases keep the unison voices from beginning in step and piling up
            // into one peak; a single voice starts at 0.
            phases[v] = voices > 1 ? rng.NextDouble() : 0;
            secondPhases[v] = voices > 1 ? rng.NextDouble() : 0;
        }
        double subPhase = 0;
        var filterLeft = new StateVariableFilter(Cutoff, Resonance);
        var filterRight = new StateVariableFilter(Cutoff, Resonance);
        double baseHz = Oscillator.MidiToHz(note.Midi);
        // Middle C leaves the cutoff as set. An octave higher, KeyTrack 0.5 multiplies it by
        // sqrt(2), so 1800 Hz becomes about 2546 Hz.
        double keyCutoff = Cutoff * Math.Pow(baseHz / 261.6, KeyTrack);
        int start = (int)(note.Start * AudioFormat.SampleRate);
        int length = (int)(Amp.Length(note.Hold) * AudioFormat.SampleRate);
        // Voices with unrelated phases add in power rather than amplitude, so the square root
        // keeps loudness roughly level as Unison changes.
        double norm = 1.0 / Math.Sqrt(voices);
        var ratios = new double[voices];
        var voiceLeft = new double[voices];
        var voiceRight = new double[voices];
        for (int v = 0; v < voices; v++)
        {
            // Spaces the voices evenly from -1 to 1, so three voices get -1, 0 and 1. A single
            // voice needs its own case because voices - 1 would be zero.
            double offset = voices > 1 ? (v / (double)(voices - 1) - 0.5) * 2.0 : 0.0;
            ratios[v] = Math.Pow(2, offset * DetuneCents / 1200.0);
            // With Spread 0.5, the lowest voice (offset -1) gets 0.75 on the left and 0.25 on the
            // right.
            voiceLeft[v] = (1 - offset * Spread) * 0.5;
            voiceRight[v] = (1 + offset * Spread) * 0.5;
        }
        double secondRatio = Math.Pow(2, SecondInterval / 12.0);
        var (panLeft, panRight) = StereoBuffer.PanGains(Pan);
        panLeft *= Math.Sqrt(2);
        panRight *= Math.Sqrt(2);
        // Tanh(Drive) is what the shaper gives for an input of 1, so dividing by it brings full
        // scale back to full scale.
        double driveNorm = Drive > 1.0 ? 1.0 / Math.Tanh(Drive) : 1.0;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            if (i % 16 == 0)
            {
                // At velocity 1 the defaults open the filter 1500 Hz above keyCutoff, falling to
                // about 552 Hz above it after 0.25 s. Softer notes open it less.
                double cutoff = keyCutoff + FilterEnvelope * note.Velocity * Math.Exp(-t / FilterDecay);
                filterLeft.Set(cutoff, Resonance);
                filterRight.Set(cutoff, Resonance);
            }
            double cents = 0;
            if (VibratoCents > 0 && t > VibratoDelay)
            {
                // Vibrato fades in over 0.3 s once the delay has passed, so it does not jump in at
                // full depth.
                double depth = Math.Min(1.0, (t - VibratoDelay) / 0.3) * VibratoCents;
                cents = depth * Math.Sin(2 * Math.PI * VibratoHz * t);
            }
            if (Scoop > 0 && t < Scoop)
            {
                // Begins 100 cents flat and closes the gap linearly: halfway through Scoop the
                // note is 50 cents low.
                cents -= 100 * (1 - t / Scoop);
            }
            // The same as 2^(cents / 1200), skipped when the pitch is not bent.
            double hz = cents == 0 ? baseHz : baseHz * Math.Exp(cents * (Math.Log(2) / 1200.0));
            double left = 0;
            double right = 0;
            for (int v = 0; v < voices; v++)
            {
                double inc = hz * ratios[v] / AudioFormat.SampleRate;
                phases[v] = Oscillator.Wrap(phases[v] + inc);
                double s = Wave.Sample(phases[v], inc);
                if (SecondLevel > 0)
                {
                    // Deriving this step from inc makes the second oscillator follow the same
                    // detune, vibrato and scoop.
                    double inc2 = inc * secondRatio;
                    secondPhases[v] = Oscillator.Wrap(secondPhases[v] + inc2);
                    s += SecondWave.Sample(secondPhases[v], inc2) * SecondLevel;
                }
                left += s * voiceLeft[v];
                right += s * voiceRight[v];
            }
            left *= norm;
            right *= norm;
            if (SubLevel > 0)
            {
                // Half the bent pitch is an octave down. The sub is added after norm, so its level
                // does not depend on Unison.
                subPhase = Oscillator.Wrap(subPhase + hz * 0.5 / AudioFormat.SampleRate);
                double sub = Oscillator.Sine(subPhase) * SubLevel * 0.5;
                left += sub;
                right += sub;
            }
            double env = Amp.At(t, note.Hold) * note.Velocity;
            double outLeft = filterLeft.LowPass(left);
            double outRight = filterRight.LowPass(right);
            if (Drive > 1.0)
            {
                outLeft = Math.Tanh(outLeft * Drive) * driveNorm;
                outRight = Math.Tanh(outRight * Drive) * driveNorm;
            }
            // The envelope comes after the drive, so the amount of saturation does not change as
            // the note fades.
            target.Add(start + i, outLeft * env * panLeft, outRight * env * panRight);
        }
    }
}
