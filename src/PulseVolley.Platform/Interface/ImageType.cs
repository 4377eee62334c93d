namespace PulseVolley.Platform.Interface;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part is drawn, set by the fill amount and method (bars, countdown rings).</summary>
    Filled,
}
