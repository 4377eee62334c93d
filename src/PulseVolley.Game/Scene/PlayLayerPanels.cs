/*
 * Builds two full-canvas panels as inactive children of the play canvas and registers their roots,
 * labels, bars and buttons with the rules component, whose methods also serve as the click
 * handlers. That component must therefore be in the shared parts before either builder runs. The
 * end-game builder also leaves its gold label in those parts; Build copies it to the scene
 * references, and Link later gives it to the data manager.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.PlayLayerNodes;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

// The continue offer and the end-game screen, both in their reset state at build.
public static partial class PlayLayer
{
    private static void BuildContinue(Node canvas, PlayArt art, PlayParts parts)
    {
        var rules = parts.Rules;
        var panelRoot = Fill(canvas, "Continues", active: false);
        var dim = Img(panelRoot, null, Palette.NightDeep.WithAlpha(0.75f));
        // Img leaves RaycastTarget off by default; it is switched on so the backdrop itself
        // catches touches around the panel.
        dim.RaycastTarget = true;
        rules.CONTINUES = panelRoot;

        var panel = Rect(panelRoot, "Panel", Centre, new Vector2(0f, 60f), new Vector2(820f, 860f));
        Img(panel, Shapes.GlowPanel("ContinuePanel", 48f, 26f, Palette.Panel, Palette.Magenta.WithAlpha(0.8f)));
        Text(panel, "Title", Top, new Vector2(0f, -60f), new Vector2(760f, 100f), "CONTINUE?", 84f);
        ImgNode(panel, "CountRing", Centre, new Vector2(0f, 90f), new Vector2(300f, 300f), art.ColorRing);
        rules.txtCount = Text(panel, "Count", Centre, new Vector2(0f, 90f), new Vector2(300f, 260f), "5", 200f);

        var bar = Rect(panel, "Bar", Centre, new Vector2(0f, -120f), new Vector2(600f, 26f));
        Img(bar, Shapes.RoundedPanel("CountBack", 13f, Palette.NightDeep, Palette.PanelEdge, 2f));
        var barFill = Img(Fill(bar, "Fill"), Shapes.GradientBar("CountFill", 256, 26, Palette.HotMagenta, Palette.HotOrange));
        // Type has to follow Img, which sets Sliced or Simple itself. FillAmount is not set here,
        // so the bar keeps the component's default until the rules change it.
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        rules.BarOn = barFill;

        var watch = Btn(panel, "Continue", Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f),
            Shapes.GlowPanel("WatchButton", 40f, 14f, Palette.HotMagenta, Palette.HotOrange.WithAlpha(0.9f)),
            "CONTINUE", 60f, rules.ButtonContinues_Click);
        // The note hangs from the button's bottom edge by its own bottom pivot: at -56 and 44 high
        // it ends 12 units below the button, and it moves with it.
        Text(watch.Node, "AdNote", Bottom, new Vector2(0f, -56f), new Vector2(600f, 44f), "watch a short video", 32f, Palette.TextSoft, bold: false);

        // A child of the full-canvas root, not of the panel, whose lower edge is at -370; this
        // button spans -575 to -465, clear below it.
        var close = Btn(panelRoot, "Close", Centre, new Vector2(0f, -520f), new Vector2(420f, 110f),
            Shapes.RoundedPanel("CloseButton", 34f, Palette.Indigo, Palette.PanelEdge, 3f),
            "NO, THANKS", 46f, rules.ButtonContinuesX_Click);
        // Btn puts an Image on the node it returns, so this lookup cannot be null. The rules get
        // the image because it gives both the alpha and, through Node, the active flag; both start
        // off and both must change for the button to show.
        var closeImage = close.GetComponent<Image>()!;
        closeImage.Alpha = 0f;
        close.Node.SetActive(false);
        rules.ButtonXContinues = closeImage;
    }

    private static void BuildEndGame(Node canvas, PlayArt art, PlayParts parts)
    {
        var rules = parts.Rules;
        var root = Fill(canvas, "EndGame", active: false);
        var dim = Img(root, Shapes.VerticalGradient("EndGameBack", Palette.Indigo.WithAlpha(0.96f), Palette.NightDeep.WithAlpha(0.98f)));
        dim.RaycastTarget = true;
        rules.ENDGAME = root;

        var counter = Rect(root, "GoldCounter", TopRight, new Vector2(-40f, -40f), new Vector2(330f, 100f));
        Img(counter, Shapes.RoundedPanel("CounterBack", 40f, Palette.Panel, Palette.PanelEdge, 3f));
        var coinIcon = ImgNode(counter, "Coin", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(80f, 80f), art.Coin);
        var total = Text(counter, "Gold", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(220f, 80f), "0", 56f, Palette.Gold);
        // Right alignment keeps the last digit in place as the total gains digits.
        total.Alignment = TextAlignment.MiddleRight;
        parts.EndGameGold = total;

        Text(root, "Result", Top, new Vector2(0f, -230f), new Vector2(900f, 60f), "RESULT", 44f, Palette.TextSoft);
        rules.txtNameSong = Text(root, "SongName", Top, new Vector2(0f, -300f), new Vector2(980f, 110f), "", 80f);

        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and 40 units higher: centres are (-250, 290), (0, 330) and
            // (250, 290), sizes 210, 250 and 210, which leaves 20 units between neighbours. Each
            // empty slot is 90% of its star, so an earned star covers it.
            var at = new Vector2((i - 1) * 250f, i == 1 ? 330f : 290f);
            var size = i == 1 ? 250f : 210f;
            ImgNode(root, "StarSlot" + i, Centre, at, new Vector2(size * 0.9f), art.StarEmpty);
            var star = ImgNode(root, "StarEG" + i, Centre, at, new Vector2(size), art.Star);
            star.Alpha = 0f;
            // Ten times full size while transparent, so revealing a star takes both raising its
            // alpha and bringing its scale down to 1.
            star.Node.LocalScale = new Vector3(10f);
            rules.lstStarEG.Add(star);
        }

        Text(root, "ScoreTitle", Centre, new Vector2(0f, 110f), new Vector2(600f, 60f), "SCORE", 44f, Palette.TextSoft);
        rules.txtScoreEG = Text(root, "Score", Centre, new Vector2(0f, 20f), new Vector2(800f, 130f), "0", 120f);

        var goldRow = Rect(root, "GoldWon", Centre, new Vector2(0f, -130f), new Vector2(600f, 110f));
        ImgNode(goldRow, "Coin", Centre, new Vector2(-120f, 0f), new Vector2(96f, 96f), art.Coin);
        rules.txtGoldPlus = Text(goldRow, "Plus", Centre, new Vector2(60f, 0f), new Vector2(260f, 110f), "0", 90f, Palette.Gold);
        var totalRow = Rect(root, "Total", Centre, new Vector2(0f, -220f), new Vector2(600f, 60f));
        Text(totalRow, "Caption", Centre, new Vector2(-80f, 0f), new Vector2(300f, 60f), "TOTAL", 40f, Palette.TextSoft);
        rules.txtTopGold = Text(totalRow, "Value", Centre, new Vector2(100f, 0f), new Vector2(260f, 60f), "0", 44f, Palette.Gold);

        var x2 = Btn(root, "DoubleGold", Centre, new Vector2(0f, -380f), new Vector2(560f, 130f),
            Shapes.GlowPanel("DoubleButton", 40f, 14f, Palette.Hex(0xC77A12), Palette.Gold.WithAlpha(0.9f)),
            "x2 GOLD", 60f, rules.Button_X2Reward_Click);
        Text(x2.Node, "AdNote", Bottom, new Vector2(0f, -50f), new Vector2(560f, 44f), "watch a short video", 32f, Palette.TextSoft, bold: false);
        // The rules hold the node rather than the Button, so the caption and the note go with it
        // when it is switched.
        rules.ButtonX2Reward = x2.Node;

        // Tall enough that its buttons stand clear of the banner shown along the bottom of the end-game screen.
        var menu = Rect(root, "MenuEndGame", Bottom, new Vector2(0f, -400f), new Vector2(1080f, 520f), active: false);
        // The menu's bottom edge starts 400 below the screen's, which puts both buttons out of
        // view, from -210 to -70. Raised to 0, they would span 190 to 330. Their centres at -220
        // and 220 leave 80 units between them.
        Btn(menu, "Home", Centre, new Vector2(-220f, 0f), new Vector2(360f, 140f),
            Shapes.RoundedPanel("HomeButton", 40f, Palette.Indigo, Palette.Cyan, 4f),
            "HOME", 56f, rules.Home_Click);
        Btn(menu, "Replay", Centre, new Vector2(220f, 0f), new Vector2(360f, 140f),
            Shapes.GlowPanel("ReplayButton", 40f, 14f, Palette.Cyan, Palette.Cyan.WithAlpha(0.8f)),
            "REPLAY", 56f, rules.Replay_Click);
        // Handed over as a RectTransform because its anchored position, not just its active flag,
        // has to change before the buttons can be reached.
        rules.MenuEndGame = menu.GetComponent<RectTransform>()!;

        // The double-gold burst: coins fly from the middle to the counter over a dimmed screen.
        var burst = Fill(root, "GoldReward", active: false);
        Img(burst, null, Palette.NightDeep.WithAlpha(0.5f)).RaycastTarget = true;
        for (var i = 0; i < 12; i++)
        {
            var coin = ImgNode(burst, "Coin" + i, Centre, Vector2.Zero, new Vector2(80f, 80f), art.Coin);
            // All twelve coins wait stacked at the centre with zero scale, so none shows until it
            // is scaled up.
            coin.Node.LocalScale = Vector3.Zero;
        }
        var reward = burst.AddComponent<GoldReward>();
        // The target is the coin icon in the counter built above, so the counter has to exist
        // first. The flying coins are not passed to the component; they are only placed under its
        // node.
        reward.GoldTarget = coinIcon.Node;
        rules.goldReward = reward;
    }
}
