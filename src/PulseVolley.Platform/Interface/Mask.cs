using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Clips everything below its node to the node's rectangle (a scroll list's viewport); the
/// renderer honours it with a scissor rectangle, and presses outside it do not reach what is hidden.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the node's own graphic is drawn too (it is always used as the clip). Default true.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
