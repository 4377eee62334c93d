namespace PulseVolley.Platform.Ads;

/// <summary>Whether requests are to be treated as child-directed.</summary>
public enum ChildDirectedTag
{
    /// <summary>Left to the network.</summary>
    Unspecified,

    /// <summary>Treat as child-directed.</summary>
    True,

    /// <summary>Not child-directed.</summary>
    False,
}
