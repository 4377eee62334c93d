using PulseVolley.Game.Flow;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the main scene "GamePlay": every layer first, then the links between layers, so a
/// builder may point into a layer built after its own.
/// </summary>
public static class MainScene
{
    public static void Build(World world, GameSettings settings)
    {
        var refs = new SceneRefs(world, settings);
        FlowPanels.Build(refs);
        PlayLayer.Build(refs);
        MenuLayer.Build(refs);
        AdsLayer.Build(refs);
        FlowPanels.Link(refs);
        PlayLayer.Link(refs);
        MenuLayer.Link(refs);
        AdsLayer.Link(refs);
    }
}
