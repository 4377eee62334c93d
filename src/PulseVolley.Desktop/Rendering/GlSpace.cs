using System.Numerics;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// The one place the game's space meets raylib's. The game's camera is left-handed (x right, y up,
/// z into the screen) and its matrices map straight onto OpenGL's clip space, which is left-handed
/// too, so no axis is flipped. What differs is the convention: System.Numerics multiplies row
/// vectors (v × M) while raylib multiplies column vectors (M × v), so every matrix crosses over
/// transposed. And the game's triangles wind clockwise as seen from its camera, the reverse of
/// raylib's counter-clockwise front faces, so the world is drawn with face culling off.
/// </summary>
internal static class GlSpace
{
    /// <summary>A game matrix as raylib expects it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 gameMatrix) => Matrix4x4.Transpose(gameMatrix);
}
