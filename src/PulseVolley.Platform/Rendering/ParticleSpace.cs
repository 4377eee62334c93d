namespace PulseVolley.Platform.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>In the world: they stay where they were emitted when the node moves on (a trail).</summary>
    World,

    /// <summary>In the node's space: they move with the node.</summary>
    Local,
}
