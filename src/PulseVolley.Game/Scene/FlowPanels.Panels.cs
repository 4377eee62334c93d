/*
 * Lays out the two loading panels as nodes under one canvas and hands the parts that change at run
 * time to their owners. LOADGAME receives both canvas groups, the opening bar and the song's
 * picture, title and singer; ContentLoader receives the content bar, the status text and the back
 * button. Build in the other half of the class runs BuildPlayLoad before BuildOpening, so the
 * opening panel is the later sibling and draws over the play-load panel. Both methods get their
 * progress bars from Bar, which returns them empty.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

public static partial class FlowPanels
{
    // The opening panel: the game's mark and name over the night sky, and the glowing 3 s bar.
    private static void BuildOpening(Node canvas, FlowArt art, LOADGAME flow)
    {
        var panel = Fill(canvas, "LoadOpen");
        flow.cgLoadOpen = panel.AddComponent(new CanvasGroup { Alpha = 1f });
        panel.AddComponent(new Image { Sprite = art.Backdrop });

        Picture(panel, "Halo", art.Halo, Centre, new Vector2(0f, 300f), new Vector2(1400f, 1400f));
        Picture(panel, "Emblem", art.Emblem, Centre, new Vector2(0f, 330f), new Vector2(620f, 620f));
        Picture(panel, "TitleGlow", art.TitleGlow, Centre, new Vector2(0f, -90f), new Vector2(1100f, 340f));
        Caption(panel, "Title", "Pulse Volley", 150f, Centre, new Vector2(0f, -90f), new Vector2(1000f, 200f), Palette.White, bold: true);

        var frame = Picture(panel, "BarFrame", art.BarFrame, Centre, new Vector2(0f, -560f), new Vector2(820f, 104f)).Node;
        frame.GetComponent<Image>()!.Type = ImageType.Sliced;
        // Shares the frame's centre and comes after it, so the fill draws on top: 736 of 820 wide
        // leaves 42 units of frame at each end.
        flow.imgBarOn = Bar(panel, "BarOn", art, new Vector2(0f, -560f), new Vector2(736f, 30f));
    }

    // The play-load panel: the chosen song's picture, title and singer on a glowing card, with the
    // content bar and its status text. It never catches touches itself (it sits above both layers at
    // alpha 0 between loads); the back button beside it does, and only shows after a failed download.
    private static void BuildPlayLoad(Node canvas, FlowArt art, LOADGAME flow, ContentLoader loader)
    {
        var panel = Fill(canvas, "LoadPlay");
        flow.cgLoadAB = panel.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        panel.AddComponent(new Image { Sprite = art.Backdrop });

        var card = Picture(panel, "Card", art.Card, Centre, new Vector2(0f, 60f), new Vector2(940f, 1240f)).Node;
        card.GetComponent<Image>()!.Type = ImageType.Sliced;
        Picture(card, "Glow", art.Halo, Centre, new Vector2(0f, 250f), new Vector2(900f, 900f));
        var frame = Picture(card, "PictureFrame", art.PictureFrame, Centre, new Vector2(0f, 250f), new Vector2(640f, 640f)).Node;
        frame.GetComponent<Image>()!.Type = ImageType.Sliced;
        // Has no sprite or text of its own yet: picture, title and singer stay blank until a song
        // is chosen.
        var picture = Picture(card, "SongPicture", null, Centre, new Vector2(0f, 250f), new Vector2(540f, 540f)).Node;
        flow.imgLevelPlay = picture.GetComponent<Image>()!;
        flow.imgLevelPlay.PreserveAspect = true;
        flow.txtNameSong = Caption(card, "SongName", "", 76f, Centre, new Vector2(0f, -140f), new Vector2(860f, 110f), Palette.White, bold: true);
        flow.txtSinger = Caption(card, "Singer", "", 48f, Centre, new Vector2(0f, -235f), new Vector2(860f, 70f), Palette.TextSoft, bold: false);

        var barFrame = Picture(card, "BarFrame", art.BarFrame, Centre, new Vector2(0f, -380f), new Vector2(760f, 96f)).Node;
        barFrame.GetComponent<Image>()!.Type = ImageType.Sliced;
        // Positions here are relative to the card, whose centre is at y 60, so -380 lands at -320
        // on the panel.
        loader.imgBarOn = Bar(card, "BarOn", art, new Vector2(0f, -380f), new Vector2(680f, 26f));
        loader.txtDownloading = Caption(card, "Status", "", 46f, Centre, new Vector2(0f, -470f), new Vector2(860f, 70f), Palette.Cyan, bold: true);

        // Parented to the canvas, not the panel: under the panel's group it would inherit
        // BlocksRaycasts = false and alpha 0, and could not be tapped.
        var back = Picture(canvas, "Back", art.BackButton, Centre, new Vector2(0f, -770f), new Vector2(460f, 150f)).Node;
        back.GetComponent<Image>()!.Type = ImageType.Sliced;
        Caption(back, "Label", "Back", 60f, Centre, Vector2.Zero, new Vector2(420f, 120f), Palette.White, bold: true);
        back.AddComponent<Button>().OnClick += loader.ButtonBackMenu;
        back.SetActive(false);
        loader.ButtonBack = back;
    }

    /// <summary>
    /// Progress is shown through FillAmount from 0 to 1, not by resizing: at 0.5 the 736-unit
    /// opening bar shows 368 units. Filled must stay set, as other image types ignore FillAmount.
    /// </summary>
    private static Image Bar(Node parent, string name, FlowArt art, Vector2 position, Vector2 size)
    {
        var image = Picture(parent, name, art.BarFill, Centre, position, size);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }
}
