using System.Numerics;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>The gold rain: the zig-zag column, catches counted once, coins vanishing at the miss line, a fresh start each rain.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GoldRainTests
{
    [Fact]
    public void The_column_is_sixty_coins_in_arcs_bulging_right_then_left_150_apart()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var coins = GoldWin.instance!.lstGold;
        Assert.Equal(60, coins.Count);
        int[] arc = [0, 50, 90, 120, 140, 150, 140, 120, 90, 50];
        for (var i = 0; i < coins.Count; i++)
        {
            var side = i / 10 % 2 == 0 ? 1 : -1;
            Assert.Equal(new Vector3(side * arc[i % 10], 1000 + 150 * i, 0f), coins[i].Node.LocalPosition);
        }
    }

    // The gun held still at x: the coins within reach of its collider fall into it.
    private static int Rain(PlayRun run, List<float>? missedAlphas = null)
    {
        var rules = run.Rules;
        rules.GOLDWIN.SetActive(true);
        GoldWin.instance!.StartDownGold();
        // Half-way down, the coins already past the gun have vanished at the miss line without counting.
        run.Host.RunFor(3.5);
        missedAlphas?.AddRange(GoldWin.instance.lstGold.Where(c => c.Node.Position.Y < -400f && !c.isCollTrue).Select(c => c.srGold.Alpha));
        Assert.True(run.Host.RunUntil(() => !rules.GOLDWIN.ActiveSelf, 5.0));
        return rules.iGoldPlus;
    }

    [Fact]
    public void Each_coin_in_reach_counts_once_those_past_the_gun_vanish_and_the_next_rain_starts_afresh()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var missed = new List<float>();
        // The gun at 0 reaches the offsets 0, 50 and 90 (twice per arc, 0 once): 5 coins an arc, 6 arcs.
        Assert.Equal(30, Rain(run, missed));
        Assert.NotEmpty(missed);
        Assert.All(missed, alpha => Assert.Equal(0f, alpha));

        // Reset: the stage is back at rest, every coin shows again, and the count starts from 0.
        var gold = GoldWin.instance!;
        Assert.Equal(Vector3.Zero, gold.Node.Position);
        Assert.All(gold.lstGold, c => Assert.Equal((1f, false), (c.srGold.Alpha, c.isCollTrue)));
        Assert.Equal(0, gold.iGoldPlus);
        Assert.Equal(30, Rain(run));
    }
}
