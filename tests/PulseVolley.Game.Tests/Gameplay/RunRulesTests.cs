/*
 * Drives the rules object of a launched run by setting its stars and score and calling its button
 * handlers directly, so no song has to be played. Results are read back from the in-memory store,
 * the rules' flags and labels, and the log. The rules and the gun are reached through static
 * instances, so the class sits in the shared collection, which keeps its tests from running beside
 * others of that collection. After a replay the tests step until touches are active and the end
 * screen is gone before going on.
 */
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>The referee: gold won, best stars and the rank flag, hearts and the continue offer, declines across runs.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RunRulesTests
{
    /// <summary>
    /// Stars times mode counts twice, and the score is divided by 7 × mode with the fraction
    /// dropped: 12 + 2·3·2 + 100/14 = 12 + 12 + 7 = 31. A score below the divisor gives nothing, as
    /// 27/28 in the last row.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 3, 100, 31)]
    [InlineData(0, 1, 0, 6, 0)]
    [InlineData(60, 1, 3, 963, 203)]
    [InlineData(0, 4, 2, 27, 16)]
    public void Gold_won_is_coins_plus_two_per_star_and_mode_plus_score_over_seven_times_mode(int coins, int mode, int stars, int score, int gold) =>
        Assert.Equal(gold, GamePlayManager.GoldWon(coins, mode, stars, score));

    /// <summary>
    /// The stored best must be in place before ShowEndGame, which compares the new stars with it.
    /// The caller owns the returned run and disposes it.
    /// </summary>
    private static PlayRun EndGameOf(int stars, int score, int storedBest)
    {
        var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        run.Prefs.SetInt("KEY_LEVEL_STAR_MODE1_1", storedBest);
        run.Rules.iStar = stars;
        run.Rules.iScore = score;
        run.Rules.ShowEndGame();
        return run;
    }

    [Theory]
    [InlineData(0, 2, 2, false)]
    [InlineData(0, 3, 3, true)]
    [InlineData(3, 2, 3, false)]
    [InlineData(2, 2, 2, false)]
    [InlineData(2, 3, 3, true)]
    public void Only_a_better_run_stores_its_stars_and_only_a_new_three_star_best_raises_the_rank_flag(int stored, int stars, int expectedStored, bool rank)
    {
        using var run = EndGameOf(stars, 30, stored);
        Assert.Equal(expectedStored, run.Prefs.GetInt("KEY_LEVEL_STAR_MODE1_1"));
        Assert.Equal(rank, run.Rules.isRankOn);
        Assert.Equal(1, run.Prefs.GetInt("KEY_LEVEL_SELECTED"));
    }

    [Fact]
    public void With_no_star_the_button_bar_slides_in_at_once_and_the_gold_is_what_the_score_gives()
    {
        // Score 6 is one short of the first gold piece in mode 1: 6/7 drops to 0.
        using var run = EndGameOf(0, 6, 0);
        Assert.Equal("0", run.Rules.txtGoldPlus.Text);
        run.Host.StepFrames(1);
        Assert.True(run.Rules.MenuEndGame.Node.ActiveSelf);
        run.Host.RunFor(0.3);
        Assert.Equal(0f, run.Rules.MenuEndGame.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_new_three_star_best_waits_through_replays_and_weaker_runs_for_the_way_home()
    {
        using var run = EndGameOf(3, 90, 0);
        Assert.True(run.Rules.isRankOn);
        run.Rules.Replay_Click();
        // The replay moves the pending flag here, because the next end game recomputes isRankOn:
        // one star against the stored three turns it off. Home_Click then puts it back and clears
        // the saved copy.
        Assert.True(run.Rules.isRankSaveReplay);
        Assert.True(run.Host.RunUntil(() => PlayerController.isActiveTouch && !run.Rules.ENDGAME.ActiveSelf, 5.0));

        run.Rules.iStar = 1;
        run.Rules.ShowEndGame();
        Assert.False(run.Rules.isRankOn);
        run.Rules.Replay_Click();
        Assert.True(run.Host.RunUntil(() => PlayerController.isActiveTouch && !run.Rules.ENDGAME.ActiveSelf, 5.0));
        run.Rules.iStar = 2;
        run.Rules.ShowEndGame();

        run.Rules.Home_Click();
        Assert.True(run.Rules.isRankOn);
        Assert.False(run.Rules.isRankSaveReplay);
    }

    [Fact]
    public void Two_misses_take_both_hearts_and_open_one_offer_a_third_at_the_same_instant_costs_nothing_more()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var rules = run.Rules;
        rules.iScore = 12;
        rules.iStar = 1;
        // Hearts go from the end of the list: index 1 first, then index 0.
        rules.ShowGlassLose(10f);
        Assert.Equal((1, true, false), (rules.iHeart, rules.lstHeart[0].ActiveSelf, rules.lstHeart[1].ActiveSelf));
        rules.ShowGlassLose(20f);
        Assert.Equal((0, false), (rules.iHeart, rules.lstHeart[0].ActiveSelf));
        Assert.False(PlayerController.isActiveTouch);
        Assert.Equal((12, 1), (rules.iScore, rules.iStar));
        Assert.Equal(1, run.Log.Lines.Count(l => l == "LOSE"));

        run.Host.RunFor(2.5);
        var count = rules.txtCount.Text;
        rules.ShowGlassLose(30f);
        Assert.Equal(0, rules.iHeart);
        Assert.Equal(1, run.Log.Lines.Count(l => l == "LOSE"));
        // One frame gives a restarted countdown the chance to rewrite the label, which must still
        // show the earlier count.
        run.Host.StepFrames(1);
        Assert.Equal(count, rules.txtCount.Text);
        // The countdown of the first offer runs on to its end: 1 s, then six counts of 1 s.
        run.Host.RunFor(5.0);
        // About 7.5 s have passed since the offer opened, beyond the 7 s it needs. Had the third
        // miss restarted it, only 5 s would have run and the label could not be at 0 yet.
        Assert.Equal("0", rules.txtCount.Text);
        Assert.True(rules.CONTINUES.ActiveSelf);
    }

    [Fact]
    public void Declined_offers_are_counted_across_runs()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var rules = run.Rules;
        // Counted from the value found, so the test holds whatever the counter starts at.
        var before = rules.iCountLose;
        rules.ButtonContinuesX_Click();
        run.Host.StepFrames(2);
        Assert.True(rules.ENDGAME.ActiveSelf);
        rules.Replay_Click();
        Assert.True(run.Host.RunUntil(() => PlayerController.isActiveTouch && !rules.ENDGAME.ActiveSelf, 5.0));
        // Setting up the run again must leave the counter alone; the second decline then adds to
        // the first.
        rules.SETUP_GAMEPLAY(1, 1);
        Assert.Equal(before + 1, rules.iCountLose);
        rules.ButtonContinuesX_Click();
        Assert.Equal(before + 2, rules.iCountLose);
    }
}
