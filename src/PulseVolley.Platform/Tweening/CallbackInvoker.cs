namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Calls a stored callback without knowing its state type: one shared instance per state type,
/// so a callback with a state argument costs no closure and no allocation per tween.
/// </summary>
internal abstract class CallbackInvoker
{
    public abstract void Invoke(object? state, Delegate fn);

    /// <summary>A plain <see cref="Action"/>.</summary>
    public sealed class Plain : CallbackInvoker
    {
        public static readonly Plain Instance = new();

        public override void Invoke(object? state, Delegate fn) => ((Action)fn)();
    }

    /// <summary>An <see cref="Action{T}"/> called with its state.</summary>
    public sealed class WithState<TState> : CallbackInvoker where TState : class
    {
        public static readonly WithState<TState> Instance = new();

        public override void Invoke(object? state, Delegate fn) => ((Action<TState>)fn)((TState)state!);
    }
}
