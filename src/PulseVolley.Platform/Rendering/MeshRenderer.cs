using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>Draws a mesh with its node's world transform and a material (the gun and its skins).</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry drawn, or null to draw nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Blend mode, tint and texture; null draws the vertex colours with alpha blending.</summary>
    public Material? Material { get; set; }

    /// <summary>Draw order among world drawables: lower first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The colour multiplied into the vertex colours: the material's tint, or white.</summary>
    public Vector4 FinalColor => Material?.Tint ?? Vector4.One;
}
