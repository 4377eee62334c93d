/*
 * Paints six square song covers in code, with no image files involved. Build calls Head for
 * indexes 0 to 5, and Head lays a rounded gradient on a fresh canvas before painting the motif
 * chosen by its switch on top. The background has to come first because PixelCanvas composites
 * each shape over the earlier ones.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;
using static PulseVolley.Game.Art.MenuArtShapes;

namespace PulseVolley.Game.Art;

/// <summary>
/// Song pictures handed to the cards in rotation: six album covers, each a neon gradient with its
/// own motif (rings, equaliser bars, a sunset, peaks, a diamond, orbiting dots).
/// </summary>
public static class MenuArtHeads
{
    private const int Size = 200;

    public static List<Sprite> Build()
    {
        var heads = new List<Sprite>();
        // The count matches the motifs in Head and the division by 6 that spaces its hues, so
        // change all three together.
        for (var i = 0; i < 6; i++)
            heads.Add(Head(i));
        return heads;
    }

    private static Sprite Head(int index)
    {
        var canvas = new PixelCanvas(Size, Size);
        // Hues step by a sixth of the colour wheel, and the bottom colour lies a quarter turn past
        // the top one. Neon wraps values above 1: index 3 gives 1.05, which becomes 0.05.
        var top = Palette.Neon(index / 6f + 0.55f);
        var bottom = Palette.Neon(index / 6f + 0.8f);
        var night = Palette.NightDeep;
        canvas.Paint(p => Shapes.RoundedRectDistance(p, 0f, 0f, Size, Size, 34f),
            p => Palette.Mix(Palette.Mix(top, night, 0.35f), Palette.Mix(bottom, night, 0.55f), p.Y / Size));
        var c = new Vector2(Size * 0.5f);
        var light = Palette.White.WithAlpha(0.9f);
        switch (index)
        {
            case 0:
                // Radii run 18, 36, 54, 72. WithAlpha replaces the 0.9 of light, so the rings fade
                // outwards from 0.82 to 0.28.
                for (var r = 1; r <= 4; r++)
                    canvas.Paint(p => Ring(p, c, r * 18f, 5f), _ => light.WithAlpha(1f - r * 0.18f), 4f);
                break;
            case 1:
                for (var b = 0; b < 7; b++)
                {
                    // The absolute sine keeps heights between 30 and 100; the first bar is about
                    // 57 high. Subtracting h from 150 below stands the bars on a common baseline.
                    var h = 30f + 70f * MathF.Abs(MathF.Sin(b * 1.3f + 0.4f));
                    var x = 34f + b * 20f;
                    canvas.RoundedRect(x, 150f - h, 12f, h, 6f, light, 3f);
                }
                break;
            case 2:
                // Taking the maximum with p.Y - 110 intersects the disc with everything above y =
                // 110, leaving the upper half. The gradient spans exactly that half, from y 54 to
                // 110.
                canvas.Paint(p => MathF.Max(Vector2.Distance(p, new Vector2(100f, 110f)) - 56f, p.Y - 110f), p => Palette.Mix(Palette.Gold, Palette.HotMagenta, (p.Y - 54f) / 56f), 6f);
                for (var l = 0; l < 4; l++)
                    canvas.RoundedRect(30f, 122f + l * 14f, 140f, 5f - l * 0.8f, 2f, light.WithAlpha(0.8f - l * 0.15f));
                break;
            case 3:
                canvas.Paint(p => Polygon(p, [new Vector2(20f, 160f), new Vector2(80f, 70f), new Vector2(112f, 118f), new Vector2(140f, 86f), new Vector2(184f, 160f)]),
                    p => Palette.Mix(light, Palette.Cyan, p.Y / Size), 5f);
                canvas.Circle(new Vector2(140f, 50f), 14f, light, 8f);
                break;
            case 4:
                canvas.Paint(p => Outline(Polygon(p, [new Vector2(100f, 34f), new Vector2(160f, 100f), new Vector2(100f, 166f), new Vector2(40f, 100f)]), 8f), _ => light, 6f);
                canvas.Paint(p => Polygon(p, [new Vector2(100f, 72f), new Vector2(128f, 100f), new Vector2(100f, 128f), new Vector2(72f, 100f)]), _ => Palette.Magenta, 6f);
                break;
            // Index 5 lands here, as would any index without its own case.
            default:
                canvas.Paint(p => Ring(p, c, 58f, 3f), _ => light.WithAlpha(0.5f));
                canvas.Circle(c, 22f, light, 8f);
                for (var d = 0; d < 3; d++)
                {
                    // Steps of 2.1 radians are close to a third of a turn, so the three dots
                    // spread almost evenly along the ring of radius 58.
                    var a = d * 2.1f + 0.5f;
                    canvas.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 58f, 10f, Palette.Cyan, 6f);
                }
                break;
        }
        return canvas.ToSprite("Head" + index);
    }
}
