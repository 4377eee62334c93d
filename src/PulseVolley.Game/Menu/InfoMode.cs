using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Menu;

/// <summary>One entry of the mode picker: playable with its best stars, or locked with its gold price and an advertisement to unlock it.</summary>
public sealed class InfoMode : Component
{
    // Set in the scene.
    public int idMode;
    public Image? BestStar;
    public Node? ButtonPlay;
    public Node? ButtonAds;
    public Node? ButtonLock;
    public Label? txtPrice;

    public int idLevel;
    public int price;

    /// <summary>Shows the entry for <paramref name="idLevel"/>; a price of 0 is always open.</summary>
    public void LoadInfoMode(int idLevel, int price)
    {
        this.idLevel = idLevel;
        this.price = price;
        var data = DataManager.instance;
        var unlocked = price == 0 || data?.GetLevel_Mode(idLevel, idMode) == 1;
        ShowUnlocked(unlocked);
        if (unlocked)
        {
            SetStars(data?.GetLevel_BestStar_Mode(idLevel, idMode) ?? 0);
            return;
        }
        txtPrice?.SetNumber(price);
        SetStars(0);
    }

    public void ModePlay_Click()
    {
        if (ModeController.isActiveMode)
            return;
        SfxManager.instance?.SFX_Play();
        GameMenuManager.instance?.ModeClick(idMode);
        ModeController.isActiveMode = true;
    }

    public void ModeGold_Click()
    {
        if (ModeController.isActiveMode)
            return;
        ModeController.isActiveMode = true;
        if (DataManager.instance?.isUnlockLevelGold(price) != true)
        {
            ModeController.isActiveMode = false;
            SfxManager.instance?.SFX_GoldNot();
            return;
        }
        SfxManager.instance?.SFX_GoldDown();
        ShowUnlocked(true);
        GameMenuManager.instance?.ModeClick(idMode);
        DataManager.instance?.SetLevel_Mode(idLevel, idMode);
    }

    public void ModeAds_Click()
    {
        if (ModeController.isActiveMode)
            return;
        ModeController.isActiveMode = true;
        SfxManager.instance?.SFX_Click();
        AdsManager.instance?.ShowAd_Mode(this);
    }

    /// <summary>The advertisement for this entry was watched: unlock for good and start the song.</summary>
    public void UnlockMode()
    {
        SfxManager.instance?.SFX_Play();
        ShowUnlocked(true);
        GameMenuManager.instance?.ModeClick(idMode);
        DataManager.instance?.SetLevel_Mode(idLevel, idMode);
    }

    private void ShowUnlocked(bool unlocked)
    {
        ButtonPlay?.SetActive(unlocked);
        ButtonAds?.SetActive(!unlocked);
        ButtonLock?.SetActive(!unlocked);
    }

    private void SetStars(int stars)
    {
        if (BestStar is not null)
            ModeController.instance?.setBestStar(BestStar, stars);
    }
}
