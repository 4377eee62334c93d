using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>Slides the lane's cross bars with the track, wrapping every bar spacing, so the lane moves at the notes' speed.</summary>
public sealed class LaneBars : Component
{
    // Set in the scene.
    public Node Track = null!;

    protected override void LateUpdate()
    {
        var travelled = -Track.LocalPosition.Y;
        var offset = travelled - MathF.Floor(travelled / LaneMesh.BarSpacing) * LaneMesh.BarSpacing;
        Node.LocalPosition = new Vector3(0f, -offset, 0f);
    }
}
