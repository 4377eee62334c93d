/*
 * Checks the scale that `CanvasScaler` gives a canvas, and the conversions between screen pixels
 * and canvas units that rest on it. Each test builds an `InterfaceFixture` with a screen size and
 * a match value, then reads the results straight from the canvas without stepping the world. The
 * reference size is 1080 × 1920.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Tests.Interface;

public class CanvasScalerTests
{
    /// <summary>
    /// For 1080 × 1728 the width ratio is 1 and the height ratio 0.9. Match 0 takes the first,
    /// match 1 the second, and 0.5 gives 1^0.5 × 0.9^0.5 = 0.9486833, not the plain average 0.95.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1728, 0f, 1f)]
    [InlineData(1080, 1728, 0.5f, 0.9486833f)] // sqrt(0.9)
    [InlineData(1080, 1728, 1f, 0.9f)]
    [InlineData(1440, 1920, 0f, 1.3333334f)]
    [InlineData(1440, 1920, 0.5f, 1.1547005f)] // sqrt(4/3)
    [InlineData(1440, 1920, 1f, 1f)]
    public void Scale_blends_width_and_height_ratios_in_log_space(int w, int h, float match, float expected)
    {
        var f = new InterfaceFixture(w, h, match);
        Assert.Equal(expected, f.Canvas.ScaleFactor, 5);
        var rect = f.Canvas.Rect;
        Assert.Equal(w / expected, rect.Width, 2);
        Assert.Equal(h / expected, rect.Height, 2);
        Assert.Equal(Vector2.Zero, rect.Center);
    }

    [Fact]
    public void Match_is_clamped_and_a_broken_screen_scales_by_one()
    {
        var f = new InterfaceFixture(1080, 1728);
        f.Scaler.MatchWidthOrHeight = 7f;
        Assert.Equal(1f, f.Scaler.MatchWidthOrHeight);
        // NaN passes through ordinary comparisons, so it needs its own case; it ends as 0,
        // matching the width.
        f.Scaler.MatchWidthOrHeight = float.NaN;
        Assert.Equal(0f, f.Scaler.MatchWidthOrHeight);
        Assert.Equal(1f, f.Scaler.ScaleFor(0f, 1920f));
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(540, 960, 0f)]
    [InlineData(1440, 1920, 1f)]
    [InlineData(1080, 1728, 0.5f)]
    public void Screen_and_canvas_points_convert_both_ways(int w, int h, float match)
    {
        var f = new InterfaceFixture(w, h, match);
        var scale = f.Canvas.ScaleFactor;
        // The top-left pixel is the canvas's upper-left corner; the centre pixel its origin.
        Assert.Equal(new Vector2(-w / 2f / scale, h / 2f / scale), f.Canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(Vector2.Zero, f.Canvas.ScreenToCanvas(new Vector2(w / 2f, h / 2f)));
        var p = new Vector2(123.5f, 777.25f);
        // The way back is checked twice, by method and by matrix, so the two cannot drift apart.
        // Screen y grows downwards and canvas y upwards.
        var back = f.Canvas.CanvasToScreen(f.Canvas.ScreenToCanvas(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        var viaMatrix = Vector2.Transform(f.Canvas.ScreenToCanvas(p), f.Canvas.CanvasToScreenMatrix);
        Assert.True(Vector2.Distance(back, viaMatrix) < 1e-3f);
    }
}
