using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Scales a canvas so its layout, made for <see cref="ReferenceResolution"/>, fits the screen:
/// the scale is the geometric blend of the width ratio and the height ratio by
/// <see cref="MatchWidthOrHeight"/> (0 fits the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;

    /// <summary>The screen size the layout is made for, in interface units. Default 1080 × 1920.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between blends them in log space.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per interface unit for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return 1f;
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
    }
}
