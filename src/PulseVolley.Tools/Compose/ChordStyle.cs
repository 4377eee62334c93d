namespace PulseVolley.Tools.Compose;

public enum ChordStyle
{
    /// <summary>Held for the whole bar.</summary>
    Pad,
    /// <summary>Short rhythmic hits on a syncopated pattern.</summary>
    Stabs,
    /// <summary>Broken chord, one tone after another.</summary>
    Broken,
    /// <summary>Comping on the beats with a push before the bar.</summary>
    Comp,
}
