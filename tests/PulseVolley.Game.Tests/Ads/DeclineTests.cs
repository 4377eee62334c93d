/*
 * Plays into a level and declines the offer to continue four times, to check that the interstitial
 * comes up on every second decline only. It also checks that the end-game panel waits for that ad
 * to close and appears without delay when no ad is shown.
 */
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Ads;

[Collection(GameStaticsCollection.Name)]
public sealed class DeclineTests
{
    [Fact]
    public void Every_second_declined_continue_shows_the_interstitial_and_the_end_game_follows_when_it_closes()
    {
        using var game = AdsGame.Start();
        game.RunToMenu();
        var level = DataManager.listLevels[0];
        LOADGAME.instance!.LoadMenuToPlay(1, 1, null, level.nameLevel, level.singer);
        Assert.True(game.Host.RunUntil(() => PlayerController.isActiveTouch, 6.0));
        var rules = GamePlayManager.instance!;
        var shows = new List<int>();
        for (var decline = 1; decline <= 4; decline++)
        {
            // One ad serves two declines: it is passed over on the first, shown on the second, and
            // replaced after it closes. Its Shows count therefore reads 0, 1 and then starts again
            // at 0 with the next ad.
            var interstitial = game.Network.Last("interstitial");
            if (!interstitial.Answered)
                interstitial.Fill();
            rules.ButtonContinuesX_Click();
            shows.Add(interstitial.Shows);
            if (interstitial.Shows > 0)
            {
                // The end game waits for the interstitial to close.
                game.Host.StepFrames(2);
                Assert.False(rules.ENDGAME.ActiveSelf);
                // The close arrives on another thread, so the panel can open only in the frames
                // stepped below.
                ScriptedAdNetwork.OnWorker(interstitial.Close);
            }
            game.Host.StepFrames(2);
            Assert.True(rules.ENDGAME.ActiveSelf);
            // The panel is hidden again so that the next turn proves its own decline opened it.
            rules.ENDGAME.SetActive(false);
        }

        Assert.Equal([0, 1, 0, 1], shows);
    }
}
