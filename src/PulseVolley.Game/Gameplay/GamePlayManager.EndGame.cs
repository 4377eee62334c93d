/*
 * Runs the continue offer after the last heart is lost, and the end screen that closes a run.
 * StartContinues opens the offer; the run then resumes through AdsDone_Continues or ends through
 * AdsDone_ShowEndGame. A finished song comes in through WindoneShowEndGame instead, and both
 * endings meet in ShowEndGame, which settles gold and best stars. ResetEndGame puts back the poses
 * the screen's animations start from, so it has to run before the screen is shown again.
 */
using System.Numerics;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Gameplay;

// The continue offer, the end of a run and the end-game screen.
public sealed partial class GamePlayManager
{
    // Waits run on scaled time, which the music's pause has put back to 1.
    private IEnumerator<Wait> StartContinues()
    {
        yield return Wait.Seconds(1f);
        CONTINUES.SetActive(true);
        BarOn.FillAmount = 1f;
        BarOn.DOFillAmount(0f, 5f).SetEase(Ease.Linear);
        // Six one-second steps show 5 down to 0. The routine closes nothing itself: the offer
        // stays up until one of the AdsDone methods hides it.
        var count = 5;
        for (var step = 0; step < 6; step++)
        {
            SfxManager.instance!.SFX_Count();
            if (count == 3)
            {
                // The way to refuse appears with the number 3, two seconds after the offer opens.
                ButtonXContinues.Node.SetActive(true);
                ButtonXContinues.DOFade(0.75f, 0.5f);
            }
            txtCount.SetNumber(count);
            count--;
            yield return Wait.Seconds(1f);
        }
        txtCount.Text = "0";
    }

    public void ButtonContinues_Click()
    {
        SfxManager.instance!.SFX_Click();
        AdsManager.instance!.ShowAd_Continues();
    }

    public void ButtonContinuesX_Click()
    {
        SfxManager.instance!.SFX_Click();
        // Refusals alternate: the 1st, 3rd and 5th go straight to the end screen, the 2nd and 4th
        // ask for an ad first.
        iCountLose++;
        if (iCountLose % 2 == 0)
            AdsManager.instance!.ShowAd_Lose();
        else
            AdsDone_ShowEndGame();
    }

    public void AdsDone_Continues()
    {
        SfxManager.instance!.SFX_Play();
        MusicManager.instance!.RepauseMusic();
        iHeart = 2;
        ShowHearts();
        sqLineStar?.Play();
        // Stops the countdown if it is still running. The bar's tween is no routine, so it needs
        // its own kill.
        StopAllRoutines();
        World.Tweens.KillTarget(BarOn, false);
        HideCloseButton();
        PlayerController.isActiveTouch = true;
        SpawnNode.instance!.SetContinue();
        CONTINUES.SetActive(false);
    }

    public void AdsDone_ShowEndGame()
    {
        World.Tweens.KillTarget(BarOn, false);
        StopRoutine(nameof(StartContinues));
        HideCloseButton();
        CONTINUES.SetActive(false);
        ShowEndGame();
    }

    // The close button fades in afresh at the next offer.
    private void HideCloseButton()
    {
        // A fade still running would write the alpha again after it is set to 0, so it is killed
        // first.
        World.Tweens.KillTarget(ButtonXContinues, false);
        ButtonXContinues.Alpha = 0f;
        ButtonXContinues.Node.SetActive(false);
    }

    public void WindoneShowEndGame(int iGoldPlus)
    {
        // Holds only the coins caught until ShowEndGame, a second later, turns them into the run's
        // total.
        this.iGoldPlus = iGoldPlus;
        PlayerController.isActiveTouch = false;
        MusicManager.instance!.EndMusic();
        Invoke(nameof(ShowEndGame), 1f, ShowEndGame);
    }

