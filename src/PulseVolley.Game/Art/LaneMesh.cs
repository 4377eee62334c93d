using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>
/// The receding lane in the track's plane: a dark glassy strip with glowing side rails and faint
/// dividers, fading out towards the horizon, and a set of cross bars that scroll with the track.
/// </summary>
public static class LaneMesh
{
    /// <summary>Half the lane's width: a little wider than the gun's reach.</summary>
    public const float HalfWidth = 360f;

    /// <summary>How far up the track the lane is drawn.</summary>
    public const float Length = 40000f;

    /// <summary>Distance between two cross bars along the track.</summary>
    public const float BarSpacing = 300f;

    private const float Bottom = -700f;

    public static Mesh Strip()
    {
        var b = new MeshBuilder();
        var near = Palette.Indigo.WithAlpha(0.85f);
        var far = Palette.Night.WithAlpha(0f);
        b.Quad(-HalfWidth, HalfWidth, Bottom, Length, near, far);
        foreach (var x in new[] { -HalfWidth / 3f, HalfWidth / 3f })
            b.Quad(x - 2f, x + 2f, Bottom, Length * 0.5f, Palette.Violet.WithAlpha(0.35f), Palette.Violet.WithAlpha(0f));
        return b.ToMesh("Lane");
    }

    /// <summary>The two side rails, drawn additively so they glow.</summary>
    public static Mesh Rails()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * HalfWidth;
            b.Quad(x - 18f, x + 18f, Bottom, Length, Palette.Cyan.WithAlpha(0.25f), Palette.Violet.WithAlpha(0f));
            b.Quad(x - 5f, x + 5f, Bottom, Length, Palette.Mix(Palette.Cyan, Palette.White, 0.4f), Palette.Violet.WithAlpha(0f));
        }
        return b.ToMesh("LaneRails");
    }

    /// <summary>Cross bars from just below the gun to far up the track; the node carrying them slides one spacing and wraps.</summary>
    public static Mesh Bars()
    {
        var b = new MeshBuilder();
        const int count = 40;
        for (var i = 0; i < count; i++)
        {
            var y = -BarSpacing + i * BarSpacing;
            var fade = 1f - (float)i / count;
            var c = Palette.Violet.WithAlpha(0.45f * fade);
            b.Quad(-HalfWidth, HalfWidth, y - 3f, y + 3f, c, c);
        }
        return b.ToMesh("LaneBars");
    }

    private sealed class MeshBuilder
    {
        private readonly List<Vector3> _v = new();
        private readonly List<Vector4> _c = new();
        private readonly List<int> _i = new();

        // A quad across x0..x1 and up y0..y1, coloured from the bottom colour to the top one.
        public void Quad(float x0, float x1, float y0, float y1, Vector4 bottom, Vector4 top)
        {
            var s = _v.Count;
            _v.Add(new(x0, y0, 0f)); _v.Add(new(x1, y0, 0f)); _v.Add(new(x1, y1, 0f)); _v.Add(new(x0, y1, 0f));
            _c.Add(bottom); _c.Add(bottom); _c.Add(top); _c.Add(top);
            _i.Add(s); _i.Add(s + 1); _i.Add(s + 2);
            _i.Add(s); _i.Add(s + 2); _i.Add(s + 3);
        }

        public Mesh ToMesh(string name) => new(name, _v.ToArray(), _i.ToArray(), colors: _c.ToArray());
    }
}
