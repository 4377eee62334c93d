using System.Numerics;
using PulseVolley.Platform.Input;

namespace PulseVolley.Desktop.Input;

/// <summary>
/// The one door into the game's pointer: the mouse, touches and input scripts all come through
/// here, in game screen pixels (y down), so a scripted tap is exactly a real one.
/// </summary>
internal sealed class InputFeed
{
    private readonly Pointer _pointer;

    public InputFeed(Pointer pointer) => _pointer = pointer;

    /// <summary>Whether the primary pointer is held down.</summary>
    public bool IsDown { get; private set; }

    public void Press(Vector2 position)
    {
        IsDown = true;
        _pointer.Press(position);
    }

    public void Move(Vector2 position) => _pointer.Move(position);

    public void Release(Vector2 position)
    {
        IsDown = false;
        _pointer.Release(position);
    }

    public void Wheel(float notches) => _pointer.Scroll(notches);

    public void Back() => _pointer.PressBack();

    public void Focus(bool gained) => _pointer.SetFocus(gained);
}
