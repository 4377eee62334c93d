/*
 * Bundles a delegate with its state and the invoker that casts both back, so callbacks of
 * different state types fit one field type. The Of factories pair delegate and invoker, and Invoke
 * relies on that match.
 */
namespace PulseVolley.Platform.Tweening;

/// <summary>A stored callback: the function, its state and how to call it. Default: none.</summary>
internal readonly struct TweenCallback
{
    private readonly object? _state;
    private readonly Delegate? _fn;
    private readonly CallbackInvoker? _invoker;

    private TweenCallback(object? state, Delegate fn, CallbackInvoker invoker)
    {
        _state = state;
        _fn = fn;
        _invoker = invoker;
    }

    public bool IsSet => _fn is not null;

    public static TweenCallback Of(Action action) => new(null, action, CallbackInvoker.Plain.Instance);

    public static TweenCallback Of<TState>(TState state, Action<TState> action) where TState : class =>
        new(state, action, CallbackInvoker.WithState<TState>.Instance);

    public void Invoke()
    {
        // Null for a default value; then nothing is called.
        if (_fn is not null)
            _invoker!.Invoke(_state, _fn);
    }
}
