using System.Numerics;
using PulseVolley.Platform.Hosting;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Input;

public class PointerTests
{
    private readonly HeadlessHost _host = new();
    private Pointer Pointer => _host.World.Pointer;

    /// <summary>What a component reads in its update, frame by frame.</summary>
    private sealed class Reader : Component
    {
        public readonly List<string> Frames = new();

        protected override void Update()
        {
            var p = World.Pointer;
            Frames.Add($"{(p.PressedThisFrame ? "P" : "-")}{(p.IsHeld ? "H" : "-")}{(p.ReleasedThisFrame ? "R" : "-")} {p.Position.X}");
        }
    }

    // Each step lists what the host reports before one frame: d = down, m = move, u = up, with an x.
    [Theory]
    [InlineData("d10|m20|m30|u40|", "PH- 10|-H- 20|-H- 30|--R 40|--- 40")]
    [InlineData("d10 u10|", "P-R 10|--- 10")]                  // a tap shorter than a frame
    [InlineData("d10|u20 d30|u30|", "PH- 10|PHR 30|--R 30|--- 30")]  // up and down again in one frame
    [InlineData("m5|u6|", "--- 5|--R 6|--- 6")]                      // a release with no press is passed on as it is
    public void Flags_follow_the_host_s_reports_one_frame_at_a_time(string script, string expected)
    {
        var reader = _host.World.CreateNode("R").AddComponent<Reader>();
        foreach (var frame in script.Split('|'))
        {
            foreach (var e in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var at = new Vector2(float.Parse(e[1..]), 500f);
                switch (e[0])
                {
                    case 'd': Pointer.Press(at); break;
                    case 'm': Pointer.Move(at); break;
                    default: Pointer.Release(at); break;
                }
            }
            _host.StepFrames(1);
        }
        Assert.Equal(expected, string.Join("|", reader.Frames));
    }

    [Fact]
    public void Wheel_back_key_and_focus_reach_the_game_in_the_next_frame_once()
    {
        var backs = 0;
        var focus = new List<bool>();
        Pointer.BackPressed += () => backs++;
        Pointer.FocusChanged += focus.Add;

        Pointer.Scroll(1f);
        Pointer.Scroll(2f);
        Pointer.PressBack();
        Pointer.SetFocus(false);
        Assert.Equal(0, backs);
        _host.StepFrames(1);
        Assert.Equal(3f, Pointer.WheelThisFrame);
        Assert.Equal(1, backs);
        Assert.Equal([false], focus);

        Pointer.SetFocus(true);
        _host.StepFrames(2);
        Assert.Equal(0f, Pointer.WheelThisFrame);
        Assert.Equal(1, backs);
        Assert.Equal([false, true], focus);
    }
}
