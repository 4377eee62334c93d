using System.Runtime.InteropServices;
using System.Text;
using PulseVolley.Platform.Audio;
using Raylib_cs;

namespace PulseVolley.Desktop.Audio;

/// <summary>
/// A clip on the sound card: its file bytes in native memory that never moves (raylib decodes a
/// music stream from that buffer while it plays), streamed as music for a source's main clip and
/// decoded whole into a sound, on first use, for one-shots.
/// </summary>
internal sealed unsafe class RaylibClip : IAudioClip, IDisposable
{
    private readonly byte* _data;
    private readonly int _size;
    private readonly byte[] _fileType;
    private Sound? _sound;
    private bool _soundFailed;

    private RaylibClip(string name, byte* data, int size, byte[] fileType)
    {
        Name = name;
        _data = data;
        _size = size;
        _fileType = fileType;
    }

    public string Name { get; }

    public float Length { get; private set; }

    /// <summary>Copies and checks the file; null when raylib cannot stream it.</summary>
    public static RaylibClip? Load(string name, byte[] file, string extension)
    {
        if (file.Length == 0 || AudioFormat.Normalise(extension) is not { } type)
            return null;
        var fileType = Encoding.ASCII.GetBytes(type + "\0");
        var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(data, file.Length));
        var clip = new RaylibClip(name, data, file.Length, fileType);
        if (clip.OpenStream() is not { } music)
        {
            clip.Dispose();
            return null;
        }
        clip.Length = music.Stream.SampleRate > 0 ? music.FrameCount / (float)music.Stream.SampleRate : 0f;
        Raylib.UnloadMusicStream(music);
        return clip;
    }

    /// <summary>A new music stream over the clip's buffer, or null when it does not decode.</summary>
    public Music? OpenStream()
    {
        Music music;
        fixed (byte* type = _fileType)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _data, _size);
        if (Raylib.IsMusicValid(music))
            return music;
        return null;
    }

    /// <summary>The whole clip decoded as a sound (what one-shot aliases share), or null when it does not decode.</summary>
    public Sound? Sound
    {
        get
        {
            if (_sound is not null || _soundFailed)
                return _sound;
            Wave wave;
            fixed (byte* type = _fileType)
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, _data, _size);
            if (Raylib.IsWaveValid(wave))
            {
                var sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                if (Raylib.IsSoundValid(sound))
                    _sound = sound;
            }
            _soundFailed = _sound is null;
            return _sound;
        }
    }

    public void Dispose()
    {
        if (_sound is { } sound)
            Raylib.UnloadSound(sound);
        _sound = null;
        NativeMemory.Free(_data);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
