/*
 * Times the two menu celebrations by stepping game time and looking at the state just before and
 * just after each expected moment. The rank show is started through the menu's return from a run,
 * the gold burst through its ad reward, and both play out over later frames. A burst pays 100 gold
 * near its end, so stopping it early leaves the store unchanged.
 */
using System.Numerics;
using PulseVolley.Game.Menu;

namespace PulseVolley.Game.Tests.Menu;

[Collection(GameStaticsCollection.Name)]
public sealed class CelebrationTests
{
    [Fact]
    public void The_rank_show_starts_invisible_lights_the_dot_with_the_burst_and_ends_at_2_4_seconds()
    {
        var m = MenuWorld.Start();
        // The show needs a chosen song and mode: the click picks song 2, and mode 3 is set by hand
        // instead of through the mode panel.
        m.Info(2).Button_Play_Click();
        m.Menu.idMode = 3;
        m.Menu.MODE!.SetActive(false);
        m.Menu.EndGame_BackMenu(true);
        var show = RankShowManager.instance!;
        Assert.Equal(0f, show.imgRank!.Alpha);
        Assert.Equal(Vector3.Zero, show.imgRank.Node.LocalScale);
        Assert.Equal(0f, show.LightParRank!.Alpha);
        Assert.Equal(0f, show.imgBGRank!.Alpha);
        // The rating check is skipped when a new rank is shown; the next test covers the other
        // branch.
        Assert.Equal(0, m.Data.Get_Rate_Count());

        // The dots are indexed from 0 and posRank takes the mode from 1, so index 2 and posRank(3)
        // are the same place.
        var dot = m.Info(2).lstRank[2];
        // -1 means not seen yet. If the dot never lights or the show never closes within 200
        // frames, it stays -1 and the range checks fail.
        var lit = -1f;
        var end = -1f;
        for (var frame = 1; frame <= 200 && end < 0f; frame++)
        {
            m.Step();
            var t = frame * MenuWorld.Frame;
            if (lit < 0f && dot.Color == InfoLevel.clRankOn)
            {
                lit = t;
                Assert.True(show.ParRank!.AliveCount >= show.ParRank.BurstCount);
                Assert.Equal(m.Info(2).posRank(3), show.ParRank.Node.Position);
            }
            if (!m.Menu.RANKSHOW!.ActiveSelf)
                end = t;
        }
        Assert.InRange(lit, 1.4f - 0.02f, 1.4f + 0.04f);
        Assert.InRange(end, 2.4f - 0.02f, 2.4f + 0.05f);
        Assert.Equal(1, m.Played("ModeOn"));
    }

    [Fact]
    public void A_return_without_a_new_rank_runs_the_rating_check()
    {
        var m = MenuWorld.Start();
        m.Menu.EndGame_BackMenu(false);
        Assert.Equal(1, m.Data.Get_Rate_Count());
        Assert.False(m.Menu.RANKSHOW!.ActiveSelf);
    }

    [Fact]
    public void The_gold_burst_lasts_n_times_0_045_plus_0_75_seconds_and_credits_at_its_end()
    {
        var m = MenuWorld.Start();
        var burst = m.Menu.goldReward!;
        m.Menu.AdsDone_Reward_Gold();
        var n = burst.lstGoldReward.Count;
        Assert.True(n > 0);
        // Each coin takes 0.02 + 0.025 = 0.045 s, and the gold is paid 0.5 s after the last of
        // them.
        var credit = n * 0.045f + 0.5f;
        var total = n * 0.045f + 0.75f;
        // Fine frames, so the 0.02 s and 0.025 s steps are not stretched to whole 60 Hz frames.
        const float fine = 0.001f;
        // Stops 0.035 s before the credit, then 0.02 s after it, then 0.04 s before the end and
        // 0.02 s after it.
        m.Run(credit - 0.035f, fine);
        Assert.Equal(0, m.Data.Get_Money_Gold());
        Assert.Equal(n - 1, m.Played("GoldUp"));
        m.Run(0.055f, fine);
        Assert.Equal(100, m.Data.Get_Money_Gold());
        Assert.Equal(n, m.Played("GoldUp"));
        Assert.True(burst.Node.ActiveSelf);
        m.Run(total - credit - 0.06f, fine);
        Assert.True(burst.Node.ActiveSelf);
        m.Run(0.06f, fine);
        Assert.False(burst.Node.ActiveSelf);
        Assert.Equal(0.5f, burst.imgBG!.Alpha);
        Assert.All(burst.lstGoldReward, c => Assert.Equal(Vector3.Zero, c.LocalScale));
        m.Run(0.5f);
        Assert.Equal("100", m.World.Find("Menu/Header/Gold/Amount")!.GetComponent<PulseVolley.Platform.Interface.Label>()!.Text);
    }

    [Fact]
    public void A_gold_burst_cut_short_credits_nothing_and_is_ready_again()
    {
        var m = MenuWorld.Start();
        var burst = m.Menu.goldReward!;
        m.Menu.AdsDone_Reward_Gold();
        // The credit comes n · 0.045 s later than this, so the burst is cut off before it pays.
        m.Run(0.5f);
        burst.Node.SetActive(false);
        m.Run(2f);
        Assert.Equal(0, m.Data.Get_Money_Gold());
        Assert.All(burst.lstGoldReward, c => Assert.Equal(Vector3.Zero, c.LocalScale));
        m.Menu.AdsDone_Reward_Gold();
        m.Run(2f);
        // 100 and not 200: the cut burst left nothing behind to be paid later.
        Assert.Equal(100, m.Data.Get_Money_Gold());
    }
}
