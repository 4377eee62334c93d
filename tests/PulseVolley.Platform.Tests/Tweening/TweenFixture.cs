using System.Numerics;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Tests.Tweening;

/// <summary>A world stepped by hand in quarter seconds (exact in binary), and small targets to tween.</summary>
internal sealed class TweenFixture
{
    public readonly World World = new(new WorldServices());

    public TweenEngine Tweens => World.Tweens;

    /// <summary>Steps frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, float frame = 0.25f)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
            World.Step(frame);
    }

    /// <summary>A float and a colour to tween.</summary>
    public sealed class Dial
    {
        public float Value;
        public Vector4 Colour;
    }

    /// <summary>The shape of the interface's text label, as far as the text tween cares.</summary>
    public sealed class Label : ITextTarget
    {
        public string Text { get; set; } = "";
    }

    /// <summary>A linear 0 → end tween of <paramref name="dial"/>'s value.</summary>
    public Tween Linear(Dial dial, float end, float duration) =>
        Tweens.To(dial, static d => d.Value, static (d, v) => d.Value = v, end, duration).SetEase(Ease.Linear);
}
