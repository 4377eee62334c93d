/*
 * Drives the whole headless game through its passages: menu to play, restart, and back home. Each
 * test first runs to the menu, triggers a passage, then steps the host to chosen moments and
 * checks which layers and curtains are active. Clock speed and song pitch are checked together,
 * because notes and music drift apart if they differ.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class PassageTests
{
    /// <summary>
    /// Modes 2 and 3 speed up to 1.15 and 1.3; mode 4 keeps speed 1 and is the endless one, and 7
    /// shows that a higher number isn't endless.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(2, 1.15f, false)]
    [InlineData(3, 1.3f, false)]
    [InlineData(4, 1f, true)]
    [InlineData(7, 1f, false)]
    public void Each_mode_sets_the_game_clock_and_the_song_to_the_same_speed(int mode, float factor, bool endless)
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();

        game.Flow.SetMode(mode);
        game.Flow.idMode = mode;

        Assert.Equal(factor, game.World.Time.TimeScale);
        Assert.Equal(factor, MusicManager.instance!.aSource.Pitch);
        Assert.Equal(endless, game.Flow.isCheckEndless());
    }

    [Fact]
    public void Menu_to_play_swaps_the_layers_behind_the_curtains_and_hands_over_at_the_mode_speed()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();
        var flow = game.Flow;

        game.PickMode(1, 3);
        Assert.True(flow.imgLoaderMenu.Node.ActiveSelf);
        game.Host.RunFor(0.25);
        Assert.True(flow.GAMEPLAY.ActiveSelf);
        Assert.False(flow.MENUGAME.ActiveSelf);
        Assert.Equal(PulseVolley.Game.Data.DataManager.listLevels[0].nameLevel, flow.txtNameSong.Text);

        // While the song loads the play layer stays covered and the gun ignores touches.
        Assert.True(game.Host.RunUntil(() => flow.cgLoadAB.Alpha == 1f, 0.5));
        Assert.True(flow.imgLoaderPlay.Node.ActiveInHierarchy);
        Assert.Equal(1f, flow.imgLoaderPlay.Alpha);
        Assert.False(PlayerController.isActiveTouch);
        // Mode 3 is already picked, but its 1.3 must wait for the hand-over; until then the
        // curtains run at normal speed.
        Assert.Equal(1f, game.World.Time.TimeScale);

        Assert.True(game.RunToPlay());
        Assert.Equal(0f, flow.cgLoadAB.Alpha);
        Assert.Equal((1.3f, 1.3f), (game.World.Time.TimeScale, MusicManager.instance!.aSource.Pitch));
        // Level 1 plays without asking for a bundle; FakeWeb lists only bundle requests here.
        Assert.Empty(game.Web.Requests);
    }

    [Fact]
    public void Restart_covers_the_play_layer_briefly_and_applies_the_stored_mode_again()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();
        game.PickMode(1, 2);
        Assert.True(game.RunToPlay());
        // As when a run ends: the music puts the clock back to 1 and the gun is locked.
        MusicManager.instance!.EndMusic();
        PlayerController.isActiveTouch = false;

        game.Flow.RestartGame();
        Assert.True(game.Flow.imgLoaderPlay.Node.ActiveSelf);
        // Still inside the covered stretch, so the gun must not have been unlocked early.
        game.Host.RunFor(0.3);
        Assert.False(PlayerController.isActiveTouch);

        Assert.True(game.RunToPlay(1.0));
        // The clock stood at 1 after EndMusic, so 1.15 can only come from the restart applying
        // mode 2 again.
        Assert.Equal((1.15f, 1.15f), (game.World.Time.TimeScale, MusicManager.instance.aSource.Pitch));
        Assert.Empty(game.Web.Requests);
    }

    [Fact]
    public void Home_from_the_end_game_screen_returns_to_the_menu_with_the_play_curtain_left_closed()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();
        game.PickMode(1, 1);
        Assert.True(game.RunToPlay());
        var flow = game.Flow;

        flow.EndGame_BackMenu(false);
        game.Host.RunFor(0.25);
        Assert.True(flow.MENUGAME.ActiveSelf);
        Assert.False(flow.GAMEPLAY.ActiveSelf);
        Assert.True(flow.imgLoaderMenu.Node.ActiveSelf);

        Assert.True(game.Host.RunUntil(() => game.MenuIsOpen, 0.6));
        // The play curtain stays active and opaque although its layer is asleep, so that layer is
        // covered when it next wakes.
        Assert.True(flow.imgLoaderPlay.Node.ActiveSelf);
        Assert.Equal(1f, flow.imgLoaderPlay.Alpha);
    }
}
