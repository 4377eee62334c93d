using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Flow;

// The passages between the menu layer and the play layer. Each one covers the screen, swaps the
// layers while nothing shows, and uncovers it again.
public sealed partial class LOADGAME
{
    public void LoadMenuToPlay(int idLevel, int idMode, Sprite? sprSong, string strNamSong, string Singer)
    {
        this.idMode = idMode;
        imgLevelPlay.Sprite = sprSong;
        txtNameSong.Text = strNamSong;
        txtSinger.Text = Singer;
        imgLoaderMenu.Node.SetActive(true);
        imgLoaderMenu.DOFade(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            GAMEPLAY.SetActive(true);
            // The menu curtain leaves with its layer, still opaque, ready for the way back.
            MENUGAME.SetActive(false);
            ModeController.instance?.HideMode();
            GamePlayManager.instance!.SETUP_GAMEPLAY(idLevel, idMode);
            cgLoadAB.DOFade(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                // Only one play-load sequence is ever live: a new one ends any that is still waiting.
                StopRoutine(nameof(StartLoadPlay));
                StartRoutine(nameof(StartLoadPlay), StartLoadPlay(idLevel, idMode));
            });
        });
    }

    private IEnumerator<Wait> StartLoadPlay(int idLevel, int idMode)
    {
        ContentLoader.instance!.DownLoadLevel(idLevel);
        while (!ContentLoader.isLoadDone) yield return Wait.Frame;
        while (!SpawnNode.isLoadDone) yield return Wait.Frame;
        PlayerController.instance!.LoadPlayer();
        while (!PlayerController.isLoadDone) yield return Wait.Frame;
        ContentLoader.instance.LoadBarOnLater();
        while (!ContentLoader.isBarDone) yield return Wait.Frame;
        yield return Wait.Seconds(0.5f);
        cgLoadAB.DOFade(0f, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            imgLoaderPlay.DOFade(0f, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                imgLoaderPlay.Node.SetActive(false);
                PlayerController.isActiveTouch = true;
                SetMode(idMode);
            }));
    }

    /// <summary>Replays the same song and mode; the spawner has already rewound its nodes, nothing is loaded again.</summary>
    public void RestartGame()
    {
        imgLoaderPlay.Node.SetActive(true);
        imgLoaderPlay.DOFade(1f, 0.2f).SetEase(Ease.Linear).OnComplete(this, static flow =>
        {
            GamePlayManager.instance!.ResetEndGame();
            flow.imgLoaderPlay.DOFade(0f, 0.2f).SetEase(Ease.Linear).OnComplete(flow, static f =>
            {
                f.imgLoaderPlay.Node.SetActive(false);
                PlayerController.isActiveTouch = true;
                f.SetMode(f.idMode);
            });
        });
    }

    /// <summary>From the end-game screen back to the song list.</summary>
    public void EndGame_BackMenu(bool isRankOn)
    {
        imgLoaderPlay.Node.SetActive(true);
        imgLoaderPlay.DOFade(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            MENUGAME.SetActive(true);
            GamePlayManager.instance!.ResetEndGame();
            GAMEPLAY.SetActive(false);
            SpawnNode.instance!.OffNode();
            GameMenuManager.instance!.EndGame_BackMenu(isRankOn);
            imgLoaderMenu.DOFade(0f, 0.5f).SetEase(Ease.Linear).OnComplete(this, static flow => flow.imgLoaderMenu.Node.SetActive(false));
        });
    }

    /// <summary>From the play-load panel back to the song list, after a download error.</summary>
    public void AB_BackMenu()
    {
        // The play-load sequence that was waiting for this song's content would otherwise wake up
        // on the next load and run its last steps a second time.
        StopRoutine(nameof(StartLoadPlay));
        MusicManager.instance!.PlayMainMusic();
        cgLoadAB.DOFade(0f, 0.1f).SetEase(Ease.Linear).OnComplete(this, static flow =>
        {
            flow.MENUGAME.SetActive(true);
            flow.GAMEPLAY.SetActive(false);
            flow.imgLoaderMenu.DOFade(0f, 0.1f).SetEase(Ease.Linear).OnComplete(flow, static f => f.imgLoaderMenu.Node.SetActive(false));
        });
    }

    // --play LEVEL:MODE: straight from start-up into that run, through the song list as a player's taps would go.
    private void PlayFromCommandLine()
    {
        var settings = GameSettings.Current;
        if (settings.PlayLevel == 0)
            return;
        var menu = GameMenuManager.instance!;
        if (settings.PlayLevel < 1 || settings.PlayLevel > menu.lstLevel.Count || settings.PlayMode is < 1 or > 4)
        {
            World.Log.Log($"Cannot play level {settings.PlayLevel} in mode {settings.PlayMode}: the song list has levels 1 to {menu.lstLevel.Count} and modes are 1 to 4; staying in the menu.");
            return;
        }
        menu.LevelClick(menu.lstLevel[settings.PlayLevel - 1].GetComponent<InfoLevel>()!);
        menu.ModeClick(settings.PlayMode);
    }
}
