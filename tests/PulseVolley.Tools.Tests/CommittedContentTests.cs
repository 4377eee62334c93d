/*
 * Runs the whole validator over the repository's own content and expects no faults, at least 12
 * levels and songs of 60 to 150 seconds.
 */
using PulseVolley.Tools.Packing;
using PulseVolley.Tools.Validation;

namespace PulseVolley.Tools.Tests;

public class CommittedContentTests
{
    [Fact]
    public void The_committed_content_passes_every_check()
    {
        var layout = ContentLayout.FindRoot();
        Assert.True(File.Exists(Path.Combine(layout.Root, "PulseVolley.slnx")), "tests must run inside the repository");

        var result = new ContentValidator(layout).Run();

        // Checked first, so a failure lists the faults themselves before the level checks read
        // Audio.
        Assert.Empty(result.Faults.Lines);
        Assert.True(result.Levels.Count >= 12);
        Assert.All(result.Levels, level => Assert.InRange(level.Audio!.Seconds, 60, 150));
    }
}
