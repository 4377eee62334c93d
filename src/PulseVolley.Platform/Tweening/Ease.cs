namespace PulseVolley.Platform.Tweening;

/// <summary>
/// How a tween's progress is shaped over its duration. Tweens default to <see cref="OutQuad"/>;
/// sequences and shakes default to <see cref="Linear"/>. A keyframe curve is set with
/// <c>SetEase(AnimationCurve)</c> instead.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quarter sine: starts slowly.</summary>
    InSine,
    /// <summary>Quarter sine: ends slowly.</summary>
    OutSine,
    /// <summary>Half sine: slow at both ends.</summary>
    InOutSine,
    /// <summary>t².</summary>
    InQuad,
    /// <summary>1 − (1 − t)²; the default for tweens.</summary>
    OutQuad,
    /// <summary>Quadratic in, then out.</summary>
    InOutQuad,
    /// <summary>t³.</summary>
    InCubic,
    /// <summary>1 − (1 − t)³.</summary>
    OutCubic,
    /// <summary>Cubic in, then out.</summary>
    InOutCubic,
    /// <summary>1 − √(1 − t²): a sharp finish.</summary>
    InCirc,
    /// <summary>√(1 − (t − 1)²): a sharp start.</summary>
    OutCirc,
    /// <summary>Circular in, then out.</summary>
    InOutCirc,
    /// <summary>Pulls back a little before moving.</summary>
    InBack,
    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
}