    public void ShowEndGame()
    {
        SfxManager.instance!.SFX_EndGame();
        ENDGAME.SetActive(true);
        ButtonX2Reward.SetActive(true);
        StartRoutine(nameof(timShowStar), timShowStar());
        txtScoreEG.Text = _scoreTexts.Get(iScore);
        // The field goes in as coins and comes out as the total, so a second pass without a reset
        // would count the total as coins. With 12 coins, mode 2, 3 stars and score 300: 12 + 12 +
        // 300 / 14 = 45. The mode must not be 0, as it divides.
        iGoldPlus = GoldWon(iGoldPlus, idModePL, iStar, iScore);
        var data = DataManager.instance!;
        data.SetGold_Plus_TextEG(iGoldPlus);
        txtGoldPlus.SetNumber(iGoldPlus);
        txtNameSong.Text = idLevelPL >= 1 && idLevelPL <= DataManager.listLevels.Count ? DataManager.listLevels[idLevelPL - 1].nameLevel : "";
        txtTopGold.SetNumber(data.Get_Money_Gold());
        // The old best is read before it is overwritten. The rank flag needs both a new best and
        // three stars, so repeating a three-star result leaves it off.
        if (data.GetLevel_BestStar_Mode(idLevelPL, idModePL) < iStar)
        {
            data.SetLevel_BestStar_Mode(idLevelPL, idModePL, iStar);
            isRankOn = iStar == 3;
        }
        else
        {
            isRankOn = false;
        }
        PlayerController.instance!.ResetPlay();
        data.SetLevel_Selected(idLevelPL);
        AdsManager.instance!.Show_Banner();
        RunReport.Send(this);
    }

    /// <summary>The run's gold: coins caught, 2 per star and mode, and the score over 7 × mode (whole numbers).</summary>
    internal static int GoldWon(int coins, int idMode, int stars, int score) =>
        coins + 2 * idMode * stars + score / (7 * idMode);

    private IEnumerator<Wait> timShowStar()
    {
        // Each star shrinks from the scale of 10 set by ResetEndGame and shakes the screen as it
        // lands. With no stars the loop is skipped and the menu comes at once.
        for (var i = 0; i < iStar; i++)
        {
            var star = lstStarEG[i];
            star.DOFade(1f, 0.25f).SetEase(Ease.InCirc);
            star.Node.DOScale(Vector3.One, 0.4f).SetEase(Ease.InCirc).OnComplete(this, static g =>
            {
                g.ENDGAME.DOShakePosition(0.4f, 5f, 10f, 90f, false, true);
                SfxManager.instance!.SFX_StarEnd();
            });
            yield return Wait.Seconds(0.4f);
        }
        MenuEndGame.Node.SetActive(true);
        MenuEndGame.DOAnchorPos(new Vector2(MenuEndGame.AnchoredPosition.X, 0f), 0.25f);
    }

    public void Button_X2Reward_Click()
    {
        SfxManager.instance!.SFX_Click();
        AdsManager.instance!.ShowAd_x2Reward();
    }

    public void AdsDone_X2Reward()
    {
        // One reward per end screen: the button stays hidden until ShowEndGame turns it on again.
        ButtonX2Reward.SetActive(false);
        goldReward.Node.SetActive(true);
        goldReward.ShowReward(true, iGoldPlus);
    }

    public void Home_Click()
    {
        SfxManager.instance!.SFX_Click();
        // A rank earned before a replay still counts here, even if the latest run earned none.
        if (!isRankOn)
            isRankOn = isRankSaveReplay;
        isRankSaveReplay = false;
        LOADGAME.instance!.EndGame_BackMenu(isRankOn);
        AdsManager.instance!.Hide_Banner();
    }

    public void Replay_Click()
    {
        // ShowEndGame overwrites isRankOn on the next run, so an earned rank is carried over in
        // the second flag until Home_Click uses it.
        if (isRankOn)
            isRankSaveReplay = true;
        imgLineStar.FillAmount = 0f;
        SfxManager.instance!.SFX_Play();
        SpawnNode.instance!.Replay();
        LOADGAME.instance!.RestartGame();
        AdsManager.instance!.Hide_Banner();
    }

    public void ResetEndGame()
    {
        iScore = 0;
        iStar = 0;
        iGoldPlus = 0;
        iHeart = 2;
        iPerfect = iCool = iMiss = 0;
        txtScore.Text = "";
        ShowHearts();
        MenuEndGame.AnchoredPosition = new Vector2(MenuEndGame.AnchoredPosition.X, -400f);
        MenuEndGame.Node.SetActive(false);
        ENDGAME.SetActive(false);
        // Both star lists are walked with one index, so lstStar must be at least as long as
        // lstStarEG.
        for (var i = 0; i < lstStarEG.Count; i++)
        {
            lstStarEG[i].Node.LocalScale = new Vector3(10f);
            lstStarEG[i].Alpha = 0f;
            lstStar[i].Alpha = 0f;
        }
    }
}
