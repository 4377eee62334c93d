using System.Numerics;
using System.Runtime.CompilerServices;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// The root of a screen-space interface layer. Its space ("canvas space") has its origin at the
/// centre of the screen, x right, y up, in interface units (screen pixels ÷ <see cref="ScaleFactor"/>);
/// its rectangle covers the whole screen. Nodes below it lay out with <see cref="RectTransform"/>s
/// and draw in hierarchy order, later siblings on top. Canvases draw after the world, in
/// increasing <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly ConditionalWeakTable<World, List<Canvas>> Enabled = new();

    /// <summary>Canvases draw and take the pointer in increasing sort order (higher on top).</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen width in pixels, from the world's screen.</summary>
    public float ScreenWidth => World.Services.Screen.Width;

    /// <summary>Screen height in pixels, from the world's screen.</summary>
    public float ScreenHeight => World.Services.Screen.Height;

    /// <summary>Screen pixels per interface unit: the scaler's on this node, else 1.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFor(ScreenWidth, ScreenHeight) ?? 1f;

    /// <summary>The canvas's rectangle in canvas space: the whole screen, centred on the origin.</summary>
    public Rect Rect
    {
        get
        {
            var scale = ScaleFactor;
            var w = ScreenWidth / scale;
            var h = ScreenHeight / scale;
            return new Rect(-w * 0.5f, -h * 0.5f, w, h);
        }
    }

    /// <summary>The enabled canvases of <paramref name="world"/> in drawing order, written into <paramref name="into"/>.</summary>
    public static void GetAll(World world, List<Canvas> into)
    {
        into.Clear();
        if (!Enabled.TryGetValue(world, out var list))
            return;
        // Insertion sort keeps enable order among equal sort orders.
        foreach (var c in list)
        {
            var i = into.Count;
            while (i > 0 && into[i - 1].SortOrder > c.SortOrder)
                i--;
            into.Insert(i, c);
        }
    }

    /// <summary>The canvas <paramref name="node"/> belongs to (itself or its nearest ancestor with one), or null.</summary>
    public static Canvas? Of(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } canvas)
                return canvas;
        return null;
    }

    /// <summary>A screen pixel (from the top-left, y down) in canvas space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return new Vector2((screenPoint.X - ScreenWidth * 0.5f) / scale, (ScreenHeight * 0.5f - screenPoint.Y) / scale);
    }

    /// <summary>A canvas-space point as a screen pixel (from the top-left, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(ScreenWidth * 0.5f + canvasPoint.X * scale, ScreenHeight * 0.5f - canvasPoint.Y * scale);
    }

    /// <summary>Canvas space → screen pixels (y down), as a 2D affine matrix.</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            var scale = ScaleFactor;
            return new Matrix3x2(scale, 0f, 0f, -scale, ScreenWidth * 0.5f, ScreenHeight * 0.5f);
        }
    }

    /// <summary>
    /// <paramref name="node"/>'s local space → canvas space: its transforms below the canvas (the
    /// canvas node's own transform does not move the interface).
    /// </summary>
    public Matrix4x4 LocalToCanvas(Node node)
    {
        Matrix4x4.Invert(Node.LocalToWorld, out var worldToCanvas);
        return node.LocalToWorld * worldToCanvas;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Enabled.GetOrCreateValue(World).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Enabled.TryGetValue(World, out var list))
            list.Remove(this);
    }
}
