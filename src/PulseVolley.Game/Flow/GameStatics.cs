using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Menu;

namespace PulseVolley.Game.Flow;

/// <summary>
/// Puts every class-wide field of the game back to its launch value, so one process can launch the
/// game again (tests do, many times). A class with class-wide state adds its reset here.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        DataManager.ResetStatics();
        GameMenuManager.ResetStatics();
        ModeController.ResetStatics();
        RankShowManager.ResetStatics();
        ShopManager.ResetStatics();
        SettingManager.ResetStatics();
        RateManager.ResetStatics();
        GoldReward.ResetStatics();
        LOADGAME.ResetStatics();
        GameManager.ResetStatics();
        UiTablet.ResetStatics();
        ContentLoader.ResetStatics();
        MusicManager.ResetStatics();
        SfxManager.ResetStatics();
        AdsManager.ResetStatics();
        AdsSystem.ResetStatics();
        SpawnNode.ResetStatics();
        PlayerController.ResetStatics();
        GamePlayManager.ResetStatics();
        GoldWin.ResetStatics();
        BGController.ResetStatics();
    }
}
