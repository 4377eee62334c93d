using PulseVolley.Desktop.Options;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Services;

namespace PulseVolley.Desktop.Audio;

/// <summary>
/// The audio of a windowed run: the sound card when it opens, else (said in one line) the
/// platform's silent device on its virtual clock, so the game plays on in time without sound.
/// </summary>
internal sealed class AudioOpener : IDisposable
{
    private readonly RaylibAudioDevice? _card;

    private AudioOpener(RaylibAudioDevice? card, IAudioDevice device)
    {
        _card = card;
        Device = device;
    }

    public IAudioDevice Device { get; }

    public static AudioOpener Open(DesktopOptions options, IDebugLog log)
    {
        // The benchmark measures drawing; it needs no sound.
        if (options.BenchFrames is not null)
            return new AudioOpener(null, new HeadlessAudioDevice());
        var card = RaylibAudioDevice.TryOpen();
        if (card is null)
        {
            log.Log("No audio device could be opened; the game runs silent on its own clock.");
            return new AudioOpener(null, new HeadlessAudioDevice());
        }
        return new AudioOpener(card, card);
    }

    public void Dispose() => _card?.Dispose();
}
