namespace PulseVolley.Platform.Timing;

/// <summary>
/// The world's one clock. The host advances it once per frame; everything that waits, tweens or
/// scrolls reads it, so tests can step time by hand and read values at exact instants.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame: unscaled × time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began (double, so long sessions stay exact).</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the world began.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Global speed factor; 0 freezes waits, delayed calls, tweens and the track.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Multiplier the host may apply to scaled time to keep the game clock in step with a real
    /// audio device (a gentle rate correction, never a jump). 1 when no correction is asked.
    /// </summary>
    public float RateCorrection { get; set; } = 1f;

    /// <summary>Advances the clock by one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds))
            unscaledSeconds = 0f;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale * RateCorrection;
        Elapsed += DeltaTime;
        UnscaledElapsed += unscaledSeconds;
        FrameCount++;
    }
}
