/*
 * Renders a score to a finished stereo buffer. Play sums the notes of chosen parts into one bus
 * each, all of the same length. The buses are then ducked, filtered and normalised, and only after
 * that feed the reverb and echo sends, so the send amounts act on balanced levels. Everything is
 * summed into the master, which MasterBus finishes in place.
 */
using PulseVolley.Tools.Compose;
using PulseVolley.Tools.Synth;

namespace PulseVolley.Tools.Render;

/// <summary>Plays a score through its instruments into buses, then mixes them with sidechain, reverb and echo.</summary>
public static class SongRenderer
{
    public static StereoBuffer Render(Score score)
    {
        var style = score.Style;
        var mix = style.Mix;
        // Rounded up so that a fraction of a sample at the end is not cut off.
        int length = (int)Math.Ceiling(score.Length * AudioFormat.SampleRate);
        var kick = Play(score, length, Part.Kick);
        var drums = Play(score, length, Part.Snare, Part.Clap, Part.HatClosed, Part.HatOpen, Part.Perc, Part.Crash);
        var bass = Play(score, length, Part.Bass);
        var chords = Play(score, length, Part.Chords);
        var arp = Play(score, length, Part.Arp);
        var lead = Play(score, length, Part.Lead);
        var riser = Play(score, length, Part.Riser);

        var kicks = score.NotesOf(Part.Kick).ToList();
        double recover = score.Timeline.Beat * 0.7;
        var pump = Sidechain.Curve(kicks, length, style.SidechainDepth, recover);
        // The bass ducks deeper but recovers sooner than the other lines: a style depth of 0.6
        // gives 0.78, while 0.8 would give 1.04 and is held at 0.9.
        var bassPump = Sidechain.Curve(kicks, length, Math.Min(0.9, style.SidechainDepth * 1.3), score.Timeline.Beat * 0.45);
        bass.ApplyGain(bassPump);
        chords.ApplyGain(pump);
        arp.ApplyGain(pump);
        BusFilter.HighPass(chords, 170);
        BusFilter.HighPass(arp, 250);
        BusFilter.HighPass(lead, 220);
        BusFilter.LowPass(bass, 2200);
        // Levels are set after ducking and filtering because both change the loudness being
        // measured; normalising earlier would let the buses drift from their targets.
        BusLevel.Normalize(kick, mix.KickDb);
        BusLevel.Normalize(drums, mix.DrumsDb);
        BusLevel.Normalize(bass, mix.BassDb);
        BusLevel.Normalize(chords, mix.ChordsDb);
        BusLevel.Normalize(arp, mix.ArpDb);
        BusLevel.Normalize(lead, mix.LeadDb);
        BusLevel.Normalize(riser, mix.RiserDb);

        // Kick, bass and riser are not sent, so they stay dry.
        var reverbSend = new StereoBuffer(length);
        reverbSend.Mix(drums, 0.4);
        reverbSend.Mix(chords, 1.0);
        reverbSend.Mix(lead, 0.8);
        reverbSend.Mix(arp, 1.0);
        var reverb = new Reverb(style.ReverbRoom, 0.5).Process(reverbSend);
        BusFilter.HighPass(reverb, 300);
        // The reverb return follows the same pump as the chords, so its tail also makes room for
        // the kick.
        reverb.ApplyGain(pump);
        BusLevel.Normalize(reverb, mix.ReverbDb);

        var delaySend = new StereoBuffer(length);
        delaySend.Mix(lead, 1.0);
        delaySend.Mix(arp, 1.0);
        // The delay is set in beats, so echoes follow the song's tempo: 0.75 beats of 0.5 s gives
        // 0.375 s.
        var echo = new StereoDelay(style.DelayBeats * score.Timeline.Beat, style.DelayFeedback, 3500).Process(delaySend);
        BusFilter.HighPass(echo, 300);
        BusLevel.Normalize(echo, mix.EchoDb);

        var master = new StereoBuffer(length);
        // Unity gain is enough here because each bus already sits at its own target level.
        foreach (var bus in new[] { kick, drums, bass, chords, arp, lead, riser, reverb, echo })
        {
            master.Mix(bus, 1.0);
        }
        // The fade begins 0.6 s after the final hit, leaving that hit at full level.
        MasterBus.Finish(master, score.FinalHit + 0.6);
        return master;
    }

    /// <summary>
    /// Walks the whole score and plays only notes whose part is listed; a part listed for two buses
    /// would sound twice.
    /// </summary>
    private static StereoBuffer Play(Score score, int length, params Part[] parts)
    {
        var bus = new StereoBuffer(length);
        foreach (var note in score.Notes)
        {
            if (Array.IndexOf(parts, note.Part) < 0)
            {
                continue;
            }
            var (instrument, level) = Voice(score.Style, note.Part);
            // A style may have no instrument for a part; its notes are then skipped.
            if (instrument is null)
            {
                continue;
            }
            instrument.Play(bus, new VoiceNote(note.Start, note.Hold, note.Midi, note.Velocity * level));
        }
        return bus;
    }

    /// <summary>The instrument of a part and the part's level inside its bus (drums are levelled here, pitched lines at the mix).</summary>
    private static (IInstrument? Instrument, double Level) Voice(SongStyle style, Part part) => part switch
    {
        Part.Kick => (style.Kick, 1.0),
        Part.Snare => (style.Snare, style.Mix.Snare),
        Part.Clap => (style.Clap, style.Mix.Clap),
        Part.HatClosed => (style.Hat, style.Mix.Hats),
        Part.HatOpen => (style.OpenHat, style.Mix.Hats),
        Part.Perc => (style.Perc, style.Mix.Perc),
        Part.Crash => (new Synth.Voices.Cymbal(), style.Mix.Crash),
        Part.Riser => (new Synth.Voices.NoiseRiser(), 1.0),
        Part.Bass => (style.Bass, 1.0),
        Part.Chords => (style.Chords, 1.0),
        Part.Arp => (style.Arp, 1.0),
        _ => (style.Lead, 1.0),
    };
}
