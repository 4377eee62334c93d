namespace PulseVolley.Platform.Services;

/// <summary>A screen of a set size, with the safe area equal to the whole screen unless given.</summary>
public sealed class FixedScreen : IScreen
{
    /// <summary>A screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public FixedScreen(int width, int height)
    {
        Width = width;
        Height = height;
        SafeArea = (0, 0, width, height);
    }

    /// <inheritdoc/>
    public int Width { get; set; }

    /// <inheritdoc/>
    public int Height { get; set; }

    /// <inheritdoc/>
    public (float X, float Y, float Width, float Height) SafeArea { get; set; }
}
