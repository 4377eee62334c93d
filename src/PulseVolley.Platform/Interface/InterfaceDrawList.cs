using System.Numerics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Turns a canvas into the ordered list of things to draw: hierarchy order, parents before
/// children, earlier siblings first. Inactive nodes and panels faded to 0 are left out; a canvas
/// below another canvas is drawn by itself, not by its ancestor.
/// </summary>
public static class InterfaceDrawList
{
    /// <summary>Brings the canvas's layout up to date and writes what it shows into <paramref name="into"/> (cleared first).</summary>
    public static void Collect(Canvas canvas, List<InterfaceDrawItem> into)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (!canvas.Node.ActiveInHierarchy)
            return;
        var walk = new Walk(canvas, into);
        walk.Visit(canvas.Node, Matrix4x4.Identity, 1f, false, default);
    }

    private readonly struct Walk(Canvas canvas, List<InterfaceDrawItem> into)
    {
        private readonly Matrix3x2 _canvasToScreen = canvas.CanvasToScreenMatrix;

        public void Visit(Node node, Matrix4x4 parentToCanvas, float alpha, bool clipped, Rect scissor)
        {
            if (!node.ActiveSelf || InterfaceMath.IsOtherCanvas(node, canvas))
                return;
            var isRoot = ReferenceEquals(node, canvas.Node);
            var toCanvas = isRoot ? Matrix4x4.Identity : InterfaceMath.LocalMatrix(node) * parentToCanvas;
            if (node.GetComponent<Button>() is { } button && button.VisualScale != 1f)
                toCanvas = Matrix4x4.CreateScale(button.VisualScale, button.VisualScale, 1f) * toCanvas;
            if (node.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
            if (alpha <= 0f)
                return;
            var toScreen = InterfaceMath.To2D(toCanvas) * _canvasToScreen;
            var mask = node.GetComponent<Mask>();
            foreach (var c in node.Components)
            {
                if (c is Graphic g && (mask is null || mask.ShowMaskGraphic))
                    into.Add(new InterfaceDrawItem(g, toScreen, g.Color * TintOf(g) * new Vector4(1f, 1f, 1f, alpha), clipped, scissor));
                else if (c is ParticleSystem ps)
                    into.Add(new InterfaceDrawItem(ps, ps.Space == ParticleSpace.Local ? toScreen : WorldToScreen(), new Vector4(1f, 1f, 1f, alpha), clipped, scissor));
            }
            if (mask is not null)
            {
                var bounds = InterfaceMath.Bounds(RectTransform.RectOf(node), toScreen);
                scissor = clipped ? scissor.Intersect(bounds) : bounds;
                clipped = true;
            }
            for (var i = 0; i < node.ChildCount; i++)
                Visit(node.GetChild(i), toCanvas, alpha, clipped, scissor);
        }

        private Matrix3x2 WorldToScreen()
        {
            Matrix4x4.Invert(canvas.Node.LocalToWorld, out var worldToCanvas);
            return InterfaceMath.To2D(worldToCanvas) * _canvasToScreen;
        }

        // A button's pressed or disabled tint, when this graphic is the one it tints.
        private static Vector4 TintOf(Graphic g)
        {
            for (var n = g.Node; n is not null; n = n.Parent)
                if (n.GetComponent<Button>() is { } b && ReferenceEquals(b.TargetGraphic, g))
                    return b.Tint;
            return Vector4.One;
        }
    }
}
