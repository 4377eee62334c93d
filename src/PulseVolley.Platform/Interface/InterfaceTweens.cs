using System.Numerics;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Tweens of interface values. Each is registered under the component it changes, so
/// <c>world.Tweens.KillTarget(image, ...)</c> ends it.
/// </summary>
public static class InterfaceTweens
{
    /// <summary>Fades a graphic's (an image's, raw image's or label's) alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) =>
        graphic.World.Tweens.To(graphic, static g => g.Alpha, static (g, a) => g.Alpha = a, end, duration);

    /// <summary>Fades a fade group's alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        group.World.Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, end, duration);

    /// <summary>Turns a graphic's colour (alpha included) to <paramref name="end"/>.</summary>
    public static Tween DOColor(this Graphic graphic, Vector4 end, float duration) =>
        graphic.World.Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, end, duration);

    /// <summary>Runs an image's fill amount to <paramref name="end"/>.</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        image.World.Tweens.To(image, static i => i.FillAmount, static (i, f) => i.FillAmount = f, end, duration);

    /// <summary>Moves a rect transform's anchored position to <paramref name="end"/>.</summary>
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.World.Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, end, duration);
}
