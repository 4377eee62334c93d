using PulseVolley.Desktop.Hosting;
using PulseVolley.Platform.Scene;
using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// Draws a frame of the game into the window: black bars, then the world through its camera and
/// the interface over it, all inside the letterbox at the window's own resolution.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly FontSet _fonts;
    private readonly WorldPass _world;
    private readonly InterfacePass _interface;

    public Renderer(Action<string> log)
    {
        _fonts = FontSet.Load(log);
        _world = new WorldPass(_textures);
        _interface = new InterfacePass(_textures, new TextDrawer(_fonts));
    }

    /// <summary>Draws <paramref name="world"/> into <paramref name="viewport"/>; with <paramref name="empty"/>, only the bars and the backdrop (the benchmark's baseline).</summary>
    public void Draw(World world, Letterbox viewport, bool empty = false)
    {
        // Mirrored nodes (a negative scale) must not vanish, and the game winds its triangles the other way.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Color.Black);
        if (empty)
        {
            Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, Backdrop);
            return;
        }
        _world.Draw(world, viewport, Raylib.GetRenderHeight());
        _interface.Draw(world, viewport);
    }

    /// <summary>The night colour the demo's empty frame is filled with.</summary>
    private static readonly Color Backdrop = new(14, 10, 40, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
