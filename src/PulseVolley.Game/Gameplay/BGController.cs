using System.Numerics;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>The play screen's two backdrop layers, stretched across on squat (tablet) screens.</summary>
public sealed class BGController : Component
{
    public static BGController? instance;

    // Set in the scene.
    public SpriteRenderer BGTruoc = null!;
    public SpriteRenderer BGSau = null!;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        if (!UiTablet.isTablet)
            return;
        var tablet = new Vector3(9.6f, 7.2f, 7.2f);
        BGTruoc.Node.LocalScale = tablet;
        BGSau.Node.LocalScale = tablet;
    }
}
