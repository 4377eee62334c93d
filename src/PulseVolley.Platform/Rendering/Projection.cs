namespace PulseVolley.Platform.Rendering;

/// <summary>A camera's kind of projection.</summary>
public enum Projection
{
    /// <summary>Things shrink with distance; the field of view sets how much is seen.</summary>
    Perspective,

    /// <summary>No shrinking; the orthographic size sets how much is seen.</summary>
    Orthographic,
}
