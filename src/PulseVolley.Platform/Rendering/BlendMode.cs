namespace PulseVolley.Platform.Rendering;

/// <summary>How a material's pixels combine with what is already on screen.</summary>
public enum BlendMode
{
    /// <summary>Ordinary transparency: source over destination by the source's alpha.</summary>
    Alpha,

    /// <summary>Glow: the source colour (times its alpha) is added to the destination.</summary>
    Additive,
}
