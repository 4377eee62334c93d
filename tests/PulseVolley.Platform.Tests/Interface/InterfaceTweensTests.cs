/*
 * Checks that the tween shortcuts for interface parts and sprites move their values as the world
 * is stepped. Tweens with a duration advance only through `World.Step`.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Tests.Interface;

public class InterfaceTweensTests
{
    [Fact]
    public void Fades_fills_colours_and_anchored_moves_reach_their_ends_on_the_world_clock()
    {
        var f = new InterfaceFixture();
        var bar = f.Box(f.CanvasNode, "Bar", 0f, 0f, 400f, 20f);
        var image = bar.Node.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        var group = bar.Node.AddComponent<CanvasGroup>();
        var sprite = f.World.CreateNode("Ball").AddComponent<SpriteRenderer>();

        image.DOFillAmount(1f, 1f).SetEase(Ease.Linear);
        group.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        bar.DOAnchorPos(new Vector2(100f, -50f), 0.5f).SetEase(Ease.Linear);
        sprite.DOColor(new Vector4(1f, 0f, 0f, 0.5f), 0.5f);
        // 30 steps of 1/60 s make 0.5 s, half of the one-second fill.
        for (var i = 0; i < 30; i++)
            f.World.Step(1f / 60f);
        Assert.Equal(0.5f, image.FillAmount, 3);
        // One step more, so that summed rounding errors cannot leave the half-second tweens just
        // short of their ends.
        f.World.Step(1f / 60f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(100f, -50f), bar.AnchoredPosition);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.5f), sprite.Color);

        // Without completion the fill stays where it was and does not jump to 1.
        f.World.Tweens.KillTarget(image, complete: false);
        var held = image.FillAmount;
        f.World.Step(0.5f);
        Assert.Equal(held, image.FillAmount);

        // A duration of zero sets the end value at once, with no step needed.
        image.DOFade(0.25f, 0f);
        Assert.Equal(0.25f, image.Alpha);
        sprite.DOFade(0f, 0f);
        Assert.Equal(0f, sprite.Alpha);
    }
}
