namespace PulseVolley.Tools.Synth;

/// <summary>Anything that can render a note by adding it into a stereo buffer.</summary>
public interface IInstrument
{
    void Play(StereoBuffer target, VoiceNote note);
}
