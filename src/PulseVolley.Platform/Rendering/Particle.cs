using System.Numerics;

namespace PulseVolley.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    /// <summary>Centre, in the system's simulation space (world, or the node's local space).</summary>
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Current colour (rgba 0..1), faded over its life when the system fades.</summary>
    public Vector4 Color;

    /// <summary>Current width and height of its quad.</summary>
    public float Size;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    // What it was emitted with; colour and size change from these over its life.
    internal Vector4 StartColor;
    internal float StartSize;
}
