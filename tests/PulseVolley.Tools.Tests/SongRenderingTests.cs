/*
 * Composes songs cut to five bars, renders and encodes them as QOA, then checks that the bytes
 * repeat for one seed and change with another, and that the decoded mix keeps its peak and RMS
 * level within bounds.
 */
using PulseVolley.Tools.Analysis;
using PulseVolley.Tools.Audio;
using PulseVolley.Tools.Compose;
using PulseVolley.Tools.Render;

namespace PulseVolley.Tools.Tests;

public class SongRenderingTests
{
    /// <summary>A first song cut down to a few bars of each kind of section, to keep the render quick.</summary>
    private static SongStyle ShortSong(int level) => SongBook.Songs[level - 1].Style with
    {
        Form = [new(SectionKind.Intro, 1), new(SectionKind.Build, 1), new(SectionKind.Drop, 2), new(SectionKind.Outro, 1)],
    };

    private static byte[] Encode(SongStyle style, ulong seed)
    {
        string path = Path.Combine(Path.GetTempPath(), $"pv-song-{Guid.NewGuid():N}.qoa");
        try
        {
            AudioFile.Write(path, Pcm.FromStereo(SongRenderer.Render(Composer.Compose(style, seed))));
            return File.ReadAllBytes(path);
        }
        finally
        {
            // Runs even when composing or rendering throws before a file exists; File.Delete
            // ignores a missing file, so the first exception still reaches the test.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_bytes_and_another_seed_does_not()
    {
        var style = ShortSong(1);

        byte[] first = Encode(style, 7);
        byte[] second = Encode(style, 7);
        // Only the seed changes here, so differing bytes must come from it.
        byte[] other = Encode(style, 8);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_mixed_song_peaks_below_full_scale_at_a_sensible_loudness()
    {
        var pcm = AudioFile.Decode(".qoa", Encode(ShortSong(3), 1))!;

        var stats = AudioAnalyzer.Measure(pcm);

        Assert.True(stats.PeakDb < 0, $"peak {stats.PeakDb:F2} dBFS");
        // Both ends are inclusive: -20 and -12 pass.
        Assert.InRange(stats.RmsDb, -20, -12);
    }
}
