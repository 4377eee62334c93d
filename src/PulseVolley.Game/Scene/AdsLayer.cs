using PulseVolley.Game.Ads;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>Interim ads layer: the two inactive manager objects the start-up wakes, without panels yet.</summary>
public static class AdsLayer
{
    public static void Build(SceneRefs refs)
    {
        refs.ADSMANAGER = refs.World.CreateNode("ADSMANAGER", active: false);
        refs.ADSMANAGER.AddComponent<AdsManager>();
        refs.ADSSYSTEM = refs.World.CreateNode("ADSSYSTEM", active: false);
        refs.ADSSYSTEM.AddComponent<AdsSystem>();
    }

    public static void Link(SceneRefs refs) { }
}
