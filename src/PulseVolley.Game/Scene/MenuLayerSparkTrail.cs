using System.Numerics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Leaves sparks behind the rank show's flying particle while it glides to the card; a jump back to
/// its start (a new show) leaves none.
/// </summary>
public sealed class MenuLayerSparkTrail : Component
{
    public ParticleSystem? Particles;
    public float MaxStep = 150f;

    private Vector3 _last;

    protected override void OnEnable() => _last = Node.Position;

    protected override void LateUpdate()
    {
        var now = Node.Position;
        var step = Vector3.Distance(now, _last);
        _last = now;
        if (Particles is not null && step > 0.5f && step < MaxStep)
            Particles.Emit(3);
    }
}
