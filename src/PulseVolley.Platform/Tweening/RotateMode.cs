namespace PulseVolley.Platform.Tweening;

/// <summary>How a rotation tween reads its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis takes the shorter way round (350° to 10° turns by +20°).</summary>
    Fast,
    /// <summary>The end angles are taken as written, so 0° to 360° is one full turn.</summary>
    Beyond360,
}
