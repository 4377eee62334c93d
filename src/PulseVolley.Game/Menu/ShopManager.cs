using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The shop of gun skins: an unlocked skin is selected as soon as it is tapped; a locked one is
/// previewed and offers its unlock for an advertisement. Rebuilt from the store on every opening.
/// </summary>
public sealed class ShopManager : Component
{
    public static ShopManager? instance;

    // Set in the scene.
    public Node? ButtonAds;
    public Image? GunPreview;
    public List<InfoShop> lstItem = new();
    public List<Sprite> lstImageItem = new();

    public InfoShop? itemSelected;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance ??= this;

    /// <summary>Frames the stored selection and shows every tile's state.</summary>
    public void LoadItem()
    {
        if (lstItem.Count == 0)
            return;
        var sel = DataManager.instance?.GetItem_Selected() ?? 0;
        // A stored number beyond the shelf (a damaged store) frames the first skin instead.
        if (sel < 0 || sel >= lstItem.Count)
            sel = 0;
        itemSelected = lstItem[sel];
        ShowPreview(sel);
        ButtonAds?.SetActive(false);
        foreach (var tile in lstItem)
            tile.LoadItem(sel);
    }

    /// <summary>Moves the choice to the tapped tile.</summary>
    public void CheckItemClick(int idItem, bool isUnlock, InfoShop infoShop)
    {
        ShowPreview(idItem);
        if (!ReferenceEquals(itemSelected, infoShop))
            itemSelected?.OffChoose();
        itemSelected = infoShop;
        ButtonAds?.SetActive(!isUnlock);
    }

    public void ButtonAdsClick()
    {
        SfxManager.instance?.SFX_Click();
        AdsManager.instance?.ShowAd_Item();
    }

    /// <summary>The advertisement was watched: the previewed skin is unlocked and selected for good.</summary>
    public void UnlockItem()
    {
        SfxManager.instance?.SFX_ModeOn();
        ButtonAds?.SetActive(false);
        itemSelected?.UnlockItem();
    }

    public void ButtonX()
    {
        SfxManager.instance?.SFX_Click();
        Node.SetActive(false);
    }

    private void ShowPreview(int idItem)
    {
        if (GunPreview is not null && idItem >= 0 && idItem < lstImageItem.Count)
            GunPreview.Sprite = lstImageItem[idItem];
    }
}
