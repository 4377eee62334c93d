/*
 * Drives DemoAdNetwork against a headless world and checks when ads load, show, reward and close.
 * The nested Rig builds host and network on the same services, so focus changes made by the ads
 * reach the pointer that the world uses. Game time moves when a test calls Frames, while ad events
 * arrive on the network's own thread. A test therefore steps frames first and then waits in real
 * time for the events it expects, which Note has queued with their thread ids.
 */
using System.Collections.Concurrent;
using PulseVolley.Desktop.Ads;
using PulseVolley.Platform.Ads;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;

namespace PulseVolley.Desktop.Tests;

public sealed class DemoAdNetworkTests
{
    private static readonly AdRequest Request = new(["test"]);

    // A headless world with the demo network ticked after each step, as the desktop host does.
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly DemoAdNetwork Network;
        /// <summary>
        /// Filled on the network's thread while the test thread polls the count, hence a concurrent
        /// queue. It also keeps arrival order, which the name lists in the tests rely on.
        /// </summary>
        public readonly ConcurrentQueue<(string Event, int Thread)> Events = new();
        public readonly List<bool> Focus = new();

        public Rig(DemoAdOptions options)
        {
            var services = new WorldServices { Log = new ConsoleLog(null) };
            Network = new DemoAdNetwork(options, services.Pointer, services.Log);
            Host = new HeadlessHost(services);
            services.Pointer.FocusChanged += Focus.Add;
        }

        public World World => Host.World;

        /// <summary>
        /// Runs inside the event handler, so the id stored is that of the thread that raised the
        /// event, not of the test.
        /// </summary>
        public void Note(string name) => Events.Enqueue((name, Environment.CurrentManagedThreadId));

