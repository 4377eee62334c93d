using PulseVolley.Game.Audio;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Bench;

/// <summary>
/// How far the song and the track drift apart: at every frame once the song plays, the song's
/// playback position against the song time the track's travel stands for ((travel − 150) ÷ v),
/// over whole autoplayed runs of level 1 in modes 1 to 3 and three endless passes (mode 4).
/// </summary>
public sealed class SyncBench : IBenchmark
{
    public string Description => "song position against the track's song time while both run, per mode (headless clock)";

    public int Run(string[] args)
    {
        if (args.Contains("--device"))
            Console.WriteLine("device=not-run (the real-device measurement needs the desktop audio host; see the report)");
        for (var mode = 1; mode <= 4; mode++)
        {
            var (max, p99, frames) = Measure(mode);
            Console.WriteLine($"mode={mode} sync_ms_max={max:F2} sync_ms_p99={p99:F2} frames={frames}");
        }
        return 0;
    }

    private static (double Max, double P99, int Frames) Measure(int mode)
    {
        using var launch = new PlayLaunch(1, mode);
        var host = launch.Host;
        var errors = new FrameStats(60 * 900);
        var max = 0.0;
        var frames = 0;
        var passes = 0;
        var lastLogCount = 0;
        while (!launch.Ended && frames < 60 * 900)
        {
            host.World.Step(HeadlessHost.FrameSeconds);
            if (mode == 4)
            {
                for (var i = lastLogCount; i < launch.Log.Lines.Count; i++)
                    if (launch.Log.Lines[i] == "4")
                        passes++;
                lastLogCount = launch.Log.Lines.Count;
                if (passes >= 3)
                    break;
            }
            // Measured while the song plays and the track still travels (it stops 200 units past the last note).
            if (SpawnNode.instance is not { } track || MusicManager.instance is not { } music || !music.aSource.IsPlaying
                || track.sqNode is not { } slide || !slide.IsPlaying())
                continue;
            var v = track.posLine / track.timeDelay;
            var trackSongTime = (-track.Node.LocalPosition.Y - track.posLine) / v;
            var error = Math.Abs(music.aSource.Time - trackSongTime) * 1000.0;
            errors.Add(error);

            max = Math.Max(max, error);
            frames++;
        }
        return (max, errors.Percentile(0.99), frames);
    }
}
