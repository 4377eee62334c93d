namespace PulseVolley.Platform.Tweening;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with its slopes either side.</summary>
/// <param name="Time">Where the key sits.</param>
/// <param name="Value">The curve's value there.</param>
/// <param name="InTangent">Slope arriving at the key.</param>
/// <param name="OutTangent">Slope leaving the key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
