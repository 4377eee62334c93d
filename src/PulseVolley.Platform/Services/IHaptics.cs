namespace PulseVolley.Platform.Services;

/// <summary>Haptic feedback: a global switch and one rigid-impact pulse.</summary>
public interface IHaptics
{
    /// <summary>Whether pulses are delivered.</summary>
    bool Enabled { get; set; }

    /// <summary>One short rigid impact (ignored while disabled).</summary>
    void PulseRigid();

    /// <summary>Pulses delivered since start (counted even where no rumble device exists).</summary>
    int PulseCount { get; }
}
