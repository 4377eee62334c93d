namespace PulseVolley.Platform.Physics;

/// <summary>Finds new overlaps between active colliders each frame.</summary>
public sealed class ContactSystem
{
    internal void Register(Collider2D c) { }
    internal void Unregister(Collider2D c) { }
    internal void Step(long frame) { }
}
