namespace PulseVolley.Platform.Audio;

/// <summary>A clip known only by its name and length, with no samples: what the headless device loads, and what tests build directly.</summary>
public sealed class SilentClip : IAudioClip
{
    /// <summary>A clip called <paramref name="name"/> lasting <paramref name="length"/> seconds (negative or NaN reads as 0).</summary>
    public SilentClip(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Length = length > 0f ? length : 0f;
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <inheritdoc/>
    public float Length { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
