using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// Pans the play camera sideways after the gun, smoothly, towards a third of the x of the point
/// 500 units behind the followed node; the camera's tilt never changes and it never turns.
/// </summary>
public sealed class CameraFollow : Component
{
    // Set in the scene.
    public Node Character = null!;

    public float xQuater;

    // Read on waking, not in Start: the play layer wakes in the middle of a frame, and the camera's
    // first late update comes before its Start would.
    protected override void Awake()
    {
        xQuater = Node.EulerAngles.X;
        _tilt = Node.FromEuler(new Vector3(xQuater, 0f, 0f));
    }

    protected override void LateUpdate()
    {
        var behind = Character.Position - 500f * Character.Forward;
        var c = Node.Position;
        var x = SmoothX(c.X, behind.X / 3f, Time.DeltaTime);
        if (x != c.X)
            Node.Position = new Vector3(x, c.Y, c.Z);
        // Setting the node's rotation re-derives its angles and its subtree's places: only when it has changed.
        if (Node.Rotation != _tilt)
            Node.Rotation = _tilt;
    }

    private Quaternion _tilt = Quaternion.Identity;

    /// <summary>One critically damped step (smoothing time 0.05 s, starting from rest) from <paramref name="x"/> towards <paramref name="target"/>.</summary>
    internal static float SmoothX(float x, float target, float deltaTime)
    {
        var k = 40f * deltaTime;
        return target + (x - target) * (1f + k) / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
    }
}
