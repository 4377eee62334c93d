using System.Numerics;
using PulseVolley.Game.Gameplay;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>The gun: the drag as the player's finger moves it, hit judgement, and colour notes hit and missed.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GunTests
{
    private const float FingerY = 1600f;

    // The screen x whose touch point (500 units in front of the camera, as it stands now) has world x `worldX`.
    private static float ScreenX(PlayRun run, float worldX)
    {
        var cam = run.Gun.Cam;
        var left = cam.ScreenToWorld(new Vector2(0f, FingerY), 500f, 1080f, 1920f).X;
        var right = cam.ScreenToWorld(new Vector2(1080f, FingerY), 500f, 1080f, 1920f).X;
        return (worldX - left) / (right - left) * 1080f;
    }

    private static float FingerWorldX(PlayRun run, float screenX) =>
        run.Gun.Cam.ScreenToWorld(new Vector2(screenX, FingerY), 500f, 1080f, 1920f).X;

    // The gun put at x, turned as a drag would leave it, and the camera given time to settle on it.
    private static void GunAt(PlayRun run, float x)
    {
        var p = run.Gun.Node.Position;
        run.Gun.Node.Position = new Vector3(x, p.Y, p.Z);
        run.Gun.GunLook.LocalEulerAngles = new Vector3(0f, x * 10f / 300f, 0f);
        run.Host.StepFrames(120);
    }

    [Theory]
    // Gun at 0, the finger 100 units to the right: 1.5 times as far.
    [InlineData(0f, 100f, 150f, 5f)]
    // Gun at 90, the finger held still: the anchor's 1.35 against the move's 1.5.
    [InlineData(90f, 0f, 100f, 10f / 3f)]
    // Far to either side: the gun stops at ±300, turned 10°.
    [InlineData(0f, 1000f, 300f, 10f)]
    [InlineData(0f, -1000f, -300f, -10f)]
    public void The_first_held_frame_puts_the_gun_where_the_drag_rule_says(float gunX, float fingerTravel, float expectedX, float expectedTurn)
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        GunAt(run, gunX);
        var pointer = run.World.Pointer;
        var press = new Vector2(540f, FingerY);
        pointer.Press(press);
        run.Host.StepFrames(1);
        Assert.Equal(gunX, run.Gun.Node.Position.X, 3);

        var target = FingerWorldX(run, press.X) + fingerTravel;
        pointer.Move(new Vector2(ScreenX(run, target), FingerY));
        run.Host.StepFrames(1);
        Assert.Equal(expectedX, run.Gun.Node.Position.X, 1);
        var turn = run.Gun.GunLook.LocalEulerAngles.Y;
        Assert.Equal(expectedTurn, turn > 180f ? turn - 360f : turn, 2);
    }

    [Fact]
    public void Only_the_first_press_of_a_run_starts_the_track()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var pointer = run.World.Pointer;
        pointer.Press(new Vector2(540f, FingerY));
        run.Host.StepFrames(2);
        var track = run.Track.sqNode;
        Assert.NotNull(track);
        pointer.Release(new Vector2(540f, FingerY));
        run.Host.StepFrames(2);
        pointer.Press(new Vector2(540f, FingerY));
        run.Host.StepFrames(2);
        Assert.Equal(track, run.Track.sqNode);
        Assert.False(run.Gun.Tutorials.ActiveSelf);
    }

    [Theory]
    [InlineData(50f, 1, 0)]
    [InlineData(50.5f, 0, 1)]
    [InlineData(-50f, 1, 0)]
    public void A_ball_50_units_from_the_gun_is_perfect_and_one_at_50_5_is_cool(float x, int perfect, int cool)
    {
        using var run = TrackTests.ReadyRun(TrackTests.Chart(30));
        // Straight into the gun, at rest: the next contact pass meets it.
        run.Track.lstInfoNodePool[0].SetDataBall(new Vector3(x, -160f, 0f), false, false);
        run.Host.StepFrames(2);
        Assert.Equal((perfect, cool, 3 * perfect + cool), (run.Rules.iPerfect, run.Rules.iCool, run.Rules.iScore));
        Assert.True(run.Track.lstInfoNodePool[0].isCollTrue);
    }

    [Fact]
    public void Colour_notes_switch_the_colour_mode_when_hit_and_when_missed()
    {
        using var run = TrackTests.ReadyRun(TrackTests.Chart(30));
        var pool = run.Track.lstInfoNodePool;
        pool[0].SetDataBall(new Vector3(0f, -160f, 0f), true, true);
        run.Host.StepFrames(2);
        Assert.True(PlayerController.isColor);
        Assert.True(pool.All(n => n.isColoring));
        Assert.Contains("COLOR", run.Log.Lines);

        // Into the miss line, far from the gun: a miss, no burst, the next note at once, and the mode back off.
        pool[1].SetDataBall(new Vector3(250f, -205f, 0f), false, true);
        run.Host.StepFrames(2);
        Assert.False(PlayerController.isColor);
        Assert.Equal((1, 1), (run.Rules.iMiss, run.Rules.iHeart));
        Assert.Equal(1000f + 100f * 25, pool[1].Node.LocalPosition.Y);
        Assert.False(pool[1].isCollTrue);
        Assert.True(pool.All(n => !n.isColoring));
    }
}
