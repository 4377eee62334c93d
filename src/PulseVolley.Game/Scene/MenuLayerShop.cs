/*
 * Builds the gun shop panel, hidden at first, with a ShopManager that gets the large preview, the
 * unlock button and the skin tiles. Tile makes one grid square for each entry in art.Guns and
 * gives it an InfoShop that handles its tap. A skin's index is the same in art.Guns, in the
 * manager's lstItem and in idItem, so reordering the guns changes which skin each number means.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>The shop panel: the chosen skin large on a lit stage, the unlock-by-video button, and a grid of every gun skin.</summary>
internal static class MenuLayerShop
{
    /// <summary>
    /// Tiles are 200 apart and 184 wide, so five fill the 1000 wide grid with gaps of 16 and
    /// margins of 8.
    /// </summary>
    private const int Columns = 5;
    private static readonly Vector2 TileSize = new(184f, 184f);

    public static Node Build(Node root, MenuArt art)
    {
        var shop = Fill(root, "Shop", new Vector4(0f, MenuLayerHome.BarHeight, 0f, MenuLayerHome.HeaderHeight), active: false);
        var manager = shop.AddComponent<ShopManager>();
        Caption(shop, "Title", "Gun Shop", 64f, Top, new Vector2(0f, -10f), new Vector2(800f, 90f), Vector4.One, bold: true);
        var stage = Rect(shop, "Stage", Top, new Vector2(0f, -110f), new Vector2(1000f, 560f));
        Img(stage, art.Panel);
        Picture(stage, "Light", art.Glow, Centre, new Vector2(0f, 10f), new Vector2(620f, 520f), Palette.Cyan.WithAlpha(0.3f));
        manager.GunPreview = Picture(stage, "GunPreview", null, Centre, new Vector2(0f, 10f), new Vector2(500f, 500f));
        manager.GunPreview.PreserveAspect = true;
        manager.lstImageItem = art.Guns;

        var unlock = PillButton(shop, "UnlockSkin", "Unlock", art.Pill, Palette.Violet, Top, new Vector2(0f, -700f), new Vector2(520f, 110f), manager.ButtonAdsClick, 48f);
        unlock.Node.Find("Caption")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40f, 0f);
        Picture(unlock.Node, "Video", art.Video, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
        MenuLayerGlass.Add(unlock.Node, art, new Vector2(520f, 110f));
        // Hidden until the manager turns it on through ButtonAds.
        unlock.Node.SetActive(false);
        manager.ButtonAds = unlock.Node;

        var grid = Rect(shop, "Skins", Top, new Vector2(0f, -840f), new Vector2(Columns * 200f, 400f));
        for (var i = 0; i < art.Guns.Count; i++)
            manager.lstItem.Add(Tile(grid, art, i));
        return shop;
    }

    private static InfoShop Tile(Node grid, MenuArt art, int index)
    {
        // Integer division gives the row and the remainder the column. Skin 7 is in row 1, column
        // 2, at x = 8 + 2 * 200 = 408 and y = -200. The grid's height of 400 covers two rows, or
        // ten skins.
        var pos = new Vector2(8f + index % Columns * 200f, -(index / Columns) * 200f);
        var tile = Rect(grid, "Skin" + index, new Vector2(0f, 1f), pos, TileSize);
        Img(tile, art.Tile, catches: true);
        Picture(tile, "Gun", art.Guns[index], Centre, Vector2.Zero, TileSize - new Vector2(34f, 34f));
        var info = tile.AddComponent<InfoShop>();
        info.idItem = index;
        // Made 20 larger than the tile so that a rim of 10 shows on each side.
        info.FrameChoose = Picture(tile, "Chosen", art.TileFrame, Centre, Vector2.Zero, TileSize + new Vector2(20f, 20f)).Node;
        // The frame glows behind the gun, above the tile.
        info.FrameChoose.SetSiblingIndex(0);
        info.FrameChoose.SetActive(false);
        // Added last so that its dark cover lies over the gun picture. Each tile is built with the
        // lock showing, and info.Lock is the handle for removing it.
        var locked = Fill(tile, "Lock");
        Img(locked, art.Tile, Palette.NightDeep.WithAlpha(0.62f));
        Picture(locked, "Icon", art.Lock, Centre, Vector2.Zero, new Vector2(76f, 76f), Palette.TextSoft);
        info.Lock = locked;
        info.btnItem = Clickable(tile, info.ItemClick);
        return info;
    }
}
