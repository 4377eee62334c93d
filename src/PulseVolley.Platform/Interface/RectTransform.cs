using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Lays a node out inside its parent's rectangle, in interface units (y up). The anchors mark a
/// region of the parent's rectangle (fractions 0..1 from its lower-left); the node's rectangle is
/// that region grown by <see cref="SizeDelta"/>, and its <see cref="Pivot"/> sits
/// <see cref="AnchoredPosition"/> away from the anchors' point at the pivot fractions. The node's
/// local position is kept at the pivot, so its local scale and z rotation act around the pivot
/// (a popup scaling from 0 to 1 grows from it), and moving the node by its position moves the
/// anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector2 _written;
    private Rect _writtenParent;
    private bool _placed;

    /// <summary>Lower-left anchor as fractions of the parent's rectangle. Default (0.5, 0.5).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { Sync(); _anchorMin = value; Place(); }
    }

    /// <summary>Upper-right anchor as fractions of the parent's rectangle. Default (0.5, 0.5).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { Sync(); _anchorMax = value; Place(); }
    }

    /// <summary>The point the node turns and scales about, as fractions of its own rectangle. Default (0.5, 0.5).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { Sync(); _pivot = value; Place(); }
    }

    /// <summary>How much larger the rectangle is than the anchors' region. Default 100 × 100.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { Sync(); _sizeDelta = value; Place(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in interface units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchored; }
        set { _anchored = value; Place(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>Anchors the rectangle to the whole parent with no margins (anchors 0..1, size delta 0).</summary>
    public void Stretch()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        Place();
    }

    /// <summary>The rectangle in the node's own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var parent = ParentRect;
            var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle in the parent's own space.</summary>
    public Rect ParentRect => RectOf(Node.Parent);

    /// <summary>
    /// The interface rectangle of <paramref name="node"/> in its own space: a canvas's screen
    /// rectangle, a rect transform's rectangle, or, for a plain node, its parent's (a plain node
    /// groups its children without a layout of its own).
    /// </summary>
    public static Rect RectOf(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Canvas>() is { } canvas)
                return canvas.Rect;
            if (n.GetComponent<RectTransform>() is { } rt)
                return rt.Rect;
        }
        return default;
    }

    /// <summary>
    /// Writes the node's local position from the layout; picks up a position someone else set
    /// (a position tween) as a new anchored position first.
    /// </summary>
    internal void Sync()
    {
        // Set before it sits on a node (an object initialiser): layout waits for the node.
        if (Node is null)
            return;
        if (!_placed)
        {
            Place();
            return;
        }
        var local = Node.LocalPosition;
        var moved = local.X != _written.X || local.Y != _written.Y;
        if (moved)
            _anchored = new Vector2(local.X, local.Y) - AnchorReference(_writtenParent);
        if (moved || ParentRect != _writtenParent)
            Place();
    }

    private void Place()
    {
        if (Node is null)
            return;
        var parent = ParentRect;
        var local = _anchored + AnchorReference(parent);
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
        _written = local;
        _writtenParent = parent;
        _placed = true;
    }

    // The point of the parent's rectangle the anchored position is measured from.
    private Vector2 AnchorReference(Rect parent) => parent.PointAt(Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
}
