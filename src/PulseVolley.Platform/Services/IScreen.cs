using System.Numerics;

namespace PulseVolley.Platform.Services;

/// <summary>The screen the game draws on, in pixels.</summary>
public interface IScreen
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }

    /// <summary>The area not covered by notches or system bars: x, y, width, height in pixels (y from the bottom).</summary>
    (float X, float Y, float Width, float Height) SafeArea { get; }
}
