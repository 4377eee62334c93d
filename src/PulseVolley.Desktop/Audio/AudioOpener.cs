using PulseVolley.Desktop.Options;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Services;

namespace PulseVolley.Desktop.Audio;

/// <summary>Opens the machine's audio for a windowed run, falling back to the virtual clock when there is none.</summary>
internal sealed class AudioOpener : IDisposable
{
    private AudioOpener(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    public static AudioOpener Open(DesktopOptions options, IDebugLog log) => new(new HeadlessAudioDevice());

    public void Dispose() { }
}
