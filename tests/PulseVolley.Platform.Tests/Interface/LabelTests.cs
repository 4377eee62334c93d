/*
 * Checks that a label's version stays put when the same text or number is set again, so it can
 * serve as a sign of change.
 */
using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Tests.Interface;

public class LabelTests
{
    [Fact]
    public void Text_version_moves_only_when_the_text_changes()
    {
        var label = new InterfaceFixture().CanvasNode.AddComponent<Label>();
        label.Text = "Score";
        var v = label.Version;
        label.Text = "Score";
        Assert.Equal(v, label.Version);
        label.Text = null!;
        Assert.Equal("", label.Text);

        label.SetNumber(120);
        Assert.Equal("120", label.Text);
        var afterNumber = label.Version;
        label.SetNumber(120);
        Assert.Equal(afterNumber, label.Version);
        label.SetNumber(-5);
        Assert.Equal("-5", label.Text);
        // Setting text by hand forgets the cached number.
        label.Text = "x";
        // Were the number still remembered, this call would be skipped as a repeat and leave "x"
        // showing.
        label.SetNumber(-5);
        Assert.Equal("-5", label.Text);
    }
}
