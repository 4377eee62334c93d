using PulseVolley.Desktop.Hosting;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Demo;

/// <summary>Starts the renderer's demo scene (<c>--demo</c>) instead of the game.</summary>
public sealed class DemoEntry : IGameEntry
{
    /// <inheritdoc/>
    public void Start(World world, Action requestQuit)
    {
        world.RegisterScene(DemoScene.Name, DemoScene.Build);
        world.LoadScene(DemoScene.Name);
    }
}
