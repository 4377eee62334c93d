using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the menu layer of the "GamePlay" scene: its canvas (sort order 10) with the song list,
/// header, bottom bar, shop, settings and the menu's popups, and the menu managers wired to them.
/// Draw order, back to front: backdrop, home, the shop/settings dimmer, shop, settings, header,
/// bottom bar, mode picker, rating prompt, rank show, gold burst.
/// </summary>
public static class MenuLayer
{
    public const int SortOrder = 10;

    /// <summary>Creates the layer's nodes (the root inactive) and sets every reference inside it.</summary>
    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var art = new MenuArt();
        var root = world.CreateNode("Menu", active: false);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent<CanvasScaler>();
        root.AddComponent<UiTablet>();
        var menu = root.AddComponent<GameMenuManager>();

        Img(Fill(root, "Backdrop"), art.Backdrop);
        Picture(root, "GlowTop", art.Glow, Top, new Vector2(0f, 300f), new Vector2(1600f, 1000f), Palette.Violet.WithAlpha(0.25f));
        MenuLayerHome.Build(root, art, menu);
        menu.BGConvert = Img(Fill(root, "PanelDim"), art.Backdrop, new Vector4(0.75f, 0.8f, 1f, 0f));
        menu.SHOP = MenuLayerShop.Build(root, art);
        menu.SETTING = MenuLayerSettings.Build(root, art);
        var (gold, coin) = MenuLayerHeader.Build(root, art, menu);
        MenuLayerBottomBar.Build(root, art, menu);
        menu.MODE = MenuLayerModePicker.Build(root, art);
        menu.RATE = MenuLayerRatePrompt.Build(root, art);
        menu.RANKSHOW = MenuLayerRankShow.Build(root, art);
        menu.goldReward = MenuLayerGoldBurst.Build(root, art, Rect(coin, "Target", Centre, Vector2.Zero, Vector2.Zero, Centre));

        refs.MENUGAME = root;
        refs.MenuCanvas = root;
        refs.txtGoldMenu = gold;
        refs.RATE = menu.RATE;
    }

    /// <summary>Sets the references that point into other layers: the progress store's gold label and prompt, the promotion panel.</summary>
    public static void Link(SceneRefs refs)
    {
        var menu = refs.MENUGAME.GetComponent<GameMenuManager>()!;
        menu.ADSSYSTEM = refs.ADSSYSTEM;
        if (refs.DATAMANAGER?.GetComponent<DataManager>() is { } data)
        {
            data.tmpMoneyGold = refs.txtGoldMenu;
            data.RATE = refs.RATE;
        }
    }
}
