using System.Numerics;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// Reads and writes one kind of value on one kind of target through the accessor pair a tween was
/// built with. Values travel packed in a <see cref="Vector4"/> (a float in x, a 2- or 3-vector in
/// the first components, a colour as r, g, b, a) so every tween row has the same shape.
/// </summary>
internal abstract class ValueChannel
{
    public abstract Type ValueType { get; }

    public abstract Vector4 Read(object target, Delegate getter);

    public abstract void Write(object target, Delegate setter, Vector4 value);
}
