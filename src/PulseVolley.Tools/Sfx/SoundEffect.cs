namespace PulseVolley.Tools.Sfx;

/// <summary>A sound effect: the game operation that plays it, its file name, and how to make it.</summary>
public sealed record SoundEffect(string Operation, string FileName, Func<float[]> Render);
