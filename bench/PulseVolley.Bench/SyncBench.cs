using System.Globalization;
using PulseVolley.Desktop.Audio;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Tweening;
using Raylib_cs;

namespace PulseVolley.Bench;

/// <summary>
/// How far the song and the track drift apart: at every frame once the song plays, the song's
/// playback position against the song time the track's travel stands for ((travel − 150) ÷ v),
/// over whole autoplayed runs of level 1 in modes 1 to 3 and three endless passes (mode 4).
/// On the headless clock by default; with <c>--device</c> the song plays on the desktop's sound
/// card and the frames run at 60 Hz of real time (run it under bench/device-audio.sh for a clocked
/// device). <c>--seconds N</c> measures only the first N seconds of each run's song.
/// </summary>
public sealed class SyncBench : IBenchmark
{
    // A quarter of an hour per mode: far beyond any run, so a stuck one still ends.
    private const int MaxFrames = 60 * 900;

    public string Description => "song position against the track's song time while both run, per mode ([--device] [--seconds N])";

    public int Run(string[] args)
    {
        var device = false;
        double? seconds = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--device")
                device = true;
            else if (args[i] == "--seconds" && i + 1 < args.Length
                && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && double.IsFinite(s))
                seconds = s;
            else
            {
                Console.Error.WriteLine(args[i] == "--seconds"
                    ? "sync: --seconds takes a number of seconds above 0."
                    : $"sync: unknown option {args[i]} (options: --device, --seconds N).");
                return 2;
            }
            if (args[i] == "--seconds")
                i++;
        }
        Console.WriteLine($"clock={(device ? "device" : "headless")} span={(seconds is { } n ? $"first-{n:0.##}-s" : "whole-runs")}");
        if (device)
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        for (var mode = 1; mode <= 4; mode++)
        {
            using var card = device ? RaylibAudioDevice.TryOpen() : null;
            if (device && card is null)
            {
                Console.Error.WriteLine("sync: no audio device opened; run it under bench/device-audio.sh for a clocked one.");
                return 1;
            }
            var f = Measure(mode, card, seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"mode={mode} sync_ms_max={f.Max:F2} sync_ms_p99={f.P99:F2} frames={f.Frames} seconds={f.Seconds:F1} " +
                $"offset_ms_mean={f.Mean:F2} drift_ms_per_min={f.DriftPerMinute:F2}"));
        }
        return 0;
    }

    private static SyncFigures Measure(int mode, IAudioDevice? audio, double? seconds)
    {
        using var launch = new PlayLaunch(1, mode, audio);
        var host = launch.Host;
        var pacer = audio is null ? null : new FramePacer();
        var errors = new FrameStats(MaxFrames);
        var fit = new DriftFit();
        var max = 0.0;
        var frames = 0;
        var passes = 0;
        var lastLogCount = 0;
        double? firstAt = null;
        var lastAt = 0.0;
        while (!launch.Ended && frames < MaxFrames)
        {
            host.World.Step(pacer?.Next() ?? HeadlessHost.FrameSeconds);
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
            var now = host.World.Time.UnscaledElapsed;
            firstAt ??= now;
            if (seconds is { } limit && now - firstAt.Value >= limit)
                break;
            var v = track.posLine / track.timeDelay;
            var trackSongTime = (-track.Node.LocalPosition.Y - track.posLine) / v;
            var signed = (music.aSource.Time - trackSongTime) * 1000.0;
            var error = Math.Abs(signed);
            errors.Add(error);
            fit.Add(now - firstAt.Value, signed);
            lastAt = now;

            max = Math.Max(max, error);
            frames++;
        }
        return new SyncFigures(max, errors.Percentile(0.99), frames, firstAt is { } first ? lastAt - first : 0, fit.Mean, fit.Slope * 60.0);
    }
}
