using Raylib_cs;
using GameBlend = PulseVolley.Platform.Rendering.BlendMode;
using RaylibBlend = Raylib_cs.BlendMode;

namespace PulseVolley.Desktop.Rendering;

/// <summary>Sets raylib's blending for a material (raylib flushes its batch only when it changes).</summary>
internal static class Blend
{
    public static void Set(GameBlend blend) =>
        Rlgl.SetBlendMode(blend == GameBlend.Additive ? RaylibBlend.Additive : RaylibBlend.Alpha);
}
