using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>Matrix helpers shared by drawing, hit-testing and the dump.</summary>
internal static class InterfaceMath
{
    /// <summary>The node's local matrix (scale, rotation, then position), after its layout is brought up to date.</summary>
    public static Matrix4x4 LocalMatrix(Node node)
    {
        node.GetComponent<RectTransform>()?.Sync();
        return Matrix4x4.CreateScale(node.LocalScale)
               * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
               * Matrix4x4.CreateTranslation(node.LocalPosition);
    }

    /// <summary>The x–y part of a 3D matrix, as seen straight on.</summary>
    public static Matrix3x2 To2D(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The axis-aligned bounds of <paramref name="rect"/> carried through <paramref name="m"/>.</summary>
    public static Rect Bounds(Rect rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        var c = Vector2.Transform(rect.Max, m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Whether <paramref name="node"/> is drawn by a canvas of its own rather than <paramref name="canvas"/>.</summary>
    public static bool IsOtherCanvas(Node node, Canvas canvas) =>
        !ReferenceEquals(node, canvas.Node) && node.GetComponent<Canvas>() is not null;
}
