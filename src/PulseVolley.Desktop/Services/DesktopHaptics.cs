using PulseVolley.Platform.Services;
using Raylib_cs;

namespace PulseVolley.Desktop.Services;

/// <summary>
/// Haptics on the desktop: a short rumble of the first gamepad where one is connected. Raylib's
/// desktop build on Linux has no rumble (the call only logs), so there a pulse is just counted;
/// the switch and the count work everywhere.
/// </summary>
public sealed class DesktopHaptics : CountingHaptics
{
    private const float RigidStrength = 0.8f;
    private const float RigidSeconds = 0.04f;

    /// <inheritdoc/>
    protected override void Deliver()
    {
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(0))
            Raylib.SetGamepadVibration(0, RigidStrength, RigidStrength, RigidSeconds);
    }
}
