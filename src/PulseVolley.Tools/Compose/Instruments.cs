/*
 * Builds ready-tuned synth, key, string, organ and drum voices for songs to use. Every method
 * constructs a new object on each call, so two songs calling the same one do not share an
 * instance. The few parameters expose the setting a song is most likely to vary, and their
 * defaults give the stock sound; everything else is fixed here, so an edit reaches every song that
 * uses that voice.
 */
using PulseVolley.Tools.Synth;
using PulseVolley.Tools.Synth.Voices;

namespace PulseVolley.Tools.Compose;

/// <summary>The sound palette the songs pick from; each song tweaks these starting points.</summary>
public static class Instruments
{
    /// <summary>
    /// The seven detuned saws make this the thickest stack in the palette. Passing a cutoff moves
    /// the filter's base setting but leaves FilterEnvelope at 900.
    /// </summary>
    public static SubtractiveSynth SupersawPad(double cutoff = 2600) => new()
    {
        Wave = Waveform.Saw, Unison = 7, DetuneCents = 18, Spread = 0.9, Cutoff = cutoff, Resonance = 0.1,
        FilterEnvelope = 900, FilterDecay = 0.9, KeyTrack = 0.3, Amp = new(0.12, 0.6, 0.8, 0.5),
    };

    /// <summary>
    /// Darker than SupersawPad: half its default cutoff and four unison voices instead of seven,
    /// with a square layered under the saw.
    /// </summary>
    public static SubtractiveSynth WarmPad(double cutoff = 1300) => new()
    {
        Wave = Waveform.Saw, SecondWave = Waveform.Square, SecondLevel = 0.5, Unison = 4, DetuneCents = 10, Spread = 0.8,
        Cutoff = cutoff, Resonance = 0.15, FilterEnvelope = 500, FilterDecay = 1.5, KeyTrack = 0.2, Amp = new(0.35, 1.0, 0.85, 0.7),
    };

    /// <summary>
    /// VibratoDelay holds the vibrato back, so short notes stay steady and long ones begin to
    /// waver.
    /// </summary>
    public static SubtractiveSynth SawLead(double cutoff = 2400) => new()
    {
        Wave = Waveform.Saw, SecondWave = Waveform.Square, SecondLevel = 0.4, Unison = 3, DetuneCents = 9, Spread = 0.4,
        Cutoff = cutoff, Resonance = 0.25, FilterEnvelope = 2200, FilterDecay = 0.25, KeyTrack = 0.4,
        Amp = new(0.006, 0.3, 0.75, 0.12), VibratoCents = 16, VibratoHz = 5.5, VibratoDelay = 0.22,
    };

    public static SubtractiveSynth SquareLead(double cutoff = 2800) => new()
    {
        Wave = Waveform.Square, SecondWave = Waveform.Pulse, SecondLevel = 0.35, SecondInterval = 12, Unison = 2, DetuneCents = 6, Spread = 0.3,
        Cutoff = cutoff, Resonance = 0.2, FilterEnvelope = 1500, FilterDecay = 0.2, KeyTrack = 0.4,
        Amp = new(0.004, 0.25, 0.7, 0.1), VibratoCents = 12, VibratoHz = 6, VibratoDelay = 0.25,
    };

    /// <summary>
    /// Triangle and sine carry few strong overtones, so the tone stays soft even with a fairly high
    /// cutoff.
    /// </summary>
    public static SubtractiveSynth FluteLead() => new()
    {
        Wave = Waveform.Triangle, SecondWave = Waveform.Sine, SecondLevel = 0.6, SecondInterval = 12, Unison = 1,
        Cutoff = 4200, Resonance = 0.05, FilterEnvelope = 800, FilterDecay = 0.2, KeyTrack = 0.2,
        Amp = new(0.035, 0.3, 0.85, 0.15), VibratoCents = 22, VibratoHz = 5, VibratoDelay = 0.15, Scoop = 0.04,
    };

    /// <summary>
    /// Cutoff is low and FilterEnvelope large, so the brightness comes mostly from the envelope
    /// opening the filter at each note.
    /// </summary>
    public static SubtractiveSynth BrassLead() => new()
    {
        Wave = Waveform.Saw, Unison = 3, DetuneCents = 7, Spread = 0.5, Cutoff = 700, Resonance = 0.15,
        FilterEnvelope = 2600, FilterDecay = 0.18, KeyTrack = 0.6, Amp = new(0.03, 0.3, 0.8, 0.12),
        VibratoCents = 10, VibratoHz = 5, VibratoDelay = 0.3, Drive = 1.4,
    };

    /// <summary>
    /// FilterEnvelope is seven times Cutoff and decays faster than in the other leads, which gives
    /// the short bright attack; raising Cutoff alone would blunt that contrast.
    /// </summary>
    public static SubtractiveSynth PluckLead() => new()
    {
        Wave = Waveform.Saw, SecondWave = Waveform.Saw, SecondLevel = 0.6, SecondInterval = 7, Unison = 2, DetuneCents = 8, Spread = 0.5,
        Cutoff = 600, Resonance = 0.3, FilterEnvelope = 4200, FilterDecay = 0.12, KeyTrack = 0.5,
        Amp = new(0.003, 0.35, 0.25, 0.2),
    };

