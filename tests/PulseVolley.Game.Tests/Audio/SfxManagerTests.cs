/*
 * Checks the sound effects in a fully launched game: each operation must play its own clip, and
 * the two forms of the sound switch must act on the source as a whole. The tests run to the main
 * scene and one frame further before they use SfxManager.instance. Clips are counted by name on
 * the headless audio device, and the isOn flag is static, so the second test launches twice to see
 * that it starts afresh.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Tests.Flow;

namespace PulseVolley.Game.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class SfxManagerTests
{
    /// <summary>
    /// Pairs each operation with the clip it must play. The test calls the operations by
    /// reflection, so they must stay public and without parameters; nameof makes a rename fail at
    /// compile time.
    /// </summary>
    public static TheoryData<string, string> Sounds => new()
    {
        { nameof(SfxManager.SFX_Click), "sfx_click" },
        { nameof(SfxManager.SFX_Click_Status), "sfx_click_status" },
        { nameof(SfxManager.SFX_Play), "sfx_play" },
        { nameof(SfxManager.SFX_Shot), "sfx_shot" },
        { nameof(SfxManager.SFX_Count), "sfx_count" },
        { nameof(SfxManager.SFX_EndGame), "sfx_endgame" },
        { nameof(SfxManager.SFX_StarEnd), "sfx_starend" },
        { nameof(SfxManager.SFX_GoldShow), "sfx_goldshow" },
        { nameof(SfxManager.SFX_GoldUp), "sfx_goldup" },
        { nameof(SfxManager.SFX_GoldDown), "sfx_golddown" },
        { nameof(SfxManager.SFX_GoldNot), "sfx_goldnot" },
        { nameof(SfxManager.SFX_ModeOn), "sfx_modeon" },
        { nameof(SfxManager.SFX_WinClap), "sfx_winclap" },
        { nameof(SfxManager.SFX_BoxReward), "sfx_boxreward" },
        { nameof(SfxManager.SFX_ScoreUp), "sfx_scoreup" },
        { nameof(SfxManager.SFX_StarLine), "sfx_starline" },
        { nameof(SfxManager.SFX_BallDrop), "sfx_balldrop" },
    };

    [Fact]
    public void Each_of_the_17_events_plays_its_own_shipped_sound_once_and_two_at_once_overlap()
    {
        using var game = GameLaunch.Start();
        game.RunToMainScene();
        game.Host.StepFrames(1);
        var sfx = SfxManager.instance!;

        foreach (var (operation, clip) in Sounds.Select(row => ((string)row[0], (string)row[1])))
        {
            typeof(SfxManager).GetMethod(operation)!.Invoke(sfx, null);
            // Exactly one: the launch must not have played this clip already, nor may an earlier
            // row's operation have done so.
            Assert.Equal(1, game.Audio.OneShotsPlayed(clip));
        }
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("sfx_"));

        // Sounds from the loop may still be going, so the overlap is measured as a difference: two
        // calls in the same frame must add two.
        var before = game.Audio.SoundingOneShots;
        sfx.SFX_GoldUp();
        sfx.SFX_GoldUp();
        Assert.Equal(before + 2, game.Audio.SoundingOneShots);
    }

    [Fact]
    public void The_sound_switch_mutes_the_source_as_a_whole_and_every_launch_starts_with_sounds_on()
    {
        using (var game = GameLaunch.Start())
        {
            game.RunToMainScene();
            game.Host.StepFrames(1);
            SfxManager.instance!.SFXSettingClick();
            Assert.False(SfxManager.isOn);
            Assert.True(SfxManager.instance.aSource.Mute);
            // The second form of the switch turns the volume down instead of muting.
            Assert.True(SfxManager.instance.isSetSFX());
            Assert.Equal(1f, SfxManager.instance.aSource.Volume);
            Assert.False(SfxManager.instance.isSetSFX());
            Assert.Equal(0f, SfxManager.instance.aSource.Volume);
        }
        // The first launch was left with the sound turned down and is disposed by now; a flag
        // surviving in the static would show here.
        using (var game = GameLaunch.Start())
        {
            game.RunToMainScene();
            game.Host.StepFrames(1);
            Assert.True(SfxManager.isOn);
            Assert.False(SfxManager.instance!.aSource.Mute);
        }
    }
}
