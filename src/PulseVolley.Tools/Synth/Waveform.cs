/*
 * Names the oscillator shapes that WaveformExtensions.Sample turns into samples.
 */
namespace PulseVolley.Tools.Synth;

public enum Waveform
{
    Saw,
    Square,
    Pulse,
    Triangle,
    Sine,
}
