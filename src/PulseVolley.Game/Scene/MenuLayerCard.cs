/*
 * Builds one song card and connects it to an InfoLevel component, which receives the labels,
 * images and sprites and handles the taps. Template wraps Build in a prefab, so the node tree is
 * constructed afresh for each copy under the parent it is given. Texts and pictures that differ by
 * song are left blank here; the fixed art is set straight away.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The song card template: position number, picture with its new/hot sticker, title, singer, four
/// rank dots (ringed in their mode's colour), the favourite heart and the round play button.
/// </summary>
internal static class MenuLayerCard
{
    public static readonly Vector2 Size = new(1000f, 212f);

    /// <summary>
    /// The parent is required despite the null-forgiving mark, because Build reads its child count
    /// to name the card. The art is captured once and shared by all copies.
    /// </summary>
    public static Prefab Template(MenuArt art) => new((world, parent) => Build(art, parent!));

    private static Node Build(MenuArt art, Node content)
    {
        // Cards are copied in catalogue order, so the n-th copy is named after its place.
        var card = Rect(content, "Song" + (content.ChildCount + 1), Top, Vector2.Zero, Size);
        Img(card, art.Card, catches: true);
        var info = card.AddComponent<InfoLevel>();
        var left = new Vector2(0f, 0.5f);
        info.ID = Caption(card, "Number", "", 44f, left, new Vector2(24f, 0f), new Vector2(70f, 80f), Palette.TextSoft, bold: true);
        info.HEADLEVEL = Picture(card, "Picture", null, left, new Vector2(104f, 0f), new Vector2(164f, 164f));
        // A child of the picture rather than of the card, so it moves with it; the offset of -18
        // and 14 hangs it over the top left corner.
        info.STATUS = Picture(info.HEADLEVEL.Node, "Marker", null, new Vector2(0f, 1f), new Vector2(-18f, 14f), new Vector2(112f, 48f));
        info.NAMESONG = Caption(card, "Title", "", 50f, left, new Vector2(296f, 40f), new Vector2(440f, 64f), Vector4.One, TextAlignment.MiddleLeft, true);
        info.SINGER = Caption(card, "Singer", "", 36f, left, new Vector2(296f, -12f), new Vector2(440f, 48f), Palette.TextSoft, TextAlignment.MiddleLeft);
        var dots = Rect(card, "Ranks", left, new Vector2(296f, -64f), new Vector2(200f, 40f));
        // Mode m + 1 sits at index m of lstRank, so the order of this loop matters. Rings start at
        // 0, 46, 92 and 138; a 22 wide dot centred on a 34 wide ring leaves 6 units of the mode's
        // colour showing around it.
        for (var m = 0; m < 4; m++)
        {
            var ring = Picture(dots, "Mode" + (m + 1), art.Dot, new Vector2(0f, 0.5f), new Vector2(m * 46f, 0f), new Vector2(34f, 34f),
                MenuArtBadges.ModeColors[m].WithAlpha(0.75f));
            info.lstRank.Add(Picture(ring.Node, "Dot", art.Dot, Centre, Vector2.Zero, new Vector2(22f, 22f)));
        }
        var right = new Vector2(1f, 0.5f);
        var fav = Picture(card, "Favourite", art.HeartOff, right, new Vector2(-172f, 0f), new Vector2(96f, 96f));
        info.ButtonFAV = fav;
        // The component gets both heart sprites so that it can swap the picture without needing
        // the art set.
        info.sprFavOn = art.HeartOn;
        info.sprFavOff = art.HeartOff;
        Clickable(fav.Node, info.ButtonFAV_Click);
        var play = Picture(card, "Play", art.Glow, right, new Vector2(-20f, 0f), new Vector2(150f, 150f), Palette.Cyan.WithAlpha(0.55f));
        Picture(play.Node, "Disc", art.Dot, Centre, Vector2.Zero, new Vector2(104f, 104f), Palette.Cyan);
        Picture(play.Node, "Mark", art.Play, Centre, new Vector2(3f, 0f), new Vector2(64f, 64f), Palette.NightDeep);
        Clickable(play.Node, info.Button_Play_Click);
        return card;
    }
}
