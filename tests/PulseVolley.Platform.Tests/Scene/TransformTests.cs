/*
 * Checks the node transform: the direction and order of Euler rotations, and how world and local
 * values convert under a moved and scaled parent. No frame is stepped, so world values must be
 * right as soon as a local value or the parent changes.
 */
using System.Numerics;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations through sine and cosine don't land on exact floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(10f, 0.173648f, 0f, 0.984808f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(-30f, -0.5f, 0f, 0.866025f)]
    public void Turning_about_y_swings_forward_toward_positive_x(float degrees, float fx, float fy, float fz)
    {
        var n = new HeadlessHost().World.CreateNode("gun");
        n.LocalEulerAngles = new Vector3(0f, degrees, 0f);
        // Forward is (sin, 0, cos) of the angle: 10° gives about (0.174, 0, 0.985).
        Near(new Vector3(fx, fy, fz), n.Forward);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        var n = new HeadlessHost().World.CreateNode("n");
        // These angles show the order: turning about y first would swing forward to +x, where the
        // turn about x would leave it.
        n.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        // x 90 points forward down (-y); y 90 then leaves it there.
        Near(new Vector3(0f, -1f, 0f), n.Forward);
        n.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Near(new Vector3(0f, 1f, 0f), n.Right);
        n.LocalEulerAngles = new Vector3(20f, 30f, 40f);
        Near(new Vector3(20f, 30f, 40f), n.LocalEulerAngles);
        Near(new Vector3(20f, 30f, 40f), Node.ToEuler(n.LocalRotation));
    }

    [Fact]
    public void World_values_follow_the_parent_and_survive_reparenting()
    {
        var w = new HeadlessHost().World;
        var track = w.CreateNode("Track");
        var note = w.CreateNode("Note", track);
        note.LocalPosition = new Vector3(100f, 500f, 0f);
        track.LocalPosition = new Vector3(0f, -200f, 0f);
        Near(new Vector3(100f, 300f, 0f), note.Position);

        track.LocalScale = new Vector3(2f, 2f, 2f);
        // The parent's scale applies before its position: 100 · 2 = 200 and 500 · 2 - 200 = 800.
        Near(new Vector3(200f, 800f, 0f), note.Position);

        note.Position = new Vector3(0f, 0f, 0f);
        // Setting the world position solves for the local one: (0 + 200) / 2 = 100.
        Near(new Vector3(0f, 100f, 0f), note.LocalPosition);

        var other = w.CreateNode("Other");
        other.LocalPosition = new Vector3(50f, 50f, 0f);
        // Keeping the world place means a new local position: 0 - 50 = -50 on both axes.
        note.SetParent(other, keepWorld: true);
        Near(Vector3.Zero, note.Position);
        Near(new Vector3(-50f, -50f, 0f), note.LocalPosition);
    }
}
