namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Controls shared by tweens and sequences. Each returns the handle it was called on so calls
/// chain; on a killed or default handle each does nothing. Tweens and sequences nested in a
/// sequence are played by it: pausing, playing, restarting, completing or killing them on their
/// own does nothing, and their delay and loops should be set before they are added.
/// </summary>
public static class TweenHandleExtensions
{
    /// <summary>Waits <paramref name="seconds"/> before starting (once, not on every loop).</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetDelay(handle.Id, seconds);
        return handle;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (−1: without end; 0 counts as 1), each loop as
    /// <paramref name="type"/> says.
    /// </summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType type) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetLoops(handle.Id, loops, type);
        return handle;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (−1: without end; 0 counts as 1), keeping the loop type
    /// (restart unless set). Called on a running tween, the loops already played stay played, so a
    /// count of 0 lets it finish the loop it is in.
    /// </summary>
    public static T SetLoops<T>(this T handle, int loops) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetLoops(handle.Id, loops, null);
        return handle;
    }

    /// <summary>Shapes progress with <paramref name="ease"/> (for a sequence: its whole timeline).</summary>
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetEase(handle.Id, ease, null);
        return handle;
    }

    /// <summary>Shapes progress with a keyframe curve, read over the curve's key times.</summary>
    public static T SetEase<T>(this T handle, AnimationCurve curve) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        handle.Id.Engine?.SetEase(handle.Id, Ease.Linear, curve);
        return handle;
    }

    /// <summary>With <paramref name="unscaled"/>, runs on real time, ignoring the time scale.</summary>
    public static T SetUpdate<T>(this T handle, bool unscaled) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetUnscaled(handle.Id, unscaled);
        return handle;
    }

    /// <summary>
    /// Whether the tween is killed when it completes (the default). Without it a finished tween
    /// stays, so it can still be restarted, and must be killed by hand.
    /// </summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetAutoKill(handle.Id, autoKill);
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> when the tween completes (replaces an earlier one).</summary>
    public static T OnComplete<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.Complete, TweenCallback.Of(action));
        return handle;
    }

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="state"/> when the tween completes; with a
    /// static lambda (<c>OnComplete(this, static s => s.Hide())</c>) nothing is captured or allocated.
    /// </summary>
    public static T OnComplete<T, TState>(this T handle, TState state, Action<TState> action)
        where T : struct, ITweenHandle where TState : class
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.Complete, TweenCallback.Of(state, action));
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> after every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.Update, TweenCallback.Of(action));
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> after every update that moved the tween.</summary>
    public static T OnUpdate<T, TState>(this T handle, TState state, Action<TState> action)
        where T : struct, ITweenHandle where TState : class
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.Update, TweenCallback.Of(state, action));
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.StepComplete, TweenCallback.Of(action));
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> at the end of every loop.</summary>
    public static T OnStepComplete<T, TState>(this T handle, TState state, Action<TState> action)
        where T : struct, ITweenHandle where TState : class
    {
        handle.Id.Engine?.SetCallback(handle.Id, CallbackSlot.StepComplete, TweenCallback.Of(state, action));
        return handle;
    }

    /// <summary>Stops the tween where it is until <see cref="Play{T}"/>.</summary>
    public static T Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetPaused(handle.Id, true);
        return handle;
    }

    /// <summary>Lets a paused tween carry on from where it stopped.</summary>
    public static T Play<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.SetPaused(handle.Id, false);
        return handle;
    }

    /// <summary>
    /// Puts every value back to its start and plays again from the beginning, the delay included
    /// (a finished tween only while it is not killed: see <see cref="SetAutoKill{T}"/>).
    /// </summary>
    public static T Restart<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.Restart(handle.Id);
        return handle;
    }

    /// <summary>
    /// Jumps every value to its end and fires the callbacks on the way; an endless tween ends at
    /// the end of the loop it is in. Killed afterwards unless auto-kill is off.
    /// </summary>
    public static T Complete<T>(this T handle) where T : struct, ITweenHandle
    {
        handle.Id.Engine?.Complete(handle.Id);
        return handle;
    }

    /// <summary>
    /// Ends the tween now. Without <paramref name="complete"/> its values stay where they are and no
    /// callback fires; with it, it first completes (see <see cref="Complete{T}"/>).
    /// </summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle =>
        handle.Id.Engine?.Kill(handle.Id, complete);

    /// <summary>The tween exists: built and not yet killed (a finished tween with auto-kill off counts).</summary>
    public static bool IsActive<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Id.Engine?.IsActive(handle.Id) ?? false;

    /// <summary>The tween is active, not paused and not finished (waiting out its delay counts as playing).</summary>
    public static bool IsPlaying<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Id.Engine?.IsPlaying(handle.Id) ?? false;

    /// <summary>The tween is active and has reached its end.</summary>
    public static bool IsComplete<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Id.Engine?.IsComplete(handle.Id) ?? false;
}
