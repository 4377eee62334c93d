using System.Numerics;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// How a renderer's pixels are drawn: blend mode, a tint multiplied into every pixel and an optional
/// texture that replaces the renderer's own sprite (a gun skin is a material).
/// </summary>
public sealed class Material
{
    /// <summary>A material called <paramref name="name"/>; white tint, alpha blending, no texture.</summary>
    public Material(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The material's name, for logs and the interface dump.</summary>
    public string Name { get; }

    /// <summary>Alpha blending or additive glow.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Colour (rgba 0..1) multiplied into the renderer's colour.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    /// <summary>A texture to draw with instead of the renderer's sprite (mesh renderers and particles use it), or null.</summary>
    public Sprite? Texture { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
