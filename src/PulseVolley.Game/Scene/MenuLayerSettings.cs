/*
 * Builds the settings panel, hidden at first, around a SettingManager that owns the switches and
 * handles the taps. Row makes one switch line and returns its image and status label, which Build
 * stores on the manager so that it can change them later. LinkButton makes the two plain buttons
 * underneath. The manager is added before the rows because their click handlers are its methods.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>The settings panel: music, sound and vibration rows with their switches, then rating and the privacy policy.</summary>
internal static class MenuLayerSettings
{
    public static Node Build(Node root, MenuArt art)
    {
        var panel = Fill(root, "Settings", new Vector4(0f, MenuLayerHome.BarHeight, 0f, MenuLayerHome.HeaderHeight), active: false);
        var settings = panel.AddComponent<SettingManager>();
        // Both switch sprites go to the manager, which needs them to redraw a row after a change.
        settings.ButtonOn = art.ToggleOn;
        settings.ButtonOff = art.ToggleOff;
        Caption(panel, "Title", "Settings", 64f, Top, new Vector2(0f, -10f), new Vector2(800f, 90f), Vector4.One, bold: true);
        (settings.ButtonMusic, settings.txtStatusMusic) = Row(panel, art, "Music", art.Note, 0, settings.Button_Music);
        (settings.ButtonSFX, settings.txtStatusSFX) = Row(panel, art, "Sound", art.Speaker, 1, settings.Button_SFX);
        (settings.ButtonVibra, settings.txtStatusVib) = Row(panel, art, "Vibration", art.Vibrate, 2, settings.Button_Vibation);
        // Music and sound start on, vibration off (the panel says so again itself when it first opens).
        settings.ButtonMusic.Sprite = settings.ButtonSFX.Sprite = art.ToggleOn;
        settings.ButtonVibra.Sprite = art.ToggleOff;
        // Row writes "On" for each setting, so the vibration label has to be corrected along with
        // its sprite.
        settings.txtStatusVib.Text = "Off";

        // The third row starts 490 down and is 156 high, ending at 646, so -700 leaves a gap of
        // 54. Another row would need both links moved down.
        LinkButton(panel, art, "RateUs", "Rate us", art.Star, Palette.Gold, -700f, settings.Button_Rate);
        LinkButton(panel, art, "Privacy", "Privacy policy", art.Shield, Palette.Cyan, -860f, settings.Button_Privacy);
        return panel;
    }

    /// <summary>
    /// The name serves as both node name and visible caption, so rewording the text also renames
    /// the node. Index counts from 0 and places rows at -130, -310 and -490.
    /// </summary>
    private static (Image Toggle, Label Status) Row(Node panel, MenuArt art, string name, Sprite icon, int index, Action onClick)
    {
        var row = Rect(panel, name, Top, new Vector2(0f, -130f - index * 180f), new Vector2(960f, 156f));
        Img(row, art.Card, catches: true);
        Picture(row, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(84f, 84f), Palette.Cyan);
        Caption(row, "Caption", name, 48f, new Vector2(0f, 0.5f), new Vector2(156f, 0f), new Vector2(400f, 70f), Vector4.One, TextAlignment.MiddleLeft, true);
        var status = Caption(row, "Status", "On", 40f, new Vector2(1f, 0.5f), new Vector2(-236f, 0f), new Vector2(130f, 60f), Palette.TextSoft, TextAlignment.MiddleRight);
        var toggle = Picture(row, "Switch", art.ToggleOn, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(176f, 96f));
        // The tap target is the whole row, not just the switch picture.
        Clickable(row, onClick);
        return (toggle, status);
    }

    /// <summary>
    /// Here the node name and caption are separate. One colour tints both the pill and its icon,
    /// and y is measured from the panel's top, negative going down.
    /// </summary>
    private static void LinkButton(Node panel, MenuArt art, string name, string caption, Sprite icon, Vector4 color, float y, Action onClick)
    {
        var button = PillButton(panel, name, caption, art.PillEdge, color, Top, new Vector2(0f, y), new Vector2(720f, 124f), onClick, 46f);
        Picture(button.Node, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(70f, 70f), color);
    }
}
