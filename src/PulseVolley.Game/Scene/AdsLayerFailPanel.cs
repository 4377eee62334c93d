using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>A connection-failure panel: a dimmed screen, a card saying no ad could be shown, and its close button.</summary>
internal static class AdsLayerFailPanel
{
    public static Node Build(Node canvas, AdsArt art, string name, Action close)
    {
        var panel = Fill(canvas, name, active: false);
        // The dimmer takes every tap, so the screen behind waits until the panel is closed.
        Img(panel, null, Palette.NightDeep.WithAlpha(0.75f), catches: true);
        var card = Rect(panel, "Card", Centre, Vector2.Zero, new Vector2(860f, 760f));
        Img(card, art.Panel, catches: true);
        Picture(card, "Glow", art.Glow, Top, new Vector2(0f, 20f), new Vector2(620f, 300f), Palette.HotMagenta.WithAlpha(0.22f));
        Picture(card, "Icon", art.NoSignal, Top, new Vector2(0f, -70f), new Vector2(170f, 170f));
        Caption(card, "Title", "Connection failed", 60f, Top, new Vector2(0f, -290f), new Vector2(780f, 80f), Vector4.One, bold: true);
        var body = Caption(card, "Body", "No ad could be shown right now. Check your connection and try again.", 38f,
            Top, new Vector2(0f, -390f), new Vector2(700f, 120f), Palette.TextSoft);
        body.WordWrap = true;
        var ok = PillButton(card, "Close", "OK", art.Pill, Palette.HotMagenta, Bottom, new Vector2(0f, 70f), new Vector2(420f, 120f), close, 50f);
        ok.Node.Find("Caption")!.GetComponent<Label>()!.Color = Palette.White;
        return panel;
    }
}