    /// <summary>
    /// The growl comes from three widely detuned saws beating against each other; the small Spread
    /// keeps the low end near the centre.
    /// </summary>
    public static SubtractiveSynth ReeseBass() => new()
    {
        Wave = Waveform.Saw, Unison = 3, DetuneCents = 22, Spread = 0.15, SubLevel = 0.9, Cutoff = 380, Resonance = 0.2,
        FilterEnvelope = 500, FilterDecay = 0.3, KeyTrack = 0.3, Amp = new(0.01, 0.4, 0.85, 0.06), Drive = 1.6,
    };

    /// <summary>
    /// KeyTrack is 0, so the filter does not follow the note. A sine has no overtones of its own,
    /// and Drive adds some.
    /// </summary>
    public static SubtractiveSynth SubBass() => new()
    {
        Wave = Waveform.Sine, SecondWave = Waveform.Triangle, SecondLevel = 0.3, SecondInterval = 12, Unison = 1,
        Cutoff = 900, Resonance = 0, FilterEnvelope = 300, FilterDecay = 0.1, KeyTrack = 0, Amp = new(0.006, 0.5, 0.9, 0.06), Drive = 1.3,
    };

    /// <summary>
    /// Resonance is the parameter here rather than cutoff, as it sets how strongly the filter sweep
    /// from the low 260 base is heard.
    /// </summary>
    public static SubtractiveSynth SawBass(double resonance = 0.4) => new()
    {
        Wave = Waveform.Saw, Unison = 1, SubLevel = 0.7, Cutoff = 260, Resonance = resonance,
        FilterEnvelope = 1600, FilterDecay = 0.11, KeyTrack = 0.3, Amp = new(0.003, 0.25, 0.7, 0.05), Drive = 1.5,
    };

    /// <summary>
    /// Starts from a higher cutoff than SawBass with a smaller, slower sweep, so its tone changes
    /// less over a note.
    /// </summary>
    public static SubtractiveSynth SquareBass() => new()
    {
        Wave = Waveform.Square, Unison = 1, SubLevel = 0.6, Cutoff = 420, Resonance = 0.25,
        FilterEnvelope = 900, FilterDecay = 0.18, KeyTrack = 0.3, Amp = new(0.003, 0.3, 0.75, 0.05), Drive = 1.3,
    };

    public static FmKeys ElectricPiano() => new() { Ratio = 1, Index = 2.0, IndexDecay = 0.35, AmpDecay = 1.4, Tine = 0.18, TremoloDepth = 0.3 };

    /// <summary>
    /// A non-integer FM ratio puts some partials off the harmonic series, which gives the metallic
    /// ring; the whole-number ratios of ElectricPiano and Marimba stay harmonic.
    /// </summary>
    public static FmKeys Bell() => new() { Ratio = 3.5, Index = 2.6, IndexDecay = 0.5, AmpDecay = 1.1, Tine = 0, TremoloDepth = 0.1, Release = 0.3 };

    /// <summary>
    /// IndexDecay is an eighth of AmpDecay, so the bright strike fades early and leaves a nearly
    /// pure tone.
    /// </summary>
    public static FmKeys Marimba() => new() { Ratio = 4, Index = 1.6, IndexDecay = 0.04, AmpDecay = 0.32, Tine = 0, TremoloDepth = 0.35, Release = 0.1 };

    public static PluckString Pluck(double brightness = 0.55, double pan = 0) => new(brightness, 0.995, pan);

    /// <summary>
    /// The method shares its name with the type it returns; new() takes the type's defaults.
    /// </summary>
    public static Organ Organ() => new();

    /// <summary>
    /// Sweeps down by a factor of about four (210 to 52), the widest drop of the kicks here, with
    /// the strongest click among them.
    /// </summary>
    public static KickDrum PunchyKick() => new(StartHz: 210, EndHz: 52, PitchDecay: 0.035, AmpDecay: 0.3, Click: 0.35, Drive: 2.0);

    public static KickDrum DeepKick() => new(StartHz: 150, EndHz: 46, PitchDecay: 0.05, AmpDecay: 0.42, Click: 0.2, Drive: 1.6);

    public static KickDrum BoomKick() => new(StartHz: 120, EndHz: 42, PitchDecay: 0.08, AmpDecay: 0.65, Click: 0.15, Drive: 1.8);

    public static KickDrum SoftKick() => new(StartHz: 130, EndHz: 50, PitchDecay: 0.04, AmpDecay: 0.3, Click: 0.08, Drive: 1.2);

    /// <summary>
    /// The kick voice reused as a hand drum: the sweep from 420 to 300 is a ratio of just 1.4, so
    /// it reads as a pitched tap rather than a thump.
    /// </summary>
    public static KickDrum Conga() => new(StartHz: 420, EndHz: 300, PitchDecay: 0.02, AmpDecay: 0.12, Click: 0.1, Drive: 1.1, Pan: -0.35);

    public static KickDrum Rim() => new(StartHz: 1700, EndHz: 1500, PitchDecay: 0.01, AmpDecay: 0.02, Click: 0.5, Drive: 1.2, Pan: 0.3);

    /// <summary>
    /// These arguments are positional, unlike the drums above, so they must keep the order of
    /// HiHat's constructor.
    /// </summary>
    public static HiHat ClosedHat() => new(0.04, 7500, 0.5, 0.15);

    public static HiHat OpenHat() => new(0.22, 7000, 0.5, -0.1);
}
