/*
 * Checks the camera rule at three levels: the pure smoothing function, a bare gun and camera in an
 * otherwise empty headless world, and the camera in a launched run. The first two need no game
 * start, so a failure in the third alone points to how the run wakes the camera.
 */
using System.Numerics;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Tests.Gameplay;

/// <summary>The play camera's damped pan after the gun's turning pivot, and its fixed tilt.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CameraTests
{
    /// <summary>
    /// Doubling the frame time more than doubles the share closed, 14.5 to 37.7 of 100, so the
    /// result depends on step length.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 14.5f)]
    [InlineData(1f / 30f, 37.7f)]
    public void One_step_closes_the_share_of_the_gap_the_frame_rate_gives(float deltaTime, float percent) =>
        Assert.Equal(percent, CameraFollow.SmoothX(0f, 100f, deltaTime), 1);

    [Fact]
    public void The_camera_settles_on_a_third_of_the_point_behind_a_turned_gun_and_never_turns()
    {
        var host = new HeadlessHost();
        var gun = host.World.CreateNode("GunLook");
        // The point followed lies 500 behind the pivot: 300 - 500·sin 10° = 213.18, a third of
        // which is 71.06.
        gun.Position = new Vector3(300f, -180f, 0f);
        gun.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        var cam = host.World.CreateNode("Camera");
        cam.Position = new Vector3(0f, -1022f, -839f);
        cam.LocalEulerAngles = new Vector3(-65f, 0f, 0f);
        var tilt = cam.Rotation;
        cam.AddComponent(new CameraFollow { Character = gun });
        host.StepFrames(240);
        Assert.Equal(71.06f, cam.Position.X, 2);
        Assert.Equal((-1022f, -839f), (cam.Position.Y, cam.Position.Z));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(tilt, cam.Rotation)) > 0.99999f, $"{tilt} {cam.Rotation}");
    }

    [Fact]
    public void The_play_camera_keeps_its_tilt_when_the_play_layer_wakes_in_the_middle_of_a_frame()
    {
        using var run = PlayRun.Start(1, 1, autoplay: false);
        run.RunToPlay();
        var forward = Camera.Main(run.World)!.Node.Forward;
        // Looking up the track, 65° from straight ahead.
        Assert.Equal(MathF.Sin(65f * MathF.PI / 180f), forward.Y, 3);
        // And the gun low on the screen.
        var gun = Camera.Main(run.World)!.WorldToScreen(run.Gun.Node.Position, 1080f, 1920f);
        Assert.InRange(gun.Y, 1400f, 1750f);
    }
}
