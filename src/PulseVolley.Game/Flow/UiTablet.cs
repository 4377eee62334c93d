using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Flow;

/// <summary>
/// Sits on each interface root. On a squat screen (height at most 1.6 times the width) it marks the
/// game as running on a tablet and scales that interface by the screen height, so nothing spills
/// off the sides.
/// </summary>
public sealed class UiTablet : Component
{
    public static bool isTablet;

    internal static void ResetStatics() => isTablet = false;

    protected override void Awake()
    {
        var screen = World.Services.Screen;
        if ((float)screen.Height / screen.Width > 1.6f)
            return;
        isTablet = true;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null)
            scaler.MatchWidthOrHeight = 1f;
    }
}
