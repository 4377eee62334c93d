using System.Globalization;
using System.Numerics;
using System.Text;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// The interface's side of the pointer, one per world, run at the start of each frame: a press on
/// a button and a release over it clicks it; a press that moves past <see cref="DragThreshold"/>
/// on a scroll list drags the list instead (and cancels the button's press); the wheel scrolls the
/// list under the pointer. Hits go to the top-most thing that catches the pointer: higher canvases
/// first, then later siblings before earlier ones and children before their parent.
/// </summary>
public sealed class InterfaceEvents
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private Button? _pressedButton;
    private ScrollRect? _pressedScroll;
    private Vector2 _pressPosition;
    private bool _dragging;

    internal InterfaceEvents(World world) => _world = world;

    /// <summary>How far, in screen pixels, a press must move on a scroll list before it becomes a drag. Default 10.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The button the pointer went down on and has not been released from, or null.</summary>
    public Button? PressedButton => _pressedButton;

    /// <summary>The scroll list being dragged, or null.</summary>
    public ScrollRect? DraggedScroll => _dragging ? _pressedScroll : null;

    /// <summary>
    /// Feeds one frame of pointer state: <paramref name="pressed"/> went down this frame,
    /// <paramref name="released"/> came up this frame (both may hold for a very short tap),
    /// <paramref name="position"/> in screen pixels (y down), <paramref name="wheel"/> notches turned.
    /// </summary>
    internal void Process(bool pressed, bool released, Vector2 position, float wheel)
    {
        if (pressed)
            Press(position);
        else if (_pressedButton is not null || _pressedScroll is not null)
            Move(position);
        if (released)
            Release(position);
        if (wheel != 0f)
            HitTest(position).Scroll?.Scroll(wheel);
    }

    private void Press(Vector2 position)
    {
        CancelPress();
        var hit = HitTest(position);
        _pressedButton = hit.Button;
        _pressedScroll = hit.Scroll;
        _pressPosition = position;
        if (_pressedButton is not null)
            _pressedButton.IsPressed = true;
    }

    private void Move(Vector2 position)
    {
        if (!_dragging && _pressedScroll is not null && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            _dragging = true;
            if (_pressedButton is not null)
                _pressedButton.IsPressed = false;
            _pressedButton = null;
            // The list follows from where the finger went down, so it does not jump by the threshold.
            _pressedScroll.BeginDrag(_pressPosition);
        }
        if (_dragging)
            _pressedScroll!.Drag(position);
        else if (_pressedButton is not null)
            _pressedButton.IsPressed = ReferenceEquals(HitTest(position).Button, _pressedButton);
    }

    private void Release(Vector2 position)
    {
        if (_dragging)
            _pressedScroll!.Drag(position);
        var button = _pressedButton;
        var clicked = button is not null && !_dragging && ReferenceEquals(HitTest(position).Button, button);
        CancelPress();
        if (clicked)
            button!.Click();
    }

    private void CancelPress()
    {
        if (_pressedButton is not null)
            _pressedButton.IsPressed = false;
        if (_dragging)
            _pressedScroll!.EndDrag();
        _pressedButton = null;
        _pressedScroll = null;
        _dragging = false;
    }

    /// <summary>What the pointer meets at <paramref name="screenPoint"/> (pixels, y down).</summary>
    public InterfaceHit HitTest(Vector2 screenPoint)
    {
        Canvas.GetAll(_world, _canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var point = canvas.ScreenToCanvas(screenPoint);
            var target = Hit(canvas, canvas.Node, Matrix4x4.Identity, point, true);
            if (target is not null)
                return new InterfaceHit(target, Nearest<Button>(target) is { IsInteractableInHierarchy: true } b ? b : null, Nearest<ScrollRect>(target));
        }
        return default;
    }

    private static Node? Hit(Canvas canvas, Node node, Matrix4x4 parentToCanvas, Vector2 point, bool blocks)
    {
        if (!node.ActiveSelf || InterfaceMath.IsOtherCanvas(node, canvas))
            return null;
        var toCanvas = ReferenceEquals(node, canvas.Node) ? Matrix4x4.Identity : InterfaceMath.LocalMatrix(node) * parentToCanvas;
        // A node scaled to nothing (a closed popup) hides everything below it.
        if (!Matrix3x2.Invert(InterfaceMath.To2D(toCanvas), out var toLocal))
            return null;
        var local = Vector2.Transform(point, toLocal);
        var rect = RectTransform.RectOf(node);
        if (node.GetComponent<Mask>() is not null && !rect.Contains(local))
            return null;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
            blocks = false;
        for (var i = node.ChildCount - 1; i >= 0; i--)
            if (Hit(canvas, node.GetChild(i), toCanvas, point, blocks) is { } found)
                return found;
        return blocks && CatchesPointer(node) && rect.Contains(local) ? node : null;
    }

    private static bool CatchesPointer(Node node)
    {
        foreach (var c in node.Components)
            if (c is Graphic { RaycastTarget: true } or Button or ScrollRect)
                return true;
        return false;
    }

    private static T? Nearest<T>(Node node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } t)
                return t;
        return null;
    }

    /// <summary>
    /// The centre of <paramref name="node"/>'s rectangle in screen pixels (y down), or null when the
    /// node is not on a canvas.
    /// </summary>
    public Vector2? ScreenCentre(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (Canvas.Of(node) is not { } canvas)
            return null;
        var centre = Vector2.Transform(RectTransform.RectOf(node).Center, ToCanvas(canvas, node));
        return canvas.CanvasToScreen(centre);
    }

    /// <summary>
    /// A tap at the centre of <paramref name="node"/>, as a press and release there: whatever
    /// button takes the pointer at that point is clicked (which need not be the node, if something
    /// covers it). Returns what was hit; its <see cref="InterfaceHit.Button"/> is the button clicked, if any.
    /// </summary>
    public InterfaceHit Click(Node node)
    {
        if (ScreenCentre(node) is not { } centre)
            return default;
        var hit = HitTest(centre);
        hit.Button?.Click();
        return hit;
    }

    /// <summary>
    /// The live interface, one line per node of every enabled canvas in drawing order: its path,
    /// "on" or "off" (active in the hierarchy), its screen rectangle (left, top, width × height in
    /// pixels), then the text of a label, and "button" or "button(disabled)" for buttons.
    /// </summary>
    public string Dump()
    {
        var sb = new StringBuilder();
        Canvas.GetAll(_world, _canvases);
        foreach (var canvas in _canvases)
            DumpNode(canvas, canvas.Node, Matrix4x4.Identity, sb);
        return sb.ToString();
    }

    private static void DumpNode(Canvas canvas, Node node, Matrix4x4 parentToCanvas, StringBuilder sb)
    {
        if (InterfaceMath.IsOtherCanvas(node, canvas))
            return;
        var toCanvas = ReferenceEquals(node, canvas.Node) ? Matrix4x4.Identity : InterfaceMath.LocalMatrix(node) * parentToCanvas;
        var screen = InterfaceMath.Bounds(RectTransform.RectOf(node), InterfaceMath.To2D(toCanvas) * canvas.CanvasToScreenMatrix);
        var inv = CultureInfo.InvariantCulture;
        sb.Append(node.Path).Append(node.ActiveInHierarchy ? " on " : " off ")
          .Append(inv, $"{MathF.Round(screen.X)},{MathF.Round(screen.Y)} {MathF.Round(screen.Width)}x{MathF.Round(screen.Height)}");
        if (node.GetComponent<Label>() is { } label)
            sb.Append(" \"").Append(label.Text.Replace("\n", "\\n", StringComparison.Ordinal)).Append('"');
        if (node.GetComponent<Button>() is { } button)
            sb.Append(button.IsInteractableInHierarchy ? " button" : " button(disabled)");
        sb.Append('\n');
        for (var i = 0; i < node.ChildCount; i++)
            DumpNode(canvas, node.GetChild(i), toCanvas, sb);
    }

    private static Matrix3x2 ToCanvas(Canvas canvas, Node node)
    {
        var m = Matrix4x4.Identity;
        for (var n = node; n is not null && !ReferenceEquals(n, canvas.Node); n = n.Parent)
            m *= InterfaceMath.LocalMatrix(n);
        return InterfaceMath.To2D(m);
    }
}
