using PulseVolley.Platform.Timing;

namespace PulseVolley.Platform.Tweening;

/// <summary>Every live tween and sequence, updated once per frame on the world's clock.</summary>
public sealed class TweenEngine
{
    private readonly GameTime _time;

    internal TweenEngine(GameTime time) => _time = time;

    internal void Update() { }

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public void KillTarget(object target, bool complete) { }
}
