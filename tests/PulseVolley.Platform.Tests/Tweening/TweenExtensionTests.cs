using System.Numerics;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Tests.Tweening;

/// <summary>Stands in for a sprite renderer or an image: a colour with an alpha.</summary>
internal sealed class Glow
{
    public Vector4 Colour = new(1f, 1f, 1f, 0f);

    public float Alpha
    {
        get => Colour.W;
        set => Colour.W = value;
    }
}

/// <summary>How another folder adds its own kind of tween: a thin extension over the engine's To.</summary>
internal static class GlowTweens
{
    public static Tween DOFade(this Glow glow, TweenEngine engine, float end, float duration) =>
        engine.To(glow, static g => g.Alpha, static (g, a) => g.Alpha = a, end, duration);

    public static Tween DOColor(this Glow glow, TweenEngine engine, Vector4 end, float duration) =>
        engine.To(glow, static g => g.Colour, static (g, c) => g.Colour = c, end, duration);
}

public class TweenExtensionTests
{
    [Fact]
    public void An_extension_kind_tweens_and_is_killed_by_its_target()
    {
        var f = new TweenFixture();
        var glow = new Glow();
        glow.DOFade(f.Tweens, 1f, 0.5f).SetEase(Ease.Linear);
        glow.DOColor(f.Tweens, new Vector4(1f, 0f, 0f, 1f), 1f);
        f.Run(0.25);
        Assert.True(glow.Colour.Y < 1f);
        f.Tweens.KillTarget(glow, complete: false);
        var left = glow.Colour;
        f.Run(1);
        Assert.Equal(0, f.Tweens.CountTarget(glow));
        Assert.Equal(left, glow.Colour);
    }
}
