namespace PulseVolley.Platform.Tweening;

/// <summary>
/// A handle to a tween or a sequence. The common controls (<c>SetEase</c>, <c>SetLoops</c>,
/// <c>OnComplete</c>, <c>Kill</c>, <c>IsPlaying</c>, ...) are in <see cref="TweenHandleExtensions"/>
/// and return the same handle type, so calls chain.
/// </summary>
public interface ITweenHandle
{
    /// <summary>Which tween this handle refers to.</summary>
    TweenId Id { get; }
}
