/*
 * Draw gathers each canvas's items into a reused list and draws them in list order, so later items
 * cover earlier ones. An item's matrix and mask are relative to the letterbox, so both are shifted
 * to window pixels before the switch picks the drawing method for its drawable type. Blending,
 * texture and scissor are global raylib state: the drawing methods unbind their texture, and Draw
 * restores alpha blending and ends scissoring last. The _scissor field mirrors the rectangle in
 * force and has to change together with it.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using Raylib_cs;
using Image = PulseVolley.Platform.Interface.Image;
using InterfaceRect = PulseVolley.Platform.Interface.Rect;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// Draws every canvas over the world, in the order the platform's draw list gives: images (plain,
/// sliced, filled incl. radial), downloaded textures, labels and interface particles, clipped by
/// masks and always by the letterbox.
/// </summary>
internal sealed class InterfacePass
{
    private readonly TextureCache _textures;
    private readonly TextDrawer _text;
    private readonly List<Canvas> _canvases = new();
    private readonly List<InterfaceDrawItem> _items = new(256);
    /// <summary>
    /// The rectangle last handed to raylib, or default while scissoring is off.
    /// </summary>
    private InterfaceRect _scissor;

    public InterfacePass(TextureCache textures, TextDrawer text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(World world, Hosting.Letterbox viewport)
    {
        Canvas.GetAll(world, _canvases);
        var offset = Matrix3x2.CreateTranslation(viewport.X, viewport.Y);
        var frame = new InterfaceRect(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        SetScissor(frame);
        for (var c = 0; c < _canvases.Count; c++)
        {
            InterfaceDrawList.Collect(_canvases[c], _items);
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                // Intersecting with the frame keeps a mask that reaches past the letterbox from
                // letting items draw over the black bars.
                SetScissor(item.Clipped ? frame.Intersect(Offset(item.Scissor, viewport)) : frame);
                // Row-vector order: the item's own transform applies first, then the shift. With
                // the letterbox at X 100, a point at 20 lands on window pixel 120.
                var toWindow = item.ToScreen * offset;
                switch (item.Drawable)
                {
                    case Image image: DrawImage(image, toWindow, item.Color); break;
                    case RawImage raw: DrawRawImage(raw, toWindow, item.Color); break;
                    case Label label: _text.Draw(label, toWindow, Rgba.ToColor(item.Color)); break;
                    case ParticleSystem particles: DrawParticles(particles, toWindow, item.Color); break;
                }
            }
        }
        _items.Clear();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Raylib.EndScissorMode();
        // Scissoring is now off, so the remembered rectangle must go too; otherwise the next
        // frame's first SetScissor, given the same letterbox, would return early and leave drawing
        // unclipped.
        _scissor = default;
    }

    private static InterfaceRect Offset(InterfaceRect r, Hosting.Letterbox viewport) => r with { X = r.X + viewport.X, Y = r.Y + viewport.Y };

    // Raylib flushes its batch on every scissor change, so it only changes when a mask begins or ends.
    private void SetScissor(InterfaceRect r)
    {
        if (r == _scissor)
            return;
        _scissor = r;
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        // The size runs from the floored near edge to the ceiled far edge, so partly covered
        // pixels stay in: X 10.4 with width 5.2 gives x 10 and width 6. Max stops a negative size.
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private void DrawImage(Image image, Matrix3x2 toWindow, Vector4 color)
    {
        var c = Rgba.ToColor(color);
        if (c.A == 0)
            return;
        // Particles drawn earlier may have left additive blending on.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // Without a sprite, raylib's default white texture lets the same quads show the plain
        // colour.
        Rlgl.SetTexture(image.Sprite is { } sprite ? _textures.Get(sprite).Id : Rlgl.GetTextureIdDefault());
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial)
        {
            // Room for the most points GetRadialFill may write; only the first n are drawn, and
            // Fan draws nothing for fewer than three.
            Span<Vector2> fan = stackalloc Vector2[7];
            var n = image.GetRadialFill(fan);
            Quads2D.Fan(fan[..n], image.DrawRect, toWindow, c);
        }
        else if (image.Type == ImageType.Sliced)
        {
            // Nine slots for a three by three grid; local[i] and uv[i] describe the same slice,
            // and only the first n are filled.
            Span<InterfaceRect> local = stackalloc InterfaceRect[9];
            Span<InterfaceRect> uv = stackalloc InterfaceRect[9];
            var n = image.GetSlices(local, uv);
            for (var i = 0; i < n; i++)
                Quads2D.Rect(local[i], uv[i], toWindow, c);
        }
        else
        {
            image.GetLinearFill(out var local, out var uv);
            Quads2D.Rect(local, uv, toWindow, c);
        }
        Rlgl.SetTexture(0);
    }

    private void DrawRawImage(RawImage raw, Matrix3x2 toWindow, Vector4 color)
    {
        var c = Rgba.ToColor(color);
        if (c.A == 0)
            return;
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        var texture = raw.Texture is { } t ? _textures.Get(t) : null;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        // A texture that would not decode shows as its plain colour rather than nothing.
        Quads2D.Rect(raw.Rect, texture is null ? new InterfaceRect(0f, 0f, 1f, 1f) : raw.UvRect, toWindow, c);
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(ParticleSystem system, Matrix3x2 toWindow, Vector4 color)
    {
        Blend.Set(system.Material?.Blend ?? Platform.Rendering.BlendMode.Alpha);
        Rlgl.SetTexture(system.Material?.Texture is { } t ? _textures.Get(t).Id : Rlgl.GetTextureIdDefault());
        // Multiplied channel by channel, so the item's alpha fades the whole system; a missing
        // material counts as white.
        var tint = (system.Material?.Tint ?? Vector4.One) * color;
        var full = new InterfaceRect(0f, 0f, 1f, 1f);
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // A particle's position is its centre, so the quad starts half a size before it on
            // both axes.
            var half = p.Size * 0.5f;
            var quad = new InterfaceRect(p.Position.X - half, p.Position.Y - half, p.Size, p.Size);
            Quads2D.Rect(quad, full, toWindow, Rgba.ToColor(p.Color * tint));
        }
        Rlgl.SetTexture(0);
    }
}
