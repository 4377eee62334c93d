using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// A vertical list: <see cref="Content"/> (a child of <see cref="Viewport"/>) slides up and down
/// inside the viewport under a drag or the mouse wheel, glides on with inertia after a flick,
/// decelerating, and stops at the ends (springing back from past them when elastic). Runs on
/// unscaled time, so menus scroll the same whatever the game's speed.
/// </summary>
public sealed class ScrollRect : Component
{
    private Vector2 _dragStartPointer;
    private float _dragStartContentY;
    private float _previousContentY;

    /// <summary>The moving list, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this node's rect transform when unset.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? GetComponent<RectTransform>();
        set => _viewport = value;
    }

    private RectTransform? _viewport;

    /// <summary>Elastic (pull past the ends, spring back) or clamped. Default elastic.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring back from past an end takes, roughly. Default 0.1.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the list keeps moving after a flick. Default true.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding. Default 0.135.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Interface units moved per notch of the mouse wheel. Default 60.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed of the content, interface units per second (positive moves it up).</summary>
    public float Velocity { get; set; }

    /// <summary>Whether a drag is moving the list now.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Where the list is: 1 shows its top, 0 its bottom; a list shorter than its window reads 1.
    /// Setting it moves the content there at once (see <see cref="ScrollTo"/>).
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content))
                return 0f;
            var hidden = content.Height - view.Height;
            if (hidden <= 0f)
                return 1f;
            return Math.Clamp((view.Y - content.Y) / hidden, 0f, 1f);
        }
        set => ScrollTo(value);
    }

    /// <summary>Moves the list at once so that <paramref name="normalized"/> (1 top, 0 bottom) shows, and stops it.</summary>
    public void ScrollTo(float normalized)
    {
        Velocity = 0f;
        if (Content is null || !Bounds(out var view, out var content))
            return;
        var hidden = content.Height - view.Height;
        // A list shorter than its window only ever rests where its pivot puts it.
        var move = hidden <= 0f
            ? OffsetAfter(0f)
            : view.Y - Math.Clamp(normalized, 0f, 1f) * hidden - content.Y;
        MoveContentTo(Content.AnchoredPosition.Y + move);
        _previousContentY = Content.AnchoredPosition.Y;
    }

    /// <summary>Stops any glide or spring.</summary>
    public void StopMovement() => Velocity = 0f;

    /// <summary>A press on the list began to drag at <paramref name="screenPoint"/>.</summary>
    internal void BeginDrag(Vector2 screenPoint)
    {
        if (Content is null)
            return;
        IsDragging = true;
        Velocity = 0f;
        _dragStartPointer = PointerInContentParent(screenPoint);
        _dragStartContentY = Content.AnchoredPosition.Y;
    }

    /// <summary>The dragging pointer moved to <paramref name="screenPoint"/>.</summary>
    internal void Drag(Vector2 screenPoint)
    {
        if (!IsDragging || Content is null)
            return;
        var current = Content.AnchoredPosition.Y;
        var y = _dragStartContentY + PointerInContentParent(screenPoint).Y - _dragStartPointer.Y;
        var offset = OffsetAfter(y - current);
        y += offset;
        if (MovementType == MovementType.Elastic && offset != 0f && Bounds(out var view, out _))
            y -= RubberDelta(offset, view.Height);
        MoveContentTo(y);
    }

    /// <summary>The drag ended; the list glides on from its last speed.</summary>
    internal void EndDrag() => IsDragging = false;

    /// <summary>The mouse wheel turned <paramref name="notches"/> (positive away from the player, showing what is above).</summary>
    internal void Scroll(float notches)
    {
        if (Content is null || notches == 0f)
            return;
        var y = Content.AnchoredPosition.Y - notches * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            y += OffsetAfter(y - Content.AnchoredPosition.Y);
        MoveContentTo(y);
        _previousContentY = Content.AnchoredPosition.Y;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Tick(Time.UnscaledDeltaTime);

    /// <summary>One frame of gliding, springing back and speed tracking.</summary>
    internal void Tick(float dt)
    {
        if (Content is null || dt <= 0f)
            return;
        var y = Content.AnchoredPosition.Y;
        var offset = OffsetAfter(0f);
        if (!IsDragging && (offset != 0f || Velocity != 0f))
        {
            if (MovementType == MovementType.Elastic && offset != 0f)
            {
                var speed = Velocity;
                y = SmoothDamp(y, y + offset, ref speed, MathF.Max(Elasticity, 1e-3f), dt);
                Velocity = MathF.Abs(speed) < 1f ? 0f : speed;
            }
            else if (Inertia)
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(Velocity) < 1f)
                    Velocity = 0f;
                y += Velocity * dt;
            }
            else
            {
                Velocity = 0f;
            }
            if (MovementType == MovementType.Clamped)
            {
                var over = OffsetAfter(y - Content.AnchoredPosition.Y);
                if (over != 0f)
                    Velocity = 0f;
                y += over;
            }
            MoveContentTo(y);
        }
        if (IsDragging && Inertia)
        {
            var dragSpeed = (Content.AnchoredPosition.Y - _previousContentY) / dt;
            Velocity += (dragSpeed - Velocity) * MathF.Min(1f, dt * 10f);
        }
        _previousContentY = Content.AnchoredPosition.Y;
    }

    private void MoveContentTo(float y)
    {
        var p = Content!.AnchoredPosition;
        if (p.Y != y)
            Content.AnchoredPosition = p with { Y = y };
    }

    // How far the content would have to move (up positive) to sit inside the viewport, if it were first moved by delta.
    private float OffsetAfter(float delta)
    {
        if (!Bounds(out var view, out var content))
            return 0f;
        var min = content.Y + delta;
        var max = content.Y + content.Height + delta;
        var excess = view.Height - content.Height;
        if (excess > 0f)
        {
            // A list shorter than the window is kept where its pivot puts it.
            var pivotY = Content!.Pivot.Y;
            min -= excess * pivotY;
            max += excess * (1f - pivotY);
        }
        if (view.Y + view.Height > max)
            return view.Y + view.Height - max;
        if (view.Y < min)
            return view.Y - min;
        return 0f;
    }

    // The viewport's rectangle in its own space, and the content's rectangle in that space.
    private bool Bounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var viewport = Viewport;
        if (Content is null || viewport is null)
            return false;
        view = viewport.Rect;
        Content.Sync();
        Matrix4x4.Invert(viewport.Node.LocalToWorld, out var worldToViewport);
        var toViewport = Content.Node.LocalToWorld * worldToViewport;
        var r = Content.Rect;
        var a = Vector3.Transform(new Vector3(r.Min, 0f), toViewport);
        var b = Vector3.Transform(new Vector3(r.Max, 0f), toViewport);
        content = Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        return true;
    }

    private Vector2 PointerInContentParent(Vector2 screenPoint)
    {
        var parent = Content!.Node.Parent;
        var canvas = Canvas.Of(Content.Node);
        if (parent is null || canvas is null)
            return screenPoint;
        Matrix4x4.Invert(canvas.LocalToCanvas(parent), out var canvasToParent);
        var p = Vector3.Transform(new Vector3(canvas.ScreenToCanvas(screenPoint), 0f), canvasToParent);
        return new Vector2(p.X, p.Y);
    }

    // Resistance when pulled past an end: the further out, the less the list follows.
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    // Critically damped spring towards target over about smoothTime seconds.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
