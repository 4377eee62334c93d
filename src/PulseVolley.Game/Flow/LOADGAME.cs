using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Flow;

/// <summary>
/// The spine of the main scene: brings every manager up in a fixed order behind the opening panel,
/// then carries the player between the menu layer and the play layer, always behind a curtain or
/// the play-load panel.
/// </summary>
public sealed partial class LOADGAME : Component
{
    public static LOADGAME? instance;

    // Set in the scene.
    public Node GAMEMANAGER = null!;
    public Node MENUGAME = null!;
    public Node GAMEPLAY = null!;
    public Node ADSMANAGER = null!;
    public Node DATAMANAGER = null!;
    public Node CONTENTLOADER = null!;
    public Node MUSICMANAGER = null!;
    public Node SFXMANAGER = null!;
    public Node SPAWNNODE = null!;
    public Node GOLDWIN = null!;
    public Node ADSSYSTEM = null!;
    public CanvasGroup cgLoadOpen = null!;
    public CanvasGroup cgLoadAB = null!;
    public Image imgLoaderMenu = null!;
    public Image imgLoaderPlay = null!;
    public Image imgBarOn = null!;
    public Image imgLevelPlay = null!;
    public Label txtNameSong = null!;
    public Label txtSinger = null!;

    public int idMode;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance ??= this;

    protected override void Start() => StartRoutine(nameof(StartLoadGame), StartLoadGame());

    /// <summary>True exactly in the endless mode.</summary>
    public bool isCheckEndless() => idMode == 4;

    // Every manager object is inactive at load; each is woken and waited for in turn. No step times
    // out: the ad service and the cross-promotion fetch raise their flags on failure too.
    private IEnumerator<Wait> StartLoadGame()
    {
        World.Services.Haptics.Enabled = false;
        GAMEMANAGER.SetActive(true);
        MUSICMANAGER.SetActive(true);
        SFXMANAGER.SetActive(true);
        imgBarOn.DOFillAmount(1f, 3f).SetEase(Ease.Linear);

        ADSMANAGER.SetActive(true);
        AdsManager.instance!.LoadAds();
        while (!AdsManager.isLoadDone) yield return Wait.Frame;

        ADSSYSTEM.SetActive(true);
        AdsSystem.instance!.DownloadADS();
        while (!AdsSystem.isLoadDone) yield return Wait.Frame;

        DATAMANAGER.SetActive(true);
        DataManager.instance!.LoadData();
        while (!DataManager.isLoadDone) yield return Wait.Frame;

        SPAWNNODE.SetActive(true);
        SpawnNode.instance!.LoadData();
        while (!SpawnNode.isLoadDone) yield return Wait.Frame;

        GOLDWIN.SetActive(true);
        GoldWin.instance!.LoadData();
        while (!GoldWin.isLoadDone) yield return Wait.Frame;

        GOLDWIN.SetActive(false);
        MENUGAME.SetActive(true);
        GameMenuManager.instance!.LoadLevel();
        while (!GameMenuManager.isLoadDone) yield return Wait.Frame;

        CONTENTLOADER.SetActive(true);
        ContentLoader.instance!.LoadAB();
        while (!ContentLoader.isLoadDone) yield return Wait.Frame;

        // The opening bar runs for 3 s whatever the managers did: start-up never feels like a flash.
        while (imgBarOn.FillAmount != 1f) yield return Wait.Frame;

        cgLoadOpen.DOFade(0f, 0.25f).OnComplete(this, static flow => flow.OpenMenu());
    }

    private void OpenMenu()
    {
        World.Destroy(cgLoadOpen.Node);
        imgLoaderMenu.DOFade(0f, 0.2f).OnComplete(this, static flow =>
        {
            flow.imgLoaderMenu.Node.SetActive(false);
            flow.PlayFromCommandLine();
        });
    }

    /// <summary>The mode's speed, applied to the game clock and the song together so they stay in step.</summary>
    internal void SetMode(int idMode)
    {
        var factor = idMode switch
        {
            2 => 1.15f,
            3 => 1.3f,
            _ => 1f,
        };
        Time.TimeScale = factor;
        MusicManager.instance!.aSource.Pitch = factor;
    }
}
