namespace PulseVolley.Platform.Services;

/// <summary>Haptics with no device behind them: the pulses are counted, the switch still works.</summary>
public class CountingHaptics : IHaptics
{
    /// <inheritdoc/>
    public bool Enabled { get; set; } = true;

    /// <inheritdoc/>
    public int PulseCount { get; private set; }

    /// <inheritdoc/>
    public void PulseRigid()
    {
        if (!Enabled)
            return;
        PulseCount++;
        Deliver();
    }

    /// <summary>Where a host has a rumble device, it drives it here.</summary>
    protected virtual void Deliver() { }
}
