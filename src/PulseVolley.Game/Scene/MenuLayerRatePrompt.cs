/*
 * Builds the rating popup, inactive and scaled to nothing, and connects its two buttons to a
 * RateManager on the backdrop. The manager holds the popup node, so showing it takes both
 * activating the returned node and scaling the popup up. The stars are plain pictures without
 * click handlers.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>The rating prompt over its own backdrop: five gold stars, the invitation, "Rate now" and "Later".</summary>
internal static class MenuLayerRatePrompt
{
    public static Node Build(Node root, MenuArt art)
    {
        var prompt = Fill(root, "RatePrompt", active: false);
        Img(prompt, null, Vector4.Zero, catches: true);
        var rate = prompt.AddComponent<RateManager>();
        var popup = Rect(prompt, "Popup", Centre, Vector2.Zero, new Vector2(880f, 800f));
        popup.LocalScale = Vector3.Zero;
        Img(popup, art.Panel, catches: true);
        rate.RatePopup = popup;
        Picture(popup, "Glow", art.Glow, Top, new Vector2(0f, 10f), new Vector2(700f, 300f), Palette.Gold.WithAlpha(0.25f));
        // Sets the stars in a shallow arc: x runs from -260 to 260 in steps of 130, while y is
        // -90, -70, -60, -70, -90, so the middle star is highest.
        for (var i = 0; i < 5; i++)
            Picture(popup, "Star" + (i + 1), art.Star, Top, new Vector2((i - 2) * 130f, -60f - (i is 0 or 4 ? 30f : i is 1 or 3 ? 10f : 0f)), new Vector2(118f, 118f), Palette.Gold);
        Caption(popup, "Title", "Enjoying Pulse Volley?", 58f, Top, new Vector2(0f, -250f), new Vector2(800f, 80f), Vector4.One, bold: true);
        var body = Caption(popup, "Body", "A quick rating helps other players find the beat.", 38f, Top, new Vector2(0f, -340f), new Vector2(700f, 110f), Palette.TextSoft);
        // Lets the sentence break within its 700 wide box instead of running on in one line.
        body.WordWrap = true;
        var now = PillButton(popup, "RateNow", "Rate now", art.Pill, Palette.Cyan, Bottom, new Vector2(0f, 190f), new Vector2(560f, 120f), rate.ButtonRateNow_Click, 50f);
        now.Node.Find("Caption")!.GetComponent<Label>()!.Color = Palette.NightDeep;
        // The size must equal the button's, since the shine's clip and starting point are computed
        // from it.
        MenuLayerGlass.Add(now.Node, art, new Vector2(560f, 120f));
        PillButton(popup, "Later", "Later", art.PillEdge, Palette.TextSoft, Bottom, new Vector2(0f, 50f), new Vector2(400f, 100f), rate.ButtonRateLater_Click, 42f);
        return prompt;
    }
}
