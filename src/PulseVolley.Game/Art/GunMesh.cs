using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// The gun's body as a mesh of boxes: a wide receiver, a barrel pointing up the track (+y) and two
/// side fins, standing out of the track's plane towards the camera (−z). Vertex colours shade the
/// faces so any skin texture reads as lit from above the camera.
/// </summary>
public static class GunMesh
{
    private static Mesh? _mesh;

    /// <summary>The shared gun mesh, built on first use.</summary>
    public static Mesh Mesh => _mesh ??= Build();

    /// <summary>The gun's outline in the track plane, as boxes (centre x, centre y, width, length), for flat pictures.</summary>
    public static readonly Vector4[] Outline =
    [
        new(0f, 0f, 120f, 110f),
        new(0f, 95f, 44f, 110f),
        new(-78f, -18f, 36f, 70f),
        new(78f, -18f, 36f, 70f),
    ];

    private static readonly float[] Heights = [60f, 40f, 26f, 26f];

    private static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Vector4>();
        var indices = new List<int>();
        for (var i = 0; i < Outline.Length; i++)
        {
            var o = Outline[i];
            AddBox(vertices, uvs, colors, indices,
                new Vector3(o.X - o.Z * 0.5f, o.Y - o.W * 0.5f, -Heights[i]),
                new Vector3(o.X + o.Z * 0.5f, o.Y + o.W * 0.5f, 0f));
        }
        return new Mesh("Gun", vertices.ToArray(), indices.ToArray(), uvs.ToArray(), colors.ToArray());
    }

    // Six faces, each with its own shade: the face towards the camera brightest, the far sides darkest.
    private static void AddBox(List<Vector3> v, List<Vector2> uv, List<Vector4> c, List<int> idx, Vector3 min, Vector3 max)
    {
        Face(v, uv, c, idx, 1.0f, new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, max.Y, min.Z), new(min.X, max.Y, min.Z));
        Face(v, uv, c, idx, 0.55f, new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(max.X, min.Y, min.Z), new(min.X, min.Y, min.Z));
        Face(v, uv, c, idx, 0.8f, new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z));
        Face(v, uv, c, idx, 0.7f, new(min.X, min.Y, max.Z), new(min.X, min.Y, min.Z), new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z));
        Face(v, uv, c, idx, 0.7f, new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, max.Z), new(max.X, max.Y, min.Z));
        Face(v, uv, c, idx, 0.4f, new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z));
    }

    private static void Face(List<Vector3> v, List<Vector2> uv, List<Vector4> c, List<int> idx, float shade,
        Vector3 a, Vector3 b, Vector3 d, Vector3 e)
    {
        var start = v.Count;
        v.Add(a); v.Add(b); v.Add(d); v.Add(e);
        uv.Add(new(0f, 0f)); uv.Add(new(1f, 0f)); uv.Add(new(1f, 1f)); uv.Add(new(0f, 1f));
        var col = new Vector4(shade, shade, shade, 1f);
        c.Add(col); c.Add(col); c.Add(col); c.Add(col);
        idx.Add(start); idx.Add(start + 1); idx.Add(start + 2);
        idx.Add(start); idx.Add(start + 2); idx.Add(start + 3);
    }
}
