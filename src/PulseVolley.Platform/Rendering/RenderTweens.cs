using System.Numerics;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Tweens of world drawables. Each is registered under the component it changes, so
/// <c>world.Tweens.KillTarget(spriteRenderer, ...)</c> ends it.
/// </summary>
public static class RenderTweens
{
    /// <summary>Fades a sprite renderer's alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this SpriteRenderer sprite, float end, float duration) =>
        sprite.World.Tweens.To(sprite, static s => s.Alpha, static (s, a) => s.Alpha = a, end, duration);

    /// <summary>Turns a sprite renderer's colour (alpha included) to <paramref name="end"/>.</summary>
    public static Tween DOColor(this SpriteRenderer sprite, Vector4 end, float duration) =>
        sprite.World.Tweens.To(sprite, static s => s.Color, static (s, c) => s.Color = c, end, duration);
}
