namespace PulseVolley.Platform.Timing;

/// <summary>
/// What a step routine yields: one frame, a number of scaled (or real) seconds, or a condition.
/// A struct, so yielding never boxes.
/// </summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { Frame, Seconds, RealSeconds, Until, While }

    internal readonly WaitKind Kind;
    internal readonly float Amount;
    internal readonly Func<bool>? Condition;

    private Wait(WaitKind kind, float amount, Func<bool>? condition)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume on the first frame at which <paramref name="seconds"/> of scaled time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume on the first frame at which <paramref name="seconds"/> of real time have passed.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume on the first frame (from the next one on) at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    /// <summary>Resume on the first frame (from the next one on) at which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0f, condition);
}
