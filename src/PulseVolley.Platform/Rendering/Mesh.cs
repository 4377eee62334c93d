using System.Numerics;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Procedural geometry: vertices with texture coordinates and colours, and triangles as index
/// triples. The renderer uploads it once per <see cref="Id"/> and <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    private static int _lastId;

    /// <summary>
    /// A mesh from its arrays (kept, not copied). <paramref name="uvs"/> and <paramref name="colors"/>
    /// may be null: every texture coordinate is then (0, 0) and every colour white.
    /// </summary>
    /// <exception cref="ArgumentException">The arrays disagree in length or an index is out of range.</exception>
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector2[]? uvs = null, Vector4[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Id = Interlocked.Increment(ref _lastId);
        Vertices = [];
        Indices = [];
        Uvs = [];
        Colors = [];
        Set(vertices, indices, uvs, colors);
    }

    /// <summary>A number no other mesh of this run has; the renderer's cache key.</summary>
    public int Id { get; }

    /// <summary>Bumped each time the geometry is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>The mesh's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the node's local space.</summary>
    public Vector3[] Vertices { get; private set; }

    /// <summary>Texture coordinates per vertex (u right, v up, 0..1 over the material's texture).</summary>
    public Vector2[] Uvs { get; private set; }

    /// <summary>Colour (rgba 0..1) per vertex.</summary>
    public Vector4[] Colors { get; private set; }

    /// <summary>Triangles: each three indices into <see cref="Vertices"/>, clockwise seen from the camera.</summary>
    public int[] Indices { get; private set; }

    /// <summary>Replaces the geometry (arrays kept, not copied) and bumps <see cref="Version"/>.</summary>
    /// <exception cref="ArgumentException">The arrays disagree in length or an index is out of range.</exception>
    public void Set(Vector3[] vertices, int[] indices, Vector2[]? uvs = null, Vector4[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        var n = vertices.Length;
        if (uvs is not null && uvs.Length != n)
            throw new ArgumentException($"Mesh \"{Name}\" has {n} vertices but {uvs.Length} texture coordinates.");
        if (colors is not null && colors.Length != n)
            throw new ArgumentException($"Mesh \"{Name}\" has {n} vertices but {colors.Length} colours.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{Name}\" has {indices.Length} indices, not a whole number of triangles.");
        foreach (var i in indices)
            if ((uint)i >= (uint)n)
                throw new ArgumentException($"Mesh \"{Name}\" refers to vertex {i} of {n}.");
        Vertices = vertices;
        Indices = indices;
        Uvs = uvs ?? new Vector2[n];
        Colors = colors ?? Filled(n, Vector4.One);
        Version++;
    }

    private static Vector4[] Filled(int n, Vector4 value)
    {
        var a = new Vector4[n];
        Array.Fill(a, value);
        return a;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
