using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Hosting;

/// <summary>
/// Runs a world's frame loop at a fixed 60 Hz step, as fast as the machine allows: for tests,
/// benchmarks and the game's headless mode.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The fixed frame step, in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>A host around a new world built on <paramref name="services"/>.</summary>
    public HeadlessHost(WorldServices? services = null) => World = new World(services ?? new WorldServices());

    /// <summary>The world being run.</summary>
    public World World { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = World.Time.UnscaledElapsed + seconds - 1e-9;
        while (World.Time.UnscaledElapsed < end)
            World.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> of unscaled time pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var end = World.Time.UnscaledElapsed + maxSeconds;
        while (!done())
        {
            if (World.Time.UnscaledElapsed >= end)
                return false;
            World.Step(FrameSeconds);
        }
        return true;
    }
}