        /// <summary>
        /// Steps one frame at a time so that the network gets a tick after each. A single step of n
        /// frames would give it one tick for the whole stretch.
        /// </summary>
        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Host.StepFrames(1);
                Network.Tick(World);
            }
        }

        // Events come from the network's thread: wait (in real time) for them to arrive.
        public void WaitFor(int count)
        {
            // Real time, not game time: no frames are stepped here, so an event that still needs a
            // tick will not come, and the wait ends after five seconds.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (Events.Count < count && DateTime.UtcNow < deadline)
                Thread.Sleep(1);
            // Reports a timeout as a count mismatch, and also fails when more events than expected
            // have already arrived. The count covers everything since the rig was made, not since
            // the last wait.
            Assert.Equal(count, Events.Count);
        }

        public string[] Names => Events.Select(static e => e.Event).ToArray();

        /// <summary>
        /// Needs a LoadLatency of 0, because it ticks one frame before waiting. Its "loaded" is
        /// event number 1, so callers count on from there: opened and closed bring the total to 3.
        /// </summary>
        public IRewardedAd LoadedRewarded()
        {
            var ad = Network.CreateRewarded("pv-unit/test/rewarded");
            ad.Loaded += () => Note("loaded");
            ad.Opened += () => Note("opened");
            ad.RewardEarned += () => Note("reward");
            ad.Closed += () => Note("closed");
            ad.Load(Request);
            Frames(1);
            WaitFor(1);
            return ad;
        }

        /// <summary>
        /// Clicks the ad's close node through the interface, as a player would, and fails if no
        /// button took the click.
        /// </summary>
        public void Close() => Assert.NotNull(World.Interface.Click(World.Find("DemoAds/Ad/Close")!).Button);

        public void Dispose() => Network.Dispose();
    }

    [Fact]
    public void Loads_are_answered_after_their_latency_in_game_time_on_the_network_thread()
    {
        using var rig = new Rig(new DemoAdOptions { LoadLatency = 0.5 });
        var ad = rig.Network.CreateInterstitial("pv-unit/harborlane-pulsevolley/interstitial");
        ad.Loaded += () => rig.Note("loaded");

        ad.Load(Request);
        // With frames of 1/60 s, 25 of them make about 0.417 s and the 6 that follow bring it to
        // about 0.517 s, so the two checks lie on either side of the 0.5 s latency.
        rig.Frames(25);
        // Gives the network's thread real time to deliver an answer that was sent too early;
        // without the pause the empty check could pass before it arrived.
        Thread.Sleep(20);
        Assert.Empty(rig.Events);
        rig.Frames(6);

        rig.WaitFor(1);
        Assert.Equal(rig.Network.EventThreadId, rig.Events.Single().Thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, rig.Network.EventThreadId);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void With_no_network_every_load_fails_at_once_without_a_frame()
    {
        // No frames are stepped in this test, so both failures have to arrive without a tick.
        using var rig = new Rig(new DemoAdOptions { FillRate = 0 });
        var errors = new ConcurrentQueue<string>();
        var banner = rig.Network.CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        banner.FailedToLoad += e => errors.Enqueue(e.Message);
        // An ad that was filled by mistake adds "filled" to the queue and so breaks the comparison
        // below.
        rig.Network.LoadAppOpen("o", Request, (ad, e) => errors.Enqueue(ad is null ? e!.Message : "filled"));

        banner.Load(Request);

        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (errors.Count < 2 && DateTime.UtcNow < deadline)
            Thread.Sleep(1);
        // Both messages are the same text, so the order in which the two answers arrive does not
        // matter.
        Assert.Equal(["No network connection.", "No network connection."], errors);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_earns_nothing_and_gives_the_foreground_back()
    {
        using var rig = new Rig(new DemoAdOptions { LoadLatency = 0, RewardedSeconds = 2 });
        var ad = rig.LoadedRewarded();

        ad.Show();
        rig.Frames(2);
        Assert.True(rig.World.Find("DemoAds/Ad")!.ActiveInHierarchy);
        Assert.Equal("Reward in 2", rig.World.Find("DemoAds/Ad/CountdownPanel")!.GetComponent<Label>()!.Text);
        // About 62 frames since Show, roughly 1.03 s at 1/60 s a frame: well short of the 2 s
        // countdown, so no reward is due.
        rig.Frames(60);
        rig.Close();
        rig.Frames(1);

        rig.WaitFor(3);
        Assert.Equal(["loaded", "opened", "closed"], rig.Names);
        // Focus is lost once when the ad opens and comes back once when it closes.
        Assert.Equal([false, true], rig.Focus);
        Assert.False(rig.World.Find("DemoAds/Ad")!.ActiveInHierarchy);
        // Showing uses the ad up; it must be loaded again before another show.
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_of_its_countdown_earns_its_reward_before_it_closes()
    {
        using var rig = new Rig(new DemoAdOptions { LoadLatency = 0, RewardedSeconds = 2 });
        var ad = rig.LoadedRewarded();

        ad.Show();
        // 125 frames are about 2.08 s at 1/60 s each, just past the countdown. The reward is
        // awaited before Close is clicked, which proves that it does not depend on closing.
        rig.Frames(125);
        rig.WaitFor(3);
        Assert.Equal("Reward earned", rig.World.Find("DemoAds/Ad/CountdownPanel")!.GetComponent<Label>()!.Text);
        rig.Close();

        rig.WaitFor(4);
        Assert.Equal(["loaded", "opened", "reward", "closed"], rig.Names);
        Assert.All(rig.Events, e => Assert.Equal(rig.Network.EventThreadId, e.Thread));
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_countdown_is_over_and_a_second_ad_cannot_cover_it()
    {
        using var rig = new Rig(new DemoAdOptions { LoadLatency = 0, InterstitialSeconds = 1 });
        var first = rig.Network.CreateInterstitial("i1");
        var second = rig.Network.CreateRewarded("r1");
        // The one event noted in this test, so WaitFor(1) below waits for the refusal and nothing
        // else.
        second.FailedToShow += e => rig.Note(e.Message);
        first.Load(Request);
        second.Load(Request);
        rig.Frames(1);
        // The load answers are not noted and cannot be counted, so a short real pause lets them
        // arrive before Show.
        Thread.Sleep(50);

        first.Show();
        rig.Frames(1);
        second.Show();
        rig.Frames(1);
        Assert.False(rig.World.Find("DemoAds/Ad/Close")!.ActiveSelf);
        // Takes the total to about 62 frames, just over the 1 s countdown, after which the close
        // button must be active.
        rig.Frames(60);

        Assert.True(rig.World.Find("DemoAds/Ad/Close")!.ActiveSelf);
        rig.WaitFor(1);
        Assert.Equal("Another ad is on screen.", rig.Names[0]);
    }

    [Fact]
    public void The_banner_strip_is_up_only_while_loaded_and_shown()
    {
        using var rig = new Rig(new DemoAdOptions { LoadLatency = 0 });
        var banner = rig.Network.CreateBanner("pv-unit/test/banner", AdSize.SmartBanner, AdPosition.Bottom);
        banner.Loaded += () => rig.Note("loaded");
        banner.Load(Request);
        // Hidden before the load is answered, so the answer itself must not bring the strip up.
        banner.Hide();
        rig.Frames(1);
        rig.WaitFor(1);
        rig.Frames(1);
        // The strip may not exist before it is first shown; a missing node counts as hidden.
        Assert.False(rig.World.Find("DemoAds/Banner")?.ActiveInHierarchy ?? false);

        banner.Show();
        rig.Frames(1);
        var strip = rig.World.Find("DemoAds/Banner")!;
        Assert.True(strip.ActiveInHierarchy);
        Assert.True(strip.Find("TestAd")!.ActiveSelf);
        Assert.Equal(0f, strip.GetComponent<RectTransform>()!.Pivot.Y);

        banner.Destroy();
        rig.Frames(1);
        // Looks at the node found earlier, so the check does not depend on whether the path still
        // resolves after Destroy.
        Assert.False(strip.ActiveInHierarchy);
    }
}
