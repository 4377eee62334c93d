using System.Numerics;
using PulseVolley.Desktop.Hosting;
using Raylib_cs;

namespace PulseVolley.Desktop.Input;

/// <summary>
/// Reads the mouse (or the first touch, where raylib reports touches) once a frame and passes
/// its changes to the game, from window pixels to the game's screen through the letterbox.
/// Escape is the back key; the window's focus is the app being in front or in the background.
/// </summary>
internal sealed class MouseInput
{
    private readonly InputFeed _feed;
    private Vector2 _last = new(float.NaN);
    private bool _focused = true;
    private bool _holding;

    public MouseInput(InputFeed feed) => _feed = feed;

    public void Poll(Letterbox letterbox)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var window = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var position = letterbox.WindowToGame(window);
        var down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (position != _last)
        {
            _last = position;
            _feed.Move(position);
        }
        // A script may be holding the pointer: the mouse releases only a press of its own.
        if (down && !_holding && !_feed.IsDown)
        {
            _holding = true;
            _feed.Press(position);
        }
        else if (!down && _holding)
        {
            _holding = false;
            _feed.Release(position);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            _feed.Wheel(wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            _feed.Back();
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _feed.Focus(focused);
        }
    }
}
