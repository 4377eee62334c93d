using System.Numerics;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Art;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The promotion strip above the menu's bottom bar: the promoted app's logo and name, "Install" and
/// a close button. It starts shown, as start-up shows the panel's object, inside the menu that is
/// still asleep; its body stays hidden until the content has arrived.
/// </summary>
internal static class AdsLayerPromoPanel
{
    private static readonly Vector2 Size = new(1000f, 170f);

    public static Node Build(Node menuCanvas, AdsArt art, AdsSystem promo)
    {
        var strip = Rect(menuCanvas, "Promo", Bottom, new Vector2(0f, MenuLayerHome.BarHeight + 18f), Size);
        promo.PanelObject = strip;
        var body = Fill(strip, "Body", active: false);
        promo.PanelActive = body;
        Img(body, art.Strip, catches: true);
        Picture(body, "LogoFrame", art.Frame, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(136f, 136f));
        var logo = Rect(body, "Logo", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(120f, 120f));
        promo.adLogo = logo.AddComponent<RawImage>();
        promo.adLogo.RaycastTarget = false;
        Caption(body, "Sponsored", "Try our other game", 30f, new Vector2(0f, 0.5f), new Vector2(180f, 34f), new Vector2(440f, 44f),
            Palette.TextSoft, TextAlignment.MiddleLeft);
        promo.adName = Caption(body, "Name", "", 48f, new Vector2(0f, 0.5f), new Vector2(180f, -24f), new Vector2(460f, 64f),
            Vector4.One, TextAlignment.MiddleLeft, true);
        var install = PillButton(body, "Install", "Install", art.Pill, Palette.Cyan, new Vector2(1f, 0.5f), new Vector2(-90f, 0f),
            new Vector2(260f, 100f), promo.ButtonInstall, 44f);
        install.Node.Find("Caption")!.GetComponent<Label>()!.Color = Palette.NightDeep;
        var close = Rect(body, "Close", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(48f, 48f));
        Img(close, art.Close, Palette.TextSoft);
        Clickable(close, promo.ButtonX);
        return strip;
    }
}
