using System.Numerics;

namespace PulseVolley.Platform.Input;

/// <summary>The primary pointer (left mouse button or first touch) as the host reports it.</summary>
public sealed class Pointer
{
    internal void BeginFrame(long frame) { }

    /// <summary>Screen position in pixels, y down from the top-left corner.</summary>
    public Vector2 Position { get; set; }
}
