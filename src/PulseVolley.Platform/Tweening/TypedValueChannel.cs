using System.Numerics;
using System.Runtime.CompilerServices;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// The channel for a target type and a value type (float, <see cref="Vector2"/>,
/// <see cref="Vector3"/> or <see cref="Vector4"/>). One shared instance per pair; the type tests
/// below fold away when the JIT specialises each value type.
/// </summary>
internal sealed class TypedValueChannel<TTarget, TValue> : ValueChannel
    where TTarget : class
    where TValue : struct
{
    public static readonly TypedValueChannel<TTarget, TValue> Instance = new();

    public override Type ValueType => typeof(TValue);

    public override Vector4 Read(object target, Delegate getter) =>
        Pack(((Func<TTarget, TValue>)getter)((TTarget)target));

    public override void Write(object target, Delegate setter, Vector4 value) =>
        ((Action<TTarget, TValue>)setter)((TTarget)target, Unpack(value));

    public static Vector4 Pack(TValue v)
    {
        if (typeof(TValue) == typeof(float))
            return new Vector4(Unsafe.As<TValue, float>(ref v), 0f, 0f, 0f);
        if (typeof(TValue) == typeof(Vector2))
            return new Vector4(Unsafe.As<TValue, Vector2>(ref v), 0f, 0f);
        if (typeof(TValue) == typeof(Vector3))
            return new Vector4(Unsafe.As<TValue, Vector3>(ref v), 0f);
        return Unsafe.As<TValue, Vector4>(ref v);
    }

    private static TValue Unpack(Vector4 v)
    {
        if (typeof(TValue) == typeof(float))
            return Unsafe.As<float, TValue>(ref v.X);
        if (typeof(TValue) == typeof(Vector2))
        {
            var v2 = new Vector2(v.X, v.Y);
            return Unsafe.As<Vector2, TValue>(ref v2);
        }
        if (typeof(TValue) == typeof(Vector3))
        {
            var v3 = new Vector3(v.X, v.Y, v.Z);
            return Unsafe.As<Vector3, TValue>(ref v3);
        }
        return Unsafe.As<Vector4, TValue>(ref v);
    }
}
