using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

public static partial class FlowPanels
{
    // The opening panel: the game's mark and name over the night sky, and the glowing 3 s bar.
    private static void BuildOpening(Node canvas, FlowArt art, LOADGAME flow)
    {
        var panel = Stretched(canvas, "LoadOpen");
        flow.cgLoadOpen = panel.AddComponent(new CanvasGroup { Alpha = 1f });
        panel.AddComponent(new Image { Sprite = art.Backdrop });

        Picture(panel, "Halo", art.Halo, new Vector2(0f, 300f), new Vector2(1400f, 1400f));
        Picture(panel, "Emblem", art.Emblem, new Vector2(0f, 330f), new Vector2(620f, 620f));
        Picture(panel, "TitleGlow", art.TitleGlow, new Vector2(0f, -90f), new Vector2(1100f, 340f));
        Text(panel, "Title", "Pulse Volley", new Vector2(0f, -90f), new Vector2(1000f, 200f), 150f, Palette.White, bold: true);

        var frame = Picture(panel, "BarFrame", art.BarFrame, new Vector2(0f, -560f), new Vector2(820f, 104f));
        frame.GetComponent<Image>()!.Type = ImageType.Sliced;
        flow.imgBarOn = Bar(panel, "BarOn", art, new Vector2(0f, -560f), new Vector2(736f, 30f));
    }

    // The play-load panel: the chosen song's picture, title and singer on a glowing card, with the
    // content bar and its status text. It never catches touches itself (it sits above both layers at
    // alpha 0 between loads); the back button beside it does, and only shows after a failed download.
    private static void BuildPlayLoad(Node canvas, FlowArt art, LOADGAME flow, ContentLoader loader)
    {
        var panel = Stretched(canvas, "LoadPlay");
        flow.cgLoadAB = panel.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        panel.AddComponent(new Image { Sprite = art.Backdrop });

        var card = Picture(panel, "Card", art.Card, new Vector2(0f, 60f), new Vector2(940f, 1240f));
        card.GetComponent<Image>()!.Type = ImageType.Sliced;
        Picture(card, "Glow", art.Halo, new Vector2(0f, 250f), new Vector2(900f, 900f));
        var frame = Picture(card, "PictureFrame", art.PictureFrame, new Vector2(0f, 250f), new Vector2(640f, 640f));
        frame.GetComponent<Image>()!.Type = ImageType.Sliced;
        var picture = Picture(card, "SongPicture", null, new Vector2(0f, 250f), new Vector2(540f, 540f));
        flow.imgLevelPlay = picture.GetComponent<Image>()!;
        flow.imgLevelPlay.PreserveAspect = true;
        flow.txtNameSong = Text(card, "SongName", "", new Vector2(0f, -140f), new Vector2(860f, 110f), 76f, Palette.White, bold: true);
        flow.txtSinger = Text(card, "Singer", "", new Vector2(0f, -235f), new Vector2(860f, 70f), 48f, Palette.TextSoft, bold: false);

        var barFrame = Picture(card, "BarFrame", art.BarFrame, new Vector2(0f, -380f), new Vector2(760f, 96f));
        barFrame.GetComponent<Image>()!.Type = ImageType.Sliced;
        loader.imgBarOn = Bar(card, "BarOn", art, new Vector2(0f, -380f), new Vector2(680f, 26f));
        loader.txtDownloading = Text(card, "Status", "", new Vector2(0f, -470f), new Vector2(860f, 70f), 46f, Palette.Cyan, bold: true);

        var back = Picture(canvas, "Back", art.BackButton, new Vector2(0f, -770f), new Vector2(460f, 150f));
        back.GetComponent<Image>()!.Type = ImageType.Sliced;
        Text(back, "Label", "Back", Vector2.Zero, new Vector2(420f, 120f), 60f, Palette.White, bold: true);
        back.AddComponent<Button>().OnClick += loader.ButtonBackMenu;
        back.SetActive(false);
        loader.ButtonBack = back;
    }

    private static Image Bar(Node parent, string name, FlowArt art, Vector2 position, Vector2 size)
    {
        var image = Picture(parent, name, art.BarFill, position, size).GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }

    private static Node Stretched(Node parent, string name)
    {
        var node = parent.World.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    private static Node Placed(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.World.CreateNode(name, parent);
        node.AddComponent(new RectTransform { SizeDelta = size, AnchoredPosition = position });
        return node;
    }

    private static Node Picture(Node parent, string name, Platform.Rendering.Sprite? sprite, Vector2 position, Vector2 size)
    {
        var node = Placed(parent, name, position, size);
        node.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        return node;
    }

    private static Label Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Vector4 color, bool bold) =>
        Placed(parent, name, position, size).AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Bold = bold });
}
