using Raylib_cs;

namespace PulseVolley.Tools.Audio;

/// <summary>Writes and reads audio through Raylib's own codecs (.qoa, .wav), which need no window or audio device.</summary>
public static unsafe class AudioFile
{
    /// <summary>Encodes the samples into the format named by the path's extension.</summary>
    public static void Write(string path, Pcm pcm)
    {
        RaylibLog.Quiet();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (short* data = pcm.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Frames,
                SampleRate = (uint)pcm.SampleRate,
                SampleSize = 16,
                Channels = (uint)pcm.Channels,
                Data = data,
            };
            if (!Raylib.ExportWave(wave, path))
            {
                throw new IOException($"could not write audio file {path}");
            }
        }
    }

    /// <summary>Decodes audio bytes of the given type (".qoa", ".wav"); null when they are not valid audio.</summary>
    public static Pcm? Decode(string fileType, byte[] bytes)
    {
        RaylibLog.Quiet();
        if (bytes.Length == 0)
        {
            return null;
        }
        var wave = Raylib.LoadWaveFromMemory(fileType, bytes);
        try
        {
            if (wave.Data == null || wave.SampleCount == 0 || wave.Channels == 0)
            {
                return null;
            }
            int channels = (int)wave.Channels;
            int count = (int)wave.SampleCount * channels;
            float* floats = Raylib.LoadWaveSamples(wave);
            try
            {
                var samples = new short[count];
                for (int i = 0; i < count; i++)
                {
                    samples[i] = (short)Math.Clamp(Math.Round(floats[i] * 32767.0), -32768, 32767);
                }
                return new Pcm(samples, channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(floats);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
