/*
 * Builds the hidden mode picker: a full-screen backdrop with a ModeController, a popup scaled to
 * nothing, and one entry for each mode. Entry makes a row with its own InfoMode, which receives
 * the row's buttons and handles their taps, and Build collects these in the controller's lstMode.
 * Modes are numbered from 1 in idMode but from 0 in the arrays and in that list, so each lookup
 * subtracts one.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The mode picker popup over its own backdrop: four entries, each with its speed, best stars and
/// either a play button or, locked, a buy-with-gold button showing the price and a watch-a-video button.
/// </summary>
internal static class MenuLayerModePicker
{
    /// <summary>
    /// Indexed by mode number minus one, in the same order as ModeColors and RankBadges. The texts
    /// are for display and do not set the speed.
    /// </summary>
    private static readonly (string Name, string Speed)[] Modes =
    [
        ("Normal", "Normal speed"),
        ("Fast", "1.15 x speed"),
        ("Faster", "1.3 x speed"),
        ("Endless", "Faster and faster"),
    ];

    public static Node Build(Node root, MenuArt art)
    {
        var picker = Fill(root, "ModePicker", active: false);
        // Fully transparent at first, yet it catches taps, so the menu behind cannot be pressed
        // while the picker is active.
        Img(picker, null, Vector4.Zero, catches: true);
        var controller = picker.AddComponent<ModeController>();
        controller.lstStar = art.StarRows;
        var popup = Rect(picker, "Popup", Centre, new Vector2(0f, 20f), new Vector2(960f, 1240f));
        // Activating the picker is not enough to show the popup; its scale must also be raised,
        // through the ModePopup reference.
        popup.LocalScale = Vector3.Zero;
        Img(popup, art.Panel, catches: true);
        controller.ModePopup = popup;
        Caption(popup, "Title", "Choose a mode", 62f, Top, new Vector2(0f, -50f), new Vector2(700f, 90f), Vector4.One, bold: true);
        var close = Picture(popup, "Close", art.Glow, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(120f, 120f), Palette.Magenta.WithAlpha(0.4f));
        Picture(close.Node, "Mark", art.Close, Centre, Vector2.Zero, new Vector2(64f, 64f));
        Clickable(close.Node, controller.Close_Click);
        for (var m = 1; m <= 4; m++)
            controller.lstMode.Add(Entry(popup, art, m));
        return picker;
    }

    private static InfoMode Entry(Node popup, MenuArt art, int mode)
    {
        var color = MenuArtBadges.ModeColors[mode - 1];
        // Rows are 260 apart and 236 high, leaving gaps of 24. Mode 4 starts at -170 - 3 * 260 =
        // -950 and ends 1186 down, inside the popup's 1240.
        var entry = Rect(popup, "Mode" + mode, Top, new Vector2(0f, -170f - (mode - 1) * 260f), new Vector2(880f, 236f));
        Img(entry, art.Card);
        var info = entry.AddComponent<InfoMode>();
        info.idMode = mode;
        var left = new Vector2(0f, 0.5f);
        var badge = Picture(entry, "Badge", art.RankBadges[mode - 1], left, new Vector2(20f, 0f), new Vector2(150f, 150f));
        badge.PreserveAspect = true;
        Caption(entry, "Name", Modes[mode - 1].Name, 52f, left, new Vector2(190f, 54f), new Vector2(330f, 64f), color, TextAlignment.MiddleLeft, true);
        Caption(entry, "Speed", Modes[mode - 1].Speed, 32f, left, new Vector2(190f, 4f), new Vector2(330f, 44f), Palette.TextSoft, TextAlignment.MiddleLeft);
        info.BestStar = Picture(entry, "BestStar", art.StarRows[0], left, new Vector2(186f, -58f), new Vector2(210f, 70f));

        var right = new Vector2(1f, 0.5f);
        // Shares its place at the right edge with the two unlock buttons below, so they would
        // overlap if shown together. Nothing here hides any of them; the nodes go to info through
        // ButtonPlay, ButtonLock and ButtonAds.
        var play = PillButton(entry, "Play", "Play", art.Pill, Palette.Cyan, right, new Vector2(-30f, 0f), new Vector2(300f, 120f), info.ModePlay_Click, 50f);
        play.Node.Find("Caption")!.GetComponent<Label>()!.Color = Palette.NightDeep;
        info.ButtonPlay = play.Node;

        // The caption is empty because the price is written later through txtPrice. It is moved 34
        // to the right to make room for the coin.
        var buy = PillButton(entry, "BuyGold", "", art.Pill, Palette.Gold, right, new Vector2(-30f, 52f), new Vector2(300f, 96f), info.ModeGold_Click, 46f);
        var price = buy.Node.Find("Caption")!.GetComponent<Label>()!;
        price.Color = Palette.NightDeep;
        price.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(34f, 0f);
        Picture(buy.Node, "Coin", art.Coin, left, new Vector2(22f, 0f), new Vector2(70f, 70f));
        info.ButtonLock = buy.Node;
        info.txtPrice = price;

        // Centred 54 below the middle while the gold button sits 52 above it; at 96 high each, the
        // pair stays 10 apart.
        var ad = PillButton(entry, "WatchAd", "Free", art.Pill, Palette.Violet, right, new Vector2(-30f, -54f), new Vector2(300f, 96f), info.ModeAds_Click, 44f);
        ad.Node.Find("Caption")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(34f, 0f);
        Picture(ad.Node, "Video", art.Video, left, new Vector2(24f, 0f), new Vector2(70f, 70f));
        info.ButtonAds = ad.Node;
        return info;
    }
}
