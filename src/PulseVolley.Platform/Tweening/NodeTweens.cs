using System.Numerics;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Tweens of a node's transform, built in the node's world and registered under the node, so
/// <c>world.Tweens.KillTarget(node, ...)</c> (and destroying the node) ends them.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the node's world position to <paramref name="end"/>.</summary>
    public static Tween DOMove(this Node node, Vector3 end, float duration) =>
        Engine(node).To(node, static n => n.Position, static (n, v) => n.Position = v, end, duration);

    /// <summary>Moves the node's world x.</summary>
    public static Tween DOMoveX(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.Position.X, static (n, v) => n.Position = n.Position with { X = v }, end, duration);

    /// <summary>Moves the node's world y.</summary>
    public static Tween DOMoveY(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.Position.Y, static (n, v) => n.Position = n.Position with { Y = v }, end, duration);

    /// <summary>Moves the node's world z.</summary>
    public static Tween DOMoveZ(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.Position.Z, static (n, v) => n.Position = n.Position with { Z = v }, end, duration);

    /// <summary>Moves the node's position relative to its parent.</summary>
    public static Tween DOLocalMove(this Node node, Vector3 end, float duration) =>
        Engine(node).To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, end, duration);

    /// <summary>Moves the node's local x.</summary>
    public static Tween DOLocalMoveX(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.LocalPosition.X, static (n, v) => n.LocalPosition = n.LocalPosition with { X = v }, end, duration);

    /// <summary>Moves the node's local y.</summary>
    public static Tween DOLocalMoveY(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.LocalPosition.Y, static (n, v) => n.LocalPosition = n.LocalPosition with { Y = v }, end, duration);

    /// <summary>Moves the node's local z.</summary>
    public static Tween DOLocalMoveZ(this Node node, float end, float duration) =>
        Engine(node).To(node, static n => n.LocalPosition.Z, static (n, v) => n.LocalPosition = n.LocalPosition with { Z = v }, end, duration);

    /// <summary>
    /// Turns the node's local rotation to the Euler angles <paramref name="end"/> (degrees). With
    /// <see cref="RotateMode.Beyond360"/> and incremental endless loops this is the endless turn:
    /// <c>DOLocalRotate(new(0, 0, 360), 1, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental)</c>.
    /// Angles are kept within ±360° as they are written, so an endless turn stays exact.
    /// </summary>
    public static Tween DOLocalRotate(this Node node, Vector3 end, float duration, RotateMode mode = RotateMode.Fast)
    {
        var engine = Engine(node);
        var t = engine.To(node, static n => n.LocalEulerAngles,
            static (n, v) => n.LocalEulerAngles = new Vector3(v.X % 360f, v.Y % 360f, v.Z % 360f), end, duration);
        if (mode == RotateMode.Fast)
            engine.TurnShortestWay(t.Id);
        return t;
    }

    /// <summary>Scales the node to <paramref name="end"/> on all three axes.</summary>
    public static Tween DOScale(this Node node, float end, float duration) => node.DOScale(new Vector3(end), duration);

    /// <summary>Scales the node's local scale to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Node node, Vector3 end, float duration) =>
        Engine(node).To(node, static n => n.LocalScale, static (n, v) => n.LocalScale = v, end, duration);

    /// <summary>
    /// Shakes the node's local position by up to <paramref name="strength"/> on each axis, ending
    /// exactly where it started; see <see cref="TweenEngine.Shake{TTarget}"/>. The path comes from the
    /// world's random numbers unless <paramref name="random"/> is given.
    /// </summary>
    public static Tween DOShakePosition(this Node node, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, IRandomSource? random = null) =>
        node.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut, random);

    /// <summary>Shakes the node's local position with a strength per axis (0 keeps an axis still).</summary>
    public static Tween DOShakePosition(this Node node, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, IRandomSource? random = null) =>
        Engine(node).Shake(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, duration,
            strength, vibrato, randomness, snapping, fadeOut, random ?? node.World.Random);

    private static TweenEngine Engine(Node node) => node.World.Tweens;
}
