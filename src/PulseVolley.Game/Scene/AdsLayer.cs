using System.Numerics;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// Builds the ads layer: the ad service's object (ADSMANAGER) with its two connection-failure
/// panels on a canvas above every other layer (sort order 40), and the cross-promotion panel's
/// manager object (ADSSYSTEM) with its strip inside the menu, where it goes away with the menu
/// during a run. Start-up wakes ADSSYSTEM before the menu is shown, so the manager sits on its own
/// object and the menu shows and hides only the strip.
/// </summary>
public static class AdsLayer
{
    public const int SortOrder = 40;

    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var settings = refs.Settings.Ads;
        var art = new AdsArt();

        refs.ADSMANAGER = world.CreateNode("ADSMANAGER", active: false);
        var ads = refs.ADSMANAGER.AddComponent<AdsManager>();
        ads.settings = settings;

        var canvas = world.CreateNode("AdsCanvas");
        canvas.AddComponent(new Canvas { SortOrder = SortOrder });
        canvas.AddComponent<CanvasScaler>();
        ads.ConnectFail_Menu = AdsLayerFailPanel.Build(canvas, art, "ConnectFail_Menu", ads.ButtonX_FailMenu);
        ads.ConnectFail_EG = AdsLayerFailPanel.Build(canvas, art, "ConnectFail_EG", ads.ButtonX_FailEG);

        refs.ADSSYSTEM = world.CreateNode("ADSSYSTEM", active: false);
        var promo = refs.ADSSYSTEM.AddComponent<AdsSystem>();
        promo.urlAds = settings.PromoUrl;
        promo.urlPackAge = refs.Settings.StoreLinkPrefix;
        refs.PromoPanel = AdsLayerPromoPanel.Build(refs.MenuCanvas, art, promo);
    }

    /// <summary>The menu shows and hides the promotion strip; it goes in under the menu's popups.</summary>
    public static void Link(SceneRefs refs)
    {
        var menu = refs.MENUGAME.GetComponent<GameMenuManager>()!;
        menu.ADSSYSTEM = refs.PromoPanel;
        if (menu.MODE is { } popups)
            refs.PromoPanel.SetSiblingIndex(popups.SiblingIndex);
    }
}
