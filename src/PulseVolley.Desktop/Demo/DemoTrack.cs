using System.Numerics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Demo;

/// <summary>
/// Slides the demo's balls down the lane and, as each reaches the gun line, bursts it into sparks
/// and sends it back to the far end at a new place across the lane.
/// </summary>
internal sealed class DemoTrack : Component
{
    public const float GunLine = -150f;
    public const float Length = 4200f;

    /// <summary>Scene units per second.</summary>
    public float Speed { get; set; } = 700f;

    public List<Node> Balls { get; } = new();

    public List<Node> Beats { get; } = new();

    public ParticleSystem? Sparks { get; set; }

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        foreach (var ball in Balls)
        {
            var p = ball.LocalPosition;
            p.Y -= step;
            if (p.Y < GunLine)
            {
                Burst(p);
                p = new Vector3(World.Random.Range(-287.5f, 287.5f), p.Y + Length, p.Z);
            }
            ball.LocalPosition = p;
        }
        foreach (var beat in Beats)
        {
            var p = beat.LocalPosition;
            p.Y -= step;
            if (p.Y < GunLine - 450f)
                p.Y += Length;
            beat.LocalPosition = p;
        }
    }

    private void Burst(Vector3 at)
    {
        if (Sparks is null)
            return;
        Sparks.Node.Position = at with { Y = GunLine };
        Sparks.Play();
    }
}
