/*
 * Follows the full launch from the main scene to the open menu: the order in which managers wake,
 * how long the opening panel stays, and which song plays as menu music. The tests step the
 * headless host in simulated time, so durations are checked against the world's clock. Stored
 * progress and files in the data folder are supplied before launch, since start-up reads them.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class StartUpTests
{
    // Notes each manager object's wake-up (and GOLDWIN's going back to sleep) in one shared list.
    private sealed class WakeRecorder : Component
    {
        /// <summary>
        /// Shared by all recorders, so the entries from different objects form one sequence. It
        /// must be set before the component is attached.
        /// </summary>
        public List<string> Into = null!;

        protected override void OnEnable() => Into.Add(Node.Name);

        protected override void OnDisable() => Into.Add(Node.Name + " off");
    }

    [Fact]
    public void Managers_wake_in_their_fixed_order_behind_the_opening_panel_and_the_play_layer_stays_asleep()
    {
        using var game = GameLaunch.Start();
        game.RunToMainScene();
        var flow = game.Flow;
        var woken = new List<string>();
        // Listed in the expected wake order; the test compares the recorded names against this
        // array, so reordering it changes what is asserted.
        Node[] managers =
        [
            flow.GAMEMANAGER, flow.MUSICMANAGER, flow.SFXMANAGER, flow.ADSMANAGER, flow.ADSSYSTEM,
            flow.DATAMANAGER, flow.SPAWNNODE, flow.GOLDWIN, flow.MENUGAME, flow.CONTENTLOADER,
        ];
        foreach (var node in managers)
        {
            Assert.False(node.ActiveSelf, node.Name + " must sleep until the start-up wakes it");
            // Attached while the object sleeps, so its first OnEnable is the wake-up done by
            // start-up.
            node.AddComponent(new WakeRecorder { Into = woken });
        }
        // Switched on beforehand so that finding it off at the end proves start-up turned it off.
        game.World.Services.Haptics.Enabled = true;

        // CONTENTLOADER is the last to wake, so by then the list is complete.
        Assert.True(game.Host.RunUntil(() => flow.CONTENTLOADER.ActiveSelf, 11.0));

        // The gold rain's object goes back to sleep right after its coins are ready, before the menu wakes.
        var expected = managers.Select(n => n.Name).ToList();
        // GOLDWIN is at index 7, so index 8 puts its "off" entry right after it and before
        // MENUGAME.
        expected.Insert(8, flow.GOLDWIN.Name + " off");
        Assert.Equal(expected, woken);
        Assert.False(game.World.Services.Haptics.Enabled);
        Assert.False(flow.GAMEPLAY.ActiveSelf);
    }

    [Fact]
    public void With_every_manager_ready_at_once_the_opening_panel_still_stays_for_the_full_3_s_bar()
    {
        using var game = GameLaunch.Start();
        game.RunToMainScene();
        var start = game.World.Time.Elapsed;
        var flow = game.Flow;

        // Just short of the 3 s: the bar should be at about 2.95 / 3 = 0.98, with the panel still
        // opaque and the menu curtain waiting behind it.
        game.Host.RunFor(2.95);
        Assert.NotNull(game.World.Find("FlowCanvas/LoadOpen"));
        Assert.Equal(1f, flow.cgLoadOpen.Alpha);
        Assert.InRange(flow.imgBarOn.FillAmount, 0.95f, 0.999f);
        Assert.True(flow.imgLoaderMenu.Node.ActiveInHierarchy);

        // Now 3.1 s in, about 0.1 s into the panel's fade.
        game.Host.RunFor(0.15);
        Assert.True(flow.cgLoadOpen.Alpha < 1f, "the panel fades once the bar is full");

        Assert.True(game.Host.RunUntil(() => game.MenuIsOpen, 1.0));
        // 3 s of bar, 0.25 s of panel fade, 0.2 s of curtain fade, and a frame or two of polling.
        Assert.InRange(game.World.Time.Elapsed - start, 3.45, 3.45 + 3.0 / 60);
        Assert.False(flow.GAMEPLAY.ActiveSelf);
    }

    [Fact]
    public void A_fresh_install_plays_the_built_in_song_as_menu_music_and_leaves_the_first_run_keys()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();

        Assert.Equal("song_1", MusicManager.instance!.SongPlay!.Name);
        // Exactly one start: the music must not be triggered again while the menu opens.
        Assert.Equal(1, game.Audio.OneShotsPlayed("song_1"));
        Assert.Empty(game.Web.Requests);
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["KEY_OPENGAME"] = 1, ["KEY_LEVEL_SELECTED"] = 1, ["KEY_ITEM0"] = 1, ["KEY_ITEM_SELECTED"] = 0,
                ["KEY_RATE"] = 1, ["KEY_RATE_SHOW"] = 2, ["KEY_RATE_COUNT"] = 0,
            },
            game.Prefs.Snapshot());
    }

    [Fact]
    public void The_menu_music_is_the_song_of_the_level_last_played_when_its_bundle_is_on_the_device()
    {
        // The two version marks are 1, so start-up keeps the stored level 7 instead of resetting
        // it to 1.
        var stored = new Dictionary<string, int> { ["KEY_OPENGAME"] = 1, ["KEY_RATE"] = 1, ["KEY_LEVEL_SELECTED"] = 7 };
        // The bundle is copied in before the game starts. The using block ends this launch before
        // the next one begins, as both use the same class-wide state.
        using (var game = GameLaunch.Start(files => File.Copy(GameLaunch.ContentFile("datalevel_7"), files.Combine("datalevel_7")), stored: stored))
        {
            game.RunToMenu();
            Assert.Equal("song_7", MusicManager.instance!.SongPlay!.Name);
            Assert.Contains(game.Files.Combine("datalevel_7"), game.Log.Lines);
        }

        // Without the file the player keeps the song it was given in the scene: the built-in one.
        using (var game = GameLaunch.Start(stored: stored))
        {
            game.RunToMenu();
            Assert.Equal("song_1", MusicManager.instance!.SongPlay!.Name);
            // A missing bundle isn't downloaded just for menu music.
            Assert.Empty(game.Web.Requests);
        }
    }
}
