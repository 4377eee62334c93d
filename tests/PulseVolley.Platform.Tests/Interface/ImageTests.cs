/*
 * Checks the geometry an `Image` hands out for drawing: linear and radial fills, nine slices and
 * the aspect-preserving rectangle. Each test makes a lone image through `ImageOf`, sets its
 * properties and reads rectangles or points back at once, with no frame stepped. The methods that
 * yield several shapes write into spans owned by the caller and return how many entries they used.
 * Local coordinates have the pivot as origin and y pointing up.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Platform.Tests.Interface;

public class ImageTests
{
    private static Image ImageOf(float width, float height, Vector2? pivot = null)
    {
        var f = new InterfaceFixture();
        var rt = f.Rect(f.CanvasNode, "Bar", new(0.5f), new(0.5f), pivot ?? new(0.5f), Vector2.Zero, new(width, height));
        return rt.Node.AddComponent<Image>();
    }

    /// <summary>
    /// A 200 × 100 box with a centred pivot starts at (-100, -50). A horizontal fill of 0.25 keeps
    /// that corner and cuts the width to 200 × 0.25 = 50, and the texture width to 0.25 likewise,
    /// so the picture is cropped, not squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, -100f, -50f, 50f, 100f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0.25f, -100f, -50f, 200f, 25f, 1f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 0f, -100f, -50f, 0f, 100f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 1f, -100f, -50f, 200f, 100f, 1f, 1f)]
    public void A_bar_shows_its_fill_from_the_left_or_bottom(FillMethod method, float fill, float x, float y, float w, float h, float uw, float uh)
    {
        var image = ImageOf(200f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = fill;
        image.GetLinearFill(out var local, out var uv);
        Assert.Equal(new Rect(x, y, w, h), local);
        Assert.Equal(new Rect(0f, 0f, uw, uh), uv);
    }

    [Fact]
    public void Fill_amount_is_clamped_and_ignored_unless_filled()
    {
        var image = ImageOf(200f, 100f);
        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        image.GetLinearFill(out var local, out _);
        Assert.Equal(200f, local.Width); // a simple image shows whole
    }

    /// <summary>
    /// Adds up the triangles between the first point and each neighbouring pair after it. Because
    /// of `Abs` the winding does not matter, so it serves sweeps in both directions; fewer than
    /// three points give 0.
    /// </summary>
    private static float FanArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        for (var i = 1; i + 1 < p.Length; i++)
        {
            var a = p[i] - p[0];
            var b = p[i + 1] - p[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_its_share_of_a_square(float fill)
    {
        var image = ImageOf(100f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = fill;
        // Seven is the full circle's need: the centre, the start at the top, four corners and the
        // end point.
        Span<Vector2> points = stackalloc Vector2[7];
        var n = image.GetRadialFill(points);
        // A fill of 0.125 is the triangle from the centre to the top middle and the corner: 50 ×
        // 50 / 2 = 1250, an eighth of 10000.
        Assert.Equal(10000f * fill, FanArea(points[..n]), 1f);
        Assert.Equal(Vector2.Zero, points[0]);
        Assert.Equal(new Vector2(0f, 50f), points[1]); // starts at the top
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_or_not_and_shows_nothing_at_zero()
    {
        var image = ImageOf(100f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        Span<Vector2> points = stackalloc Vector2[7];
        image.FillAmount = 0.25f;
        var n = image.GetRadialFill(points);
        // A quarter turn from the top ends at the middle of the right side, or of the left side
        // when not clockwise. Rounding takes out small floating-point errors before the exact
        // comparison.
        Assert.Equal(new Vector2(50f, 0f), points[n - 1].Round());
        image.FillClockwise = false;
        n = image.GetRadialFill(points);
        Assert.Equal(new Vector2(-50f, 0f), points[n - 1].Round());
        image.FillAmount = 0f;
        Assert.Equal(0, image.GetRadialFill(points));
    }

    [Fact]
    public void Nine_slices_keep_their_border_and_shrink_it_when_too_small()
    {
        var sprite = new Sprite("panel", 60, 60, new byte[60 * 60 * 4]) { Border = new Vector4(20f, 10f, 20f, 10f) };
        var image = ImageOf(300f, 100f);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        Span<Rect> local = stackalloc Rect[9];
        Span<Rect> uv = stackalloc Rect[9];
        // Slices run row by row from the bottom left, so 4 is the middle and 8 the top right.
        Assert.Equal(9, image.GetSlices(local, uv));
        Assert.Equal(new Rect(-150f, -50f, 20f, 10f), local[0]); // bottom-left corner
        Assert.Equal(new Rect(-130f, -40f, 260f, 80f), local[4]); // stretched middle
        Assert.Equal(new Rect(130f, 40f, 20f, 10f), local[8]); // top-right corner
        // The middle's texture area starts after the border: 20 of 60 pixels across, 10 of 60 up.
        Assert.Equal(20f / 60f, uv[4].X, 5);
        Assert.Equal(1f / 6f, uv[4].Y, 5);

        // The side borders ask for 20 + 20 = 40 units but only 20 are there, so both are halved to
        // 10 and the middle column is left with no width.
        image.GetComponent<RectTransform>()!.SizeDelta = new Vector2(20f, 100f); // narrower than both side borders
        image.GetSlices(local, uv);
        Assert.Equal(10f, local[0].Width);
        Assert.Equal(0f, local[1].Width);

        // A sprite with no border has nothing to slice and comes back as a single rectangle.
        image.Sprite = new Sprite("plain", 4, 4, new byte[64]);
        Assert.Equal(1, image.GetSlices(local, uv));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_about_the_pivot()
    {
        var image = ImageOf(400f, 100f, pivot: Vector2.Zero);
        image.Sprite = new Sprite("icon", 50, 50, new byte[50 * 50 * 4]);
        Assert.Equal(new Rect(0f, 0f, 400f, 100f), image.DrawRect);
        image.PreserveAspect = true;
        // A square sprite in a 400 × 100 box is limited by the height and becomes 100 × 100. The
        // spare width is shared out by the pivot: at zero the rectangle keeps its lower-left
        // corner, at 0.5 it is centred.
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), image.DrawRect);
        image.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), image.DrawRect);
    }
}

internal static class VectorRounding
{
    public static Vector2 Round(this Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
