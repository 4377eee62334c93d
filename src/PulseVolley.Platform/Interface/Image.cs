using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Draws a sprite in its node's rectangle: stretched, nine-sliced, or filled part-way (bars and
/// rings). Without a sprite it draws a plain rectangle of its colour. The geometry helpers give
/// the renderer exactly what to draw; texture coordinates run 0..1 with v up (v = 0 is the
/// sprite's bottom row).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture drawn, or null for a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Stretched, nine-sliced or filled. Default stretched.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows. Default horizontal.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, 0..1 (clamped). Default 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a radial fill sweeps clockwise. Default true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether the sprite keeps its width-to-height ratio, fitted inside the rectangle about the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per interface unit for a sliced image's border. Default 1 (a 20-pixel border is 20 units).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The rectangle actually drawn into, in the node's space (narrowed when the aspect is kept).</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = Rect;
            if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f)
                return rect;
            var pivot = GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f, 0.5f);
            var spriteRatio = (float)Sprite.Width / Sprite.Height;
            if (rect.Width / rect.Height > spriteRatio)
            {
                var width = rect.Height * spriteRatio;
                return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
            }
            var height = rect.Width / spriteRatio;
            return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
        }
    }

    /// <summary>
    /// The visible part of a horizontally or vertically filled image and its texture coordinates;
    /// for any other image, the whole rectangle and texture.
    /// </summary>
    public void GetLinearFill(out Rect local, out Rect uv)
    {
        var rect = DrawRect;
        local = rect;
        uv = new Rect(0f, 0f, 1f, 1f);
        if (Type != ImageType.Filled)
            return;
        if (FillMethod == FillMethod.Horizontal)
        {
            local = rect with { Width = rect.Width * _fillAmount };
            uv = uv with { Width = _fillAmount };
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            local = rect with { Height = rect.Height * _fillAmount };
            uv = uv with { Height = _fillAmount };
        }
    }

    /// <summary>
    /// The visible part of a radially filled image as a fan: the centre, then the edge points swept
    /// from the top. Draw triangles (0, i, i + 1). <paramref name="points"/> needs room for 7.
    /// </summary>
    /// <returns>How many points were written; 0 when nothing shows.</returns>
    public int GetRadialFill(Span<Vector2> points)
    {
        if (points.Length < 7)
            throw new ArgumentException("A radial fill needs room for 7 points.", nameof(points));
        if (_fillAmount <= 0f)
            return 0;
        var rect = DrawRect;
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var sign = FillClockwise ? 1f : -1f;
        var end = _fillAmount * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        var n = 0;
        points[n++] = centre;
        points[n++] = Edge(centre, half, 0f, sign);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var a in corners)
            if (a < end)
                points[n++] = Edge(centre, half, a, sign);
        points[n++] = Edge(centre, half, end, sign);
        return n;
    }

    // The point where the ray from the centre at angle a (from the top, clockwise when sign is 1) leaves the rectangle.
    private static Vector2 Edge(Vector2 centre, Vector2 half, float a, float sign)
    {
        var d = new Vector2(MathF.Sin(a) * sign, MathF.Cos(a));
        var reach = MathF.Max(half.X > 0f ? MathF.Abs(d.X) / half.X : 0f, half.Y > 0f ? MathF.Abs(d.Y) / half.Y : 0f);
        return reach > 0f ? centre + d / reach : centre;
    }

    /// <summary>
    /// The nine patches of a sliced image (corners keep the sprite's border size, shrunk evenly when
    /// the rectangle is too small for them) and their texture coordinates, in rows from the bottom.
    /// Both spans need room for 9. Without a sprite border this is one patch, the whole image.
    /// </summary>
    /// <returns>How many patches were written: 9, or 1 for an unsliced image.</returns>
    public int GetSlices(Span<Rect> local, Span<Rect> uv)
    {
        if (local.Length < 9 || uv.Length < 9)
            throw new ArgumentException("A sliced image needs room for 9 patches.");
        var rect = DrawRect;
        var border = Sprite?.Border ?? Vector4.Zero;
        if (Type != ImageType.Sliced || Sprite is null || border == Vector4.Zero)
        {
            local[0] = rect;
            uv[0] = new Rect(0f, 0f, 1f, 1f);
            return 1;
        }
        var ppu = PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f;
        var b = border / ppu;
        var fitX = b.X + b.Z > rect.Width && b.X + b.Z > 0f ? rect.Width / (b.X + b.Z) : 1f;
        var fitY = b.Y + b.W > rect.Height && b.Y + b.W > 0f ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.X, rect.X + b.X * fitX, rect.X + rect.Width - b.Z * fitX, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + b.Y * fitY, rect.Y + rect.Height - b.W * fitY, rect.Y + rect.Height];
        Span<float> us = [0f, border.X / Sprite.Width, 1f - border.Z / Sprite.Width, 1f];
        Span<float> vs = [0f, border.Y / Sprite.Height, 1f - border.W / Sprite.Height, 1f];
        var k = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                local[k] = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                uv[k] = new Rect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                k++;
            }
        }
        return 9;
    }
}
