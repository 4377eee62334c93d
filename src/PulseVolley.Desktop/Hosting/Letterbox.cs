using System.Numerics;

namespace PulseVolley.Desktop.Hosting;

/// <summary>
/// Where the 9:16 game sits in a window of any size: the largest 9:16 rectangle, centred, with
/// bars on the two sides that are too long. The game draws at the window's own pixels inside it,
/// so text and edges stay sharp at every size.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The game's design width in interface units.</summary>
    public const int DesignWidth = 1080;

    /// <summary>The game's design height in interface units.</summary>
    public const int DesignHeight = 1920;

    /// <summary>The game's rectangle in a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Integer cross-multiplication picks the limiting side without rounding drift.
        int w, h;
        if ((long)windowWidth * DesignHeight > (long)windowHeight * DesignWidth)
        {
            h = windowHeight;
            w = Math.Max(1, (int)Math.Round(h * (double)DesignWidth / DesignHeight));
        }
        else
        {
            w = windowWidth;
            h = Math.Max(1, (int)Math.Round(w * (double)DesignHeight / DesignWidth));
        }
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel as a pixel of the game's screen (its top-left corner is 0, 0; y down). Points in the bars fall outside 0..size.</summary>
    public Vector2 WindowToGame(Vector2 window) => new(window.X - X, window.Y - Y);

    /// <summary>A pixel of the game's screen as a window pixel.</summary>
    public Vector2 GameToWindow(Vector2 game) => new(game.X + X, game.Y + Y);
}
