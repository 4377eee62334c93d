using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// A shine that sweeps across its button to the mirror side in 0.5 s, jumps back and rests for the
/// button's own pause (1 to 3 s, drawn once), for as long as the button exists.
/// </summary>
public sealed class GlassButton : Component
{
    // Set in the scene.
    public Node? Glass;

    public float xOld;
    public float timeRandom;
    private Action? _glassNow;

    protected override void Start()
    {
        timeRandom = World.Random.Range(10f, 30f) / 10f;
        xOld = Glass?.LocalPosition.X ?? 0f;
        GlassNow();
    }

    /// <summary>One sweep of the shine.</summary>
    public void GlassNow()
    {
        if (Glass is null)
            return;
        Glass.DOLocalMoveX(-xOld, 0.5f).SetEase(Ease.Linear).OnComplete(this, static s => s.Rest());
    }

    private void Rest()
    {
        Glass!.DOLocalMoveX(xOld, 0f);
        // One delegate for the button's life: the shine keeps resting while its menu is hidden.
        Invoke(nameof(GlassNow), timeRandom, _glassNow ??= GlassNow);
    }
}
