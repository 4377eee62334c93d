/*
 * Launches the desktop game through DesktopProcess and judges it from outside, by its exit code,
 * its error text and the pixels of the screenshot it saves. The windowed tests go through
 * RunWindowed, which takes its display from the shared VirtualDisplay fixture, and then read the
 * PNG back as four bytes per pixel. The test without a display calls DesktopProcess directly, so
 * it does not depend on the fixture having found one.
 */
namespace PulseVolley.Desktop.Tests;

public class WindowSmokeTests : IClassFixture<VirtualDisplay>
{
    private readonly VirtualDisplay _display;

    public WindowSmokeTests(VirtualDisplay display) => _display = display;

    [WindowFact]
    public void The_window_opens_and_draws_the_scene()
    {
        using var temp = new TempFolder();
        var shot = temp.File("shots/portrait.png");
        var result = RunWindowed(temp, "540x960", "--screenshot", shot + "@1", "--quit-after", "1.5");

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var (width, height, rgba) = PngPixels.Read(shot);
        Assert.Equal((540, 960), (width, height));
        var counts = ColourCounts(rgba);
        // Two ways a broken frame can pass for a drawn one are ruled out: too few colours, or one
        // colour over 60% of the area (311,040 of 518,400 pixels).
        Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours: the frame looks blank");
        Assert.True(counts.Values.Max() < width * height * 0.6, "one colour covers most of the frame");
    }

    [WindowFact]
    public void A_wide_window_letterboxes_the_portrait_game()
    {
        using var temp = new TempFolder();
        var shot = temp.File("wide.png");
        var result = RunWindowed(temp, "960x540", "--screenshot", shot + "@1", "--quit-after", "1.2");

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var (width, height, rgba) = PngPixels.Read(shot);
        Assert.Equal((960, 540), (width, height));
        // 540 tall makes the game 304 wide, centred: black bars of 328 on each side.
        for (var y = 0; y < height; y += 30)
        {
            // Columns 100 and 860 mirror each other and lie well inside the bars, which cover x 0
            // to 327 and 632 to 959.
            Assert.Equal(0, Brightness(rgba, width, 100, y));
            Assert.Equal(0, Brightness(rgba, width, 860, y));
        }
        // Column 480 is the middle of the window. More than 513 of its 540 rows must be non-black,
        // which leaves room for a few dark pixels in the scene.
        var column = Enumerable.Range(0, height).Select(y => Brightness(rgba, width, 480, y));
        Assert.True(column.Count(b => b > 0) > height * 0.95, "the game's column is not drawn");
    }

    [Fact]
    public void Without_a_display_a_windowed_start_says_so_and_exits()
    {
        using var temp = new TempFolder();
        var result = DesktopProcess.Run(["--quit-after", "1", "--data-dir", temp.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith("No display", result.Error.Trim());
        Assert.Single(result.Error.Trim().Split('\n'));
    }

    private DesktopProcess.Result RunWindowed(TempFolder temp, string window, params string[] args)
    {
        // When no server could be started, the fixture's Problem becomes the failure message.
        Assert.True(_display.Display is not null, _display.Problem);
        return DesktopProcess.Run(["--window", window, "--data-dir", temp.File("data"), .. args],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Display });
    }

    private static Dictionary<int, int> ColourCounts(byte[] rgba)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Alpha is left out, so pixels that differ only in alpha count as one colour.
            var key = rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }

    private static int Brightness(byte[] rgba, int width, int x, int y)
    {
        // Rows are stored one after another, four bytes a pixel: x 100, y 30 in a 960-wide image
        // starts at byte (30 * 960 + 100) * 4 = 115,600. The sum runs from 0 to 765 and is 0 only
        // for pure black.
        var i = (y * width + x) * 4;
        return rgba[i] + rgba[i + 1] + rgba[i + 2];
    }
}
