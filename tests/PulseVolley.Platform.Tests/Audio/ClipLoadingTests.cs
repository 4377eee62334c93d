/*
 * Checks that the headless device derives a clip's length from the file header alone, and that it
 * answers unusable data with null instead of an exception. The Files table feeds both tests: one
 * compares the length for each row, the other cuts and garbles the same bytes. The inputs come
 * from ClipFiles.
 */
using PulseVolley.Platform.Audio;

namespace PulseVolley.Platform.Tests.Audio;

public class ClipLoadingTests
{
    /// <summary>
    /// A null length means that the file must be refused. The cut WAV declares 96000 frames but
    /// holds 48000, so it lasts 1 s. The plain MP3 has 100 frames of 417 bytes, 41700 * 8 / 128000
    /// or about 2.6 s, while the Xing count of 500 overrides the 3 frames present and gives about
    /// 13 s. Extensions work with or without the dot and in either case.
    /// </summary>
    public static TheoryData<string, byte[], string, double?> Files => new()
    {
        { "2 s of stereo wav", ClipFiles.Wav(44100, 2, 88200, 88200), ".wav", 2.0 },
        { "wav with a padded chunk before fmt", ClipFiles.Wav(22050, 1, 11025, 11025, listChunkFirst: true), "WAV", 0.5 },
        { "wav cut short holds what is there", ClipFiles.Wav(48000, 2, 96000, 48000), "wav", 1.0 },
        { "qoa with its sample count", ClipFiles.Qoa(88200, 44100, (5120, 16)), ".qoa", 2.0 },
        { "streamed qoa adds up its frames", ClipFiles.Qoa(0, 44100, (5120, 16), (2000, 8)), ".qoa", 7120 / 44100.0 },
        { "qoa with a zero sample rate", ClipFiles.Qoa(88200, 0, (5120, 16)), ".qoa", null },
        { "ogg vorbis: last page's position", ClipFiles.Ogg("vorbis", 48000, 144000), ".ogg", 3.0 },
        { "ogg opus is not played", ClipFiles.Ogg("opus", 48000, 144000), ".ogg", null },
        { "constant-rate mp3 from its bit rate", ClipFiles.Mp3(100), ".mp3", 41700 * 8 / 128000.0 },
        { "mp3 after an id3 tag", ClipFiles.Mp3(100, id3: true), ".mp3", 41700 * 8 / 128000.0 },
        { "mp3 with a Xing frame count", ClipFiles.Mp3(3, xingFrames: 500), ".mp3", 500 * 1152 / 44100.0 },
        { "wav bytes named mp3", ClipFiles.Wav(44100, 2, 100, 100), ".mp3", null },
        { "mp3 bytes named wav", ClipFiles.Mp3(10), ".wav", null },
        { "an unknown format", ClipFiles.Wav(44100, 2, 100, 100), ".flac", null },
        { "empty wav", [], ".wav", null },
        { "empty ogg", [], ".ogg", null },
        { "empty qoa", [], ".qoa", null },
        { "empty mp3", [], ".mp3", null },
        { "header only", "RIFF\0\0\0\0WAVE"u8.ToArray(), ".wav", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_headless_device_knows_each_clip_s_length_from_its_header(string what, byte[] data, string extension, double? seconds)
    {
        var clip = new HeadlessAudioDevice().LoadClip("song_2", data, extension);
        if (seconds is null)
        {
            Assert.Null(clip);
            return;
        }
        Assert.NotNull(clip);
        Assert.Equal("song_2", clip.Name);
        // The tolerance absorbs float rounding, and the message names the row that failed.
        Assert.True(Math.Abs(seconds.Value - clip.Length) < 1e-4, $"{what}: {clip.Length} s, not {seconds} s");
    }

    // A download cut short or a damaged bundle entry: every prefix of every file above, and the
    // same with random bytes after the header, reads as a clip or as nothing, never an exception.
    [Fact]
    public void Cut_short_or_garbled_files_never_throw()
    {
        var device = new HeadlessAudioDevice();
        // The fixed seed repeats the same bytes on each run, so a failure can be reproduced.
        var random = new Random(7);
        foreach (var row in Files)
        {
            var data = (byte[])row[1];
            var extension = (string)row[2];
            // Cuts stop at 700 bytes, which is past the headers of these files and keeps the
            // number of loads small.
            for (var length = 0; length <= Math.Min(data.Length, 700); length++)
            {
                AssertSane(device.LoadClip("x", data[..length], extension));
                // NextBytes overwrites in place, so a copy keeps the row intact for the next
                // length.
                var garbled = (byte[])data.Clone();
                random.NextBytes(garbled.AsSpan(Math.Min(length, garbled.Length)));
                AssertSane(device.LoadClip("x", garbled, extension));
            }
        }
    }

    /// <summary>
    /// A clip that loads from damaged data may have a wrong length, but not a negative, infinite or
    /// NaN one.
    /// </summary>
    private static void AssertSane(IAudioClip? clip) =>
        Assert.True(clip is null || (clip.Length >= 0f && float.IsFinite(clip.Length)));
}
