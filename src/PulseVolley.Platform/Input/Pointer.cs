using System.Numerics;

namespace PulseVolley.Platform.Input;

/// <summary>
/// The primary pointer (left mouse button or first touch) as the host reports it. The host calls
/// <see cref="Press"/>, <see cref="Move"/>, <see cref="Release"/> and the rest between frames; the
/// world latches them at the start of its next frame, so the game reads one steady state per
/// frame and the back key and focus changes reach it inside the frame, on its own thread.
/// </summary>
public sealed class Pointer
{
    private bool _pressPending;
    private bool _releasePending;
    private float _wheelPending;
    private bool _backPending;
    private bool? _focusPending;

    /// <summary>Screen position in pixels, y down from the top-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Whether the pointer is down now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether the pointer went down since the previous frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>Whether the pointer came up since the previous frame (a very short tap is pressed and released in one frame).</summary>
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Mouse-wheel notches turned since the previous frame (positive away from the player).</summary>
    public float WheelThisFrame { get; private set; }

    /// <summary>Raised in the frame after the host reports the back key (Escape on the desktop).</summary>
    public event Action? BackPressed;

    /// <summary>Raised in the frame after the app goes to the background (false) or comes back (true).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Host side: the pointer went down at <paramref name="position"/>.</summary>
    public void Press(Vector2 position)
    {
        Position = position;
        IsHeld = true;
        _pressPending = true;
    }

    /// <summary>Host side: the pointer moved to <paramref name="position"/>.</summary>
    public void Move(Vector2 position) => Position = position;

    /// <summary>Host side: the pointer came up at <paramref name="position"/>.</summary>
    public void Release(Vector2 position)
    {
        Position = position;
        IsHeld = false;
        _releasePending = true;
    }

    /// <summary>Host side: the mouse wheel turned by <paramref name="notches"/>.</summary>
    public void Scroll(float notches) => _wheelPending += notches;

    /// <summary>Host side: the back key was pressed.</summary>
    public void PressBack() => _backPending = true;

    /// <summary>Host side: the app went to the background (<paramref name="inFront"/> false) or came back.</summary>
    public void SetFocus(bool inFront) => _focusPending = inFront;

    internal void BeginFrame(long frame)
    {
        PressedThisFrame = _pressPending;
        ReleasedThisFrame = _releasePending;
        WheelThisFrame = _wheelPending;
        _pressPending = _releasePending = false;
        _wheelPending = 0f;
        if (_focusPending is { } inFront)
        {
            _focusPending = null;
            FocusChanged?.Invoke(inFront);
        }
        if (_backPending)
        {
            _backPending = false;
            BackPressed?.Invoke();
        }
    }
}
