using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Draws a sprite as a quad in its node's x–y plane, in world units, around the sprite's pivot.
/// Lower <see cref="SortingOrder"/> draws first; the renderer draws ties farther-first.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Vector2? _size;

    /// <summary>The picture drawn, or null to draw nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colour (rgba 0..1) multiplied into the sprite's pixels; alpha is <see cref="Vector4.W"/>.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>The colour's alpha (0..1).</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>Blend mode, tint and texture override; null draws the sprite with alpha blending.</summary>
    public Material? Material { get; set; }

    /// <summary>Draw order among world drawables: lower first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Size of the quad in the node's local units (before its scale). The sprite's world size unless
    /// set; set it to stretch the sprite, and <see cref="ResetSize"/> to go back.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>Makes <see cref="Size"/> follow the sprite again.</summary>
    public void ResetSize() => _size = null;

    /// <summary>The quad in the node's local x–y plane: the sprite's pivot sits on the node's origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The final colour: <see cref="Color"/> times the material's tint.</summary>
    public Vector4 FinalColor => Material is null ? Color : Color * Material.Tint;
}
