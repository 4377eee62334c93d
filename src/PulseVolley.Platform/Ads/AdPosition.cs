namespace PulseVolley.Platform.Ads;

/// <summary>Where a banner sits.</summary>
public enum AdPosition
{
    /// <summary>Along the top edge of the screen.</summary>
    Top,

    /// <summary>Along the bottom edge of the screen.</summary>
    Bottom,
}
