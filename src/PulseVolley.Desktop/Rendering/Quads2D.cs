using System.Numerics;
using PulseVolley.Platform.Interface;
using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// Interface geometry in window pixels: rectangles and fans given in a node's own space (y up)
/// carried to the window through a matrix. Texture coordinates come in the interface's
/// convention (v up) and are flipped here for raylib (row 0 at the top).
/// </summary>
internal static class Quads2D
{
    /// <summary>Draws <paramref name="local"/> textured with the part <paramref name="uv"/> of the current texture.</summary>
    public static void Rect(Rect local, Rect uv, Matrix3x2 toWindow, Color c)
    {
        var tl = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), toWindow);
        var bl = Vector2.Transform(new Vector2(local.X, local.Y), toWindow);
        var br = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), toWindow);
        var tr = Vector2.Transform(new Vector2(local.X + local.Width, local.Y + local.Height), toWindow);
        var u0 = uv.X;
        var u1 = uv.X + uv.Width;
        var t0 = 1f - (uv.Y + uv.Height);
        var t1 = 1f - uv.Y;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, t0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, t1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, t1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, t0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>Draws an axis-aligned window rectangle with raylib texture coordinates (atlas glyphs).</summary>
    public static void WindowRect(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector4 texRect, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(texRect.X, texRect.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(texRect.X, texRect.W);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(texRect.Z, texRect.W);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(texRect.Z, texRect.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>
    /// Draws a fan (triangles 0, i, i + 1) of points in <paramref name="frame"/>'s space, each
    /// sampling the texture where it lies in the frame.
    /// </summary>
    public static void Fan(ReadOnlySpan<Vector2> points, Rect frame, Matrix3x2 toWindow, Color c)
    {
        if (points.Length < 3 || frame.Width <= 0f || frame.Height <= 0f)
            return;
        // Raylib's batch keeps a texture only for quads, so each triangle is a quad with its last corner twice.
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], frame, toWindow);
            Vertex(points[i + 1], frame, toWindow);
            Vertex(points[i], frame, toWindow);
            Vertex(points[i], frame, toWindow);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p, Rect frame, Matrix3x2 toWindow)
    {
        var w = Vector2.Transform(p, toWindow);
        Rlgl.TexCoord2f((p.X - frame.X) / frame.Width, 1f - (p.Y - frame.Y) / frame.Height);
        Rlgl.Vertex2f(w.X, w.Y);
    }
}
