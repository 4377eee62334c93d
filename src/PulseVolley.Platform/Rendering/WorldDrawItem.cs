using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>One world drawable for the renderer, in drawing order.</summary>
/// <param name="Drawable">A <see cref="SpriteRenderer"/>, <see cref="MeshRenderer"/> or <see cref="ParticleSystem"/>.</param>
/// <param name="LocalToWorld">The node's local → world matrix (world-space particles are already in world space).</param>
/// <param name="Distance">Distance in front of the camera along its forward; farther items come first among equal sorting orders.</param>
public readonly record struct WorldDrawItem(Component Drawable, Matrix4x4 LocalToWorld, float Distance)
{
    // Hierarchy position, so equal items keep their order through the sort.
    internal int Sequence { get; init; }

    internal int SortingOrder => Drawable switch
    {
        SpriteRenderer s => s.SortingOrder,
        MeshRenderer m => m.SortingOrder,
        ParticleSystem p => p.SortingOrder,
        _ => 0,
    };
}
