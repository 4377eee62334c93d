/*
 * Assembles the home panel in three stacked sections and hands the menu manager the nodes, sprites
 * and card template it works with. Build makes the panel between header and bottom bar, then calls
 * one method for each section. The sections are placed by fixed offsets from the panel's top, so
 * changing one height means moving what lies below it. No song cards are made here: the manager
 * receives the empty list node and a template to fill it from.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The home panel: the gun preview with the free-gold button, the four top tabs and the scrolling
/// song list (drag or mouse wheel) whose cards are copied in at start-up.
/// </summary>
internal static class MenuLayerHome
{
    /// <summary>
    /// These two heights are also read by the header, bottom bar, shop and settings builders, so
    /// changing one here moves all the panels together.
    /// </summary>
    public const float HeaderHeight = 170f;
    public const float BarHeight = 220f;
    private static readonly string[] TabNames = ["All", "New", "Hot", "Favourite"];

    public static void Build(Node root, MenuArt art, GameMenuManager menu)
    {
        // The insets keep the panel clear of the bar (second value) and the header (fourth value).
        var home = Fill(root, "Home", new Vector4(0f, BarHeight, 0f, HeaderHeight));
        menu.LEVEL = home.GetComponent<RectTransform>();
        BuildHero(home, art, menu);
        BuildTabs(home, art, menu);
        BuildList(home, art, menu);
    }

    private static void BuildHero(Node home, MenuArt art, GameMenuManager menu)
    {
        var hero = Rect(home, "Hero", Top, new Vector2(0f, -10f), new Vector2(1000f, 270f));
        Img(hero, art.Panel, Palette.White.WithAlpha(0.95f));
        Picture(hero, "Halo", art.Glow, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(260f, 260f), Palette.Cyan.WithAlpha(0.35f));
        menu.mrGunPreview = Picture(hero, "GunPreview", null, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(240f, 240f));
        menu.mrGunPreview.PreserveAspect = true;
        menu.lstGun = art.Guns;
        Caption(hero, "Headline", "Ready to play?", 54f, new Vector2(0f, 0.5f), new Vector2(330f, 58f), new Vector2(620f, 70f), Vector4.One, TextAlignment.MiddleLeft, true);
        Caption(hero, "Hint", "Pick a song, then a mode", 36f, new Vector2(0f, 0.5f), new Vector2(330f, 6f), new Vector2(620f, 50f), Palette.TextSoft, TextAlignment.MiddleLeft);
        var free = PillButton(hero, "FreeGold", "+100", art.Pill, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(330f, -66f), new Vector2(330f, 96f), menu.ButtonAds_RewardGold, 46f);
        // Found by the child name "Caption"; if the button's label had another name, the
        // null-forgiving marks would let this throw while the menu is being built.
        var caption = free.Node.Find("Caption")!.GetComponent<Label>()!;
        caption.Color = Palette.NightDeep;
        caption.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(6f, 0f);
        var video = Picture(free.Node, "Video", art.Dot, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(68f, 68f), Palette.NightDeep);
        Picture(video.Node, "Mark", art.Play, Centre, new Vector2(3f, 0f), new Vector2(40f, 40f), Palette.Gold);
        Picture(free.Node, "Coin", art.Coin, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(66f, 66f));
        // Repeats the button's own size, from which the shine's start is worked out: -330 / 2 - 50
        // puts it at -215, outside the clip's left edge at -153. Change both sizes together.
        MenuLayerGlass.Add(free.Node, art, new Vector2(330f, 96f));
    }

    private static void BuildTabs(Node home, MenuArt art, GameMenuManager menu)
    {
        var tabs = Rect(home, "Tabs", Top, new Vector2(0f, -300f), new Vector2(1000f, 104f));
        Img(tabs, art.Pill, Palette.Hex(0x120C2E));
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A copy for each tab, since the lambda would otherwise see the loop's final value.
            // The same number is the tab's index in lstFrameOn.
            var id = i;
            var tab = Rect(tabs, "Tab" + TabNames[i], new Vector2(0f, 0.5f), new Vector2(8f + i * 246f, 0f), new Vector2(244f, 88f));
            Img(tab, art.Pill, Palette.White.WithAlpha(0f), catches: true);
            // Made before the caption so that the violet frame is drawn under the text. The first
            // tab starts lit, matching an unfiltered list.
            var on = Fill(tab, "FrameOn", active: i == 0);
            Img(on, art.Pill, Palette.Violet);
            Picture(on, "Glow", art.Pill, Centre, Vector2.Zero, new Vector2(236f, 80f), Palette.Mix(Palette.Violet, Palette.Cyan, 0.4f));
            Caption(tab, "Caption", TabNames[i], 40f, Centre, Vector2.Zero, new Vector2(244f, 88f), Vector4.One, bold: true);
            menu.lstFrameOn.Add(on);
            Clickable(tab, () => menu.ButtonMenuTop(id));
        }
    }

    private static void BuildList(Node home, MenuArt art, GameMenuManager menu)
    {
        // The top inset of 424 clears the sections above: the tabs start 300 down and are 104
        // high, ending at 404, which leaves a gap of 20.
        var list = Fill(home, "SongList", new Vector4(0f, 0f, 0f, 424f));
        Img(list, null, Palette.White.WithAlpha(0f), catches: true);
        list.AddComponent<Mask>().ShowMaskGraphic = false;
        // Starts with no height because MenuLayerListLayout sets it from the shown cards. One card
        // of 212 gives 16 + 212 + 40 = 268.
        var content = Rect(list, "Content", Top, Vector2.Zero, new Vector2(1000f, 0f));
        content.AddComponent<MenuLayerListLayout>();
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.ScrollSensitivity = 90f;
        menu.Content = content;
        menu.LevelTemplate = MenuLayerCard.Template(art);
        menu.lstHead = art.Heads;
        menu.sprNew = art.New;
        menu.sprHot = art.Hot;
    }
}
