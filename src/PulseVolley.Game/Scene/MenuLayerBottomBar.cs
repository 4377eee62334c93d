/*
 * Builds the strip of panel buttons along the bottom of the menu and wires it to the menu manager.
 * For each button it makes an unlit node and a lit node stacked in the same place, then adds them
 * to two lists on the manager at the same index. That index is also what a tap passes to
 * ButtonMenuBottom, so the button order, the icons and both lists must stay in step.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The bottom bar's three buttons (songs, shop, settings), each with an unlit look and a lit look
/// (a glowing icon over a light pool) that fades in when it becomes the current panel.
/// </summary>
internal static class MenuLayerBottomBar
{
    private static readonly (string Name, string Caption)[] Buttons = [("Songs", "Songs"), ("Shop", "Shop"), ("Settings", "Settings")];

    public static void Build(Node root, MenuArt art, GameMenuManager menu)
    {
        var bar = Rect(root, "BottomBar", Bottom, new Vector2(0f, 16f), new Vector2(1040f, MenuLayerHome.BarHeight - 32f));
        Img(bar, art.Bar, catches: true);
        // Matched to Buttons by position, so a new button needs its icon at the same index or the
        // loop runs past the end.
        var icons = new[] { art.Home, art.Bag, art.Gear };
        for (var i = 0; i < Buttons.Length; i++)
        {
            // The click lambda needs its own copy: capturing i would leave all three buttons
            // passing 3, its value after the loop.
            var id = i;
            var button = Rect(bar, Buttons[i].Name, new Vector2(0f, 0.5f), new Vector2(20f + i * 334f, 0f), new Vector2(332f, 170f));
            Img(button, null, Palette.White.WithAlpha(0f), catches: true);
            var off = Fill(button, "Off", active: i != 0);
            Picture(off, "Icon", icons[i], Centre, new Vector2(0f, 20f), new Vector2(84f, 84f), Palette.TextSoft.WithAlpha(0.7f));
            Caption(off, "Caption", Buttons[i].Caption, 34f, Centre, new Vector2(0f, -50f), new Vector2(300f, 44f), Palette.TextSoft.WithAlpha(0.7f));
            var lit = Fill(button, "Lit");
            var group = lit.AddComponent<CanvasGroup>();
            group.Alpha = i == 0 ? 1f : 0f;
            // The lit look covers the whole button even at alpha 0, so it must let taps through to
            // the button beneath.
            group.BlocksRaycasts = false;
            Picture(lit, "Pool", art.Glow, Centre, new Vector2(0f, 14f), new Vector2(220f, 200f), Palette.Cyan.WithAlpha(0.4f));
            Picture(lit, "Icon", icons[i], Centre, new Vector2(0f, 20f), new Vector2(96f, 96f), Palette.Cyan);
            Caption(lit, "Caption", Buttons[i].Caption, 36f, Centre, new Vector2(0f, -50f), new Vector2(300f, 44f), Vector4.One, bold: true);
            Picture(lit, "Line", art.Pill, Bottom, new Vector2(0f, 6f), new Vector2(120f, 8f), Palette.Cyan);
            menu.lstBottomOff.Add(off);
            menu.lstCgBottom.Add(group);
            Clickable(button, () => menu.ButtonMenuBottom(id));
        }
    }
}
