using PulseVolley.Game.Art;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>The first scene: the night backdrop the opening panel will appear on, and the loader.</summary>
public static class LaunchScene
{
    public static void Build(World world)
    {
        var canvas = world.CreateNode("LaunchCanvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UiTablet>();
        var backdrop = world.CreateNode("Backdrop", canvas);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<Image>().Color = Palette.Night;
        world.CreateNode("LoadOpenGame").AddComponent<LoadOpenGame>();
    }
}
