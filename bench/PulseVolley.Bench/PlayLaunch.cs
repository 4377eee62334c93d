/*
 * Prepares one run in a temporary data folder: the constructor copies the level bundles in, builds
 * the host on that folder and installs the game with autoplay on. The caller then steps the host's
 * world until the game asks to quit, which sets Ended, and disposes the launch to delete the
 * folder.
 */
using PulseVolley.Platform.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;
using PulseVolley.Platform.Storage;

namespace PulseVolley.Bench;

/// <summary>
/// The game launched straight into an autoplayed run, as <c>--play L:M --autoplay</c> does: with no
/// window, its audio on the virtual clock or on the <paramref name="audio"/> device given.
/// </summary>
internal sealed class PlayLaunch : IDisposable
{
    private readonly string _data;

    public PlayLaunch(int level, int mode, IAudioDevice? audio = null)
    {
        var root = RepoFolders.Root;
        _data = Directory.CreateTempSubdirectory("pulsevolley-play-bench-").FullName;
        foreach (var bundle in Directory.GetFiles(Path.Combine(root, "content"), "datalevel_*"))
            File.Copy(bundle, Path.Combine(_data, Path.GetFileName(bundle)));
        Log = new ConsoleLog(null);
        Host = new HeadlessHost(new WorldServices
        {
            Log = Log,
            Files = new DataFolder(_data),
            Prefs = new MemoryPrefsStore(),
            Assets = new AssetFolder(Path.Combine(root, "assets")),
            Audio = audio ?? new HeadlessAudioDevice(),
        });
        GameEntry.Install(Host.World, new GameSettings
        {
            PlayLevel = level,
            PlayMode = mode,
            Autoplay = true,
            QuitOnEnd = true,
            RequestQuit = () => Ended = true,
        });
    }

    public HeadlessHost Host { get; }

    public ConsoleLog Log { get; }
    /// <summary>
    /// Set from inside a step by the quit callback, so callers test it between steps and also cap
    /// their frame count.
    /// </summary>
    public bool Ended { get; private set; }

    /// <summary>
    /// Only the folder is cleaned up; an audio device passed in remains the caller's to dispose.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);
}
