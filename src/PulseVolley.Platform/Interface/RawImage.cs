using PulseVolley.Platform.Content;

namespace PulseVolley.Platform.Interface;

/// <summary>Draws a downloaded texture stretched over its node's rectangle (the promotion panel's logo).</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture drawn, or null for a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates 0..1 with v up. Default the whole.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
