using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>Puts the glass shine on a button: a clipped band that starts beyond its left edge and sweeps across.</summary>
internal static class MenuLayerGlass
{
    public static GlassButton Add(Node button, MenuArt art, Vector2 size)
    {
        var clip = Rect(button, "Glass", Centre, Vector2.Zero, size - new Vector2(24f, 8f));
        clip.AddComponent<Mask>().ShowMaskGraphic = false;
        var shine = Picture(clip, "Shine", art.Shine, Centre, new Vector2(-size.X * 0.5f - 50f, 0f), new Vector2(70f, size.Y * 1.3f));
        var glass = button.AddComponent<GlassButton>();
        glass.Glass = shine.Node;
        return glass;
    }
}
