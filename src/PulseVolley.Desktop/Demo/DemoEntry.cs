using PulseVolley.Desktop.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Demo;

/// <summary>Starts the demo scene: what the window shows until the game itself plugs in here.</summary>
public sealed class DemoEntry : IGameEntry
{
    /// <inheritdoc/>
    public void Start(World world)
    {
        world.RegisterScene(DemoScene.Name, DemoScene.Build);
        world.LoadScene(DemoScene.Name);
    }
}
