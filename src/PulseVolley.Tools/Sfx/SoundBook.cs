/*
 * Pairs each operation and file name with a delegate that synthesizes the sound. Building the list
 * renders nothing; a call to Render creates a fresh canvas, layers gestures on it and returns the
 * finished samples. All random sources involved have fixed seeds, so rendering an entry again
 * repeats the same noise.
 */
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Sfx;

/// <summary>The game's seventeen sound effects, each named after the operation that plays it.</summary>
public static class SoundBook
{
    // Pitches of a bright major scale around C6, so the rewarding sounds agree with each other.
    private const double C5 = 523.25;
    private const double E5 = 659.25;
    private const double G5 = 783.99;
    /// <summary>
    /// The upper notes are the lower ones doubled, an octave up: 523.25 * 2 = 1046.5, with G6
    /// rounded. Change both octaves together or the chords drift apart.
    /// </summary>
    private const double C6 = 1046.5;
    private const double E6 = 1318.5;
    private const double G6 = 1568.0;

    /// <summary>
    /// Levels only set the balance within one recipe, because Finish scales the mix to a common
    /// peak. The canvas length is a hard cut: the last bell of SFX_EndGame starts at 0.45 s and
    /// would ring for 0.8 * 5 = 4 s, but stops at 1.4 s while still at about 30 % of its level, and
    /// only the closing fade prevents a click.
    /// </summary>
    public static readonly IReadOnlyList<SoundEffect> Effects =
    [
        new("SFX_Click", "sfx_click.wav", () => new SfxCanvas(0.08)
            .Tone(0, 0.06, 1800, 1200, Waveform.Sine, 0.8, 0.015).Noise(0, 0.02, 4000, 0.3, 0.004).Finish()),
        new("SFX_Click_Status", "sfx_click_status.wav", () => new SfxCanvas(0.1)
            .Tone(0, 0.04, 900, 900, Waveform.Triangle, 0.7, 0.02).Tone(0.035, 0.05, 1350, 1350, Waveform.Triangle, 0.6, 0.02).Finish()),
        new("SFX_Play", "sfx_play.wav", () => new SfxCanvas(0.45)
            .Tone(0, 0.35, 300, 1200, Waveform.Saw, 0.3, 0.2).Bell(0.12, G5, 0.5, 0.12).Bell(0.2, C6, 0.6, 0.18).Finish()),
        new("SFX_Shot", "sfx_shot.wav", () => new SfxCanvas(0.18)
            .Tone(0, 0.15, 1400, 180, Waveform.Square, 0.45, 0.05).Noise(0, 0.06, 6000, 0.6, 0.015).Finish()),
        new("SFX_Count", "sfx_count.wav", () => new SfxCanvas(0.25)
            .Tone(0, 0.2, 880, 880, Waveform.Sine, 0.8, 0.07).Tone(0, 0.2, 1760, 1760, Waveform.Sine, 0.2, 0.04).Finish()),
        new("SFX_EndGame", "sfx_endgame.wav", () => new SfxCanvas(1.4)
            .Bell(0, C5, 0.5, 0.5).Bell(0.15, E5, 0.5, 0.5).Bell(0.3, G5, 0.5, 0.5).Bell(0.45, C6, 0.7, 0.8)
            .Tone(0.45, 0.9, C5, C5, Waveform.Triangle, 0.3, 0.4).Finish()),
        new("SFX_StarEnd", "sfx_starend.wav", () => new SfxCanvas(0.6)
            .Noise(0, 0.08, 2500, 0.5, 0.02).Bell(0.02, E6, 0.6, 0.2).Bell(0.05, G6, 0.4, 0.25).Finish()),
        new("SFX_GoldShow", "sfx_goldshow.wav", () => new SfxCanvas(0.7)
            .Tone(0, 0.5, 400, 2400, Waveform.Triangle, 0.35, 0.3).Bell(0.3, C6, 0.5, 0.2).Bell(0.4, E6, 0.5, 0.2).Finish()),
        new("SFX_GoldUp", "sfx_goldup.wav", () => new SfxCanvas(0.2)
            .Bell(0, G6, 0.6, 0.06).Bell(0.04, C6 * 2, 0.5, 0.08).Finish()),
        new("SFX_GoldDown", "sfx_golddown.wav", () => new SfxCanvas(0.5)
            .Bell(0, C6 * 2, 0.5, 0.06).Bell(0.06, G6, 0.5, 0.06).Bell(0.12, E6, 0.5, 0.06).Bell(0.18, C6, 0.6, 0.12)
            .Noise(0, 0.3, 7000, 0.2, 0.1).Finish()),
        new("SFX_GoldNot", "sfx_goldnot.wav", () => new SfxCanvas(0.35)
            .Tone(0, 0.12, 220, 200, Waveform.Square, 0.4, 0.08).Tone(0.14, 0.18, 185, 160, Waveform.Square, 0.4, 0.1).Finish()),
        new("SFX_ModeOn", "sfx_modeon.wav", () => new SfxCanvas(0.6)
            .Tone(0, 0.12, 600, 1800, Waveform.Sine, 0.4, 0.1).Bell(0.1, G5, 0.5, 0.25).Bell(0.1, C6, 0.5, 0.3).Finish()),
        new("SFX_WinClap", "sfx_winclap.wav", () => Claps()),
        new("SFX_BoxReward", "sfx_boxreward.wav", () => new SfxCanvas(0.9)
            .Noise(0, 0.15, 500, 0.6, 0.05).Tone(0.1, 0.4, 200, 900, Waveform.Saw, 0.2, 0.3)
            .Bell(0.3, C6, 0.5, 0.3).Bell(0.38, E6, 0.5, 0.3).Bell(0.46, G6, 0.5, 0.35).Finish()),
        new("SFX_ScoreUp", "sfx_scoreup.wav", () => new SfxCanvas(0.3)
            .Tone(0, 0.08, C6, C6, Waveform.Pulse, 0.3, 0.05).Tone(0.07, 0.15, G6, G6, Waveform.Pulse, 0.3, 0.08).Finish()),
        new("SFX_StarLine", "sfx_starline.wav", () => new SfxCanvas(0.5)
            .Tone(0, 0.45, 800, 3200, Waveform.Sine, 0.5, 0.4).Noise(0, 0.45, 8000, 0.15, 0.3).Finish()),
        new("SFX_BallDrop", "sfx_balldrop.wav", () => new SfxCanvas(0.35)
            .Tone(0, 0.3, 500, 90, Waveform.Sine, 0.9, 0.12).Noise(0, 0.03, 1500, 0.3, 0.01).Finish()),
    ];

    /// <summary>A ripple of hand claps, like a small crowd applauding.</summary>
    private static float[] Claps()
    {
        // One second holds the whole ripple: the last clap starts before 13 * 0.055 + 0.03 = 0.745
        // s and ends before 0.865 s.
        var canvas = new SfxCanvas(1.0);
        // This source drives only timing, colour and loudness; the noise itself comes from the
        // canvas's own generator.
        var rng = new Rng(42);
        for (int i = 0; i < 14; i++)
        {
            // The jitter is smaller than the 55 ms step, so claps stay in order, 25 to 85 ms
            // apart, and neighbours overlap.
            double at = i * 0.055 + rng.Range(0, 0.03);
            // Arguments are evaluated left to right, so each clap draws time, centre, then level;
            // reordering the draws changes the sound.
            canvas.Noise(at, 0.12, rng.Range(900, 1600), rng.Range(0.4, 0.8), 0.025);
        }
        return canvas.Finish();
    }
}
