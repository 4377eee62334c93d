using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;

namespace PulseVolley.Game.Flow;

/// <summary>The launch scene's one job: ask for 60 frames a second, then hand over to the main scene.</summary>
public sealed class LoadOpenGame : Component
{
    public const string MainSceneName = "GamePlay";

    protected override void Start() => StartRoutine(nameof(StartLoad), StartLoad());

    private IEnumerator<Wait> StartLoad()
    {
        Time.TargetFrameRate = 60;
        yield return Wait.Seconds(0.2f);
        World.LoadScene(MainSceneName);
    }
}
