using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Physics;

/// <summary>A trigger collider on a node; contacts report the other node's tag.</summary>
public abstract class Collider2D : Component
{
    /// <summary>The tag of the collider's node.</summary>
    public string Tag => Node.Tag;
}
