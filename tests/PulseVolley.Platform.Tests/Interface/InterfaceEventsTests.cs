/*
 * Checks how `InterfaceEvents` finds the node under a screen point and turns presses and releases
 * into button clicks. `HitTest` only answers what is hit: `Target` is the node that catches the
 * pointer, and `Button` is set only if a usable button takes the press. The fixture's `Press`,
 * `Hold`, `Release` and `Tap` each feed one step of pointer state to `Process`, so their order in
 * a test is the order of frames. Hit tests see changes to the node tree at once, without a world
 * step.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Tests.Interface;

public class InterfaceEventsTests
{
    /// <summary>
    /// The middle of the fixture's default 1080 × 1920 screen, which is canvas point (0, 0) at
    /// scale 1.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var f = new InterfaceFixture();
        var first = f.ButtonAt(f.CanvasNode, "First", 0f, 0f);
        var second = f.ButtonAt(f.CanvasNode, "Second", 50f, 0f);
        Assert.Same(second, f.Events.HitTest(Centre).Button);
        // The first button spans x -100 to 100 and the second -50 to 150, so at -80 only the first
        // is there.
        Assert.Same(first, f.Events.HitTest(Centre - new Vector2(80f, 0f)).Button);

        // Index 0 moves the node below its siblings, so the overlap now belongs to the first
        // button.
        second.Node.SetSiblingIndex(0);
        Assert.Same(first, f.Events.HitTest(Centre).Button);

        // A child button inside a button takes the press; the parent gets the rest of its area.
        var inner = f.ButtonAt(first.Node, "Inner", 0f, 0f, 40f, 40f);
        Assert.Same(inner, f.Events.HitTest(Centre).Button);
        Assert.Same(first, f.Events.HitTest(Centre + new Vector2(-80f, 0f)).Button);
        Assert.Null(f.Events.HitTest(new Vector2(10f, 10f)).Target);
    }

    [Fact]
    public void A_higher_canvas_is_hit_first()
    {
        var f = new InterfaceFixture();
        var below = f.ButtonAt(f.CanvasNode, "Below", 0f, 0f);
        var overlayNode = f.World.CreateNode("Overlay");
        overlayNode.AddComponent<Canvas>().SortOrder = 5;
        overlayNode.AddComponent<CanvasScaler>();
        var above = f.ButtonAt(overlayNode, "Above", 0f, 0f);
        Assert.Same(above, f.Events.HitTest(Centre).Button);
        // The sort order is the only thing changed here, and it alone decides which canvas is
        // asked first.
        overlayNode.GetComponent<Canvas>()!.SortOrder = -1;
        Assert.Same(below, f.Events.HitTest(Centre).Button);
    }

    [Fact]
    public void A_backdrop_blocks_what_is_under_it_and_a_label_does_not()
    {
        var f = new InterfaceFixture();
        var button = f.ButtonAt(f.CanvasNode, "Play", 0f, 0f);
        var caption = f.Box(f.CanvasNode, "Caption", 0f, 0f, 400f, 400f).Node.AddComponent<Label>();
        Assert.Same(button, f.Events.HitTest(Centre).Button);

        // Anchors from zero to one with no size delta stretch the node over its whole parent.
        var backdrop = f.Rect(f.CanvasNode, "Backdrop", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        backdrop.Node.AddComponent<Image>().Alpha = 0f; // invisible, still catches the pointer
        var hit = f.Events.HitTest(Centre);
        Assert.Same(backdrop.Node, hit.Target);
        // The backdrop is a target without a button; the search stops there and does not fall
        // through to the button beneath.
        Assert.Null(hit.Button);

        backdrop.Node.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(button, f.Events.HitTest(Centre).Button);
        Assert.False(caption.RaycastTarget);
    }

    [Fact]
    public void Fade_groups_block_pass_through_or_disable()
    {
        var f = new InterfaceFixture();
        var below = f.ButtonAt(f.CanvasNode, "Below", 0f, 0f);
        var panel = f.Rect(f.CanvasNode, "Panel", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var group = panel.Node.AddComponent<CanvasGroup>();
        var onPanel = f.ButtonAt(panel.Node, "OnPanel", 0f, 0f);

        group.Alpha = 0f; // faded out but still blocking: its button still takes the press
        Assert.Same(onPanel, f.Events.HitTest(Centre).Button);

        group.BlocksRaycasts = false;
        Assert.Same(below, f.Events.HitTest(Centre).Button);

        group.BlocksRaycasts = true;
        // A group that is not interactable still blocks: its button's node is the target, but no
        // button is reported, and the one below stays out of reach.
        group.Interactable = false;
        var hit = f.Events.HitTest(Centre);
        Assert.Same(onPanel.Node, hit.Target);
        Assert.Null(hit.Button);
        Assert.False(onPanel.IsInteractableInHierarchy);
        Assert.Equal(onPanel.DisabledColor, onPanel.Tint);

        // Nested groups multiply their alphas.
        group.Alpha = 0.5f;
        onPanel.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Assert.Equal(0.25f, CanvasGroup.AlphaOf(onPanel.Node));
    }

    [Fact]
    public void Inactive_and_zero_scaled_panels_are_not_hit()
    {
        var f = new InterfaceFixture();
        var below = f.ButtonAt(f.CanvasNode, "Below", 0f, 0f);
        var popup = f.Box(f.CanvasNode, "Popup", 0f, 0f, 600f, 600f);
        popup.Node.AddComponent<Image>();
        var close = f.ButtonAt(popup.Node, "Close", 0f, 0f);
        Assert.Same(close, f.Events.HitTest(Centre).Button);

        // The node stays active at zero scale, so the hit test has to pass over it and its
        // children by size, not by the active flag.
        popup.Node.LocalScale = Vector3.Zero; // a closed popup
        Assert.Same(below, f.Events.HitTest(Centre).Button);

        popup.Node.LocalScale = Vector3.One;
        popup.Node.SetActive(false);
        Assert.Same(below, f.Events.HitTest(Centre).Button);

        below.Interactable = false;
        Assert.Null(f.Events.HitTest(Centre).Button);
    }

    [Fact]
    public void A_mask_hides_its_overflow_from_the_pointer()
    {
        var f = new InterfaceFixture();
        var viewport = f.Box(f.CanvasNode, "Viewport", 0f, 0f, 400f, 400f);
        viewport.Node.AddComponent<Mask>();
        var button = f.ButtonAt(viewport.Node, "Card", 0f, 180f); // y 130..230, the viewport ends at 200
        // Screen y grows downwards, so subtracting 190 goes up to canvas y 190, inside both button
        // and viewport. At 210 the button is still there, but the mask has cut it off.
        Assert.Same(button, f.Events.HitTest(Centre - new Vector2(0f, 190f)).Button);
        Assert.Null(f.Events.HitTest(Centre - new Vector2(0f, 210f)).Target);
    }

    [Fact]
    public void Press_then_release_over_the_button_clicks_once()
    {
        var f = new InterfaceFixture();
        var button = f.ButtonAt(f.CanvasNode, "Play", 0f, 0f);
        var clicks = 0;
        button.OnClick += () => clicks++;

        f.Press(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, button.VisualScale);
        Assert.Equal(button.PressedColor, button.Tint);
        // Small movements within the button keep the press alive.
        f.Hold(Centre + new Vector2(5f, 0f));
        f.Release(Centre + new Vector2(5f, 0f));
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        // Sliding off shows it unpressed; releasing off does nothing.
        f.Press(Centre);
        f.Hold(new Vector2(10f, 10f));
        Assert.False(button.IsPressed);
        f.Release(new Vector2(10f, 10f));
        Assert.Equal(1, clicks);

        // A press elsewhere released over the button is no click either.
        f.Press(new Vector2(10f, 10f));
        f.Release(Centre);
        Assert.Equal(1, clicks);

        // A tap within one frame counts.
        f.Tap(Centre);
        Assert.Equal(2, clicks);

        // Disabled between press and release: no click.
        f.Press(Centre);
        // Whether the button is usable is decided again at release, not only at the press.
        button.Interactable = false;
        f.Release(Centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Click_and_screen_centre_serve_the_automation()
    {
        var f = new InterfaceFixture(540, 960);
        var button = f.ButtonAt(f.CanvasNode, "Play", 200f, -400f);
        var clicks = 0;
        button.OnClick += () => clicks++;
        // At scale 0.5 the offset (200, -400) is (100, -200) pixels; with y flipped this gives 270
        // + 100 = 370 and 480 + 200 = 680.
        Assert.Equal(new Vector2(370f, 680f), f.Events.ScreenCentre(button.Node));
        Assert.Same(button, f.Events.Click(button.Node).Button);
        Assert.Equal(1, clicks);

        // Covered by a backdrop: the tap lands on the backdrop.
        var cover = f.Rect(f.CanvasNode, "Cover", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        cover.Node.AddComponent<Image>();
        // `Click` goes through the hit test at the node's centre and does not call the button
        // directly, so automation can press only what a player could.
        var hit = f.Events.Click(button.Node);
        Assert.Same(cover.Node, hit.Target);
        Assert.Null(hit.Button);
        Assert.Equal(1, clicks);

        // A node with no canvas above it has no place on the screen: its centre is null and a
        // click on it hits nothing.
        Assert.Null(f.Events.ScreenCentre(f.World.CreateNode("Loose")));
        Assert.Null(f.Events.Click(f.World.CreateNode("Loose2")).Target);
    }

    [Fact]
    public void Dump_lists_every_node_with_its_state()
    {
        var f = new InterfaceFixture(540, 960);
        var button = f.ButtonAt(f.CanvasNode, "Play", 0f, 0f);
        var label = f.Box(button.Node, "Text", 0f, 0f, 200f, 100f).Node.AddComponent<Label>();
        label.Text = "Play\nnow";
        var hidden = f.Box(f.CanvasNode, "Hidden", 0f, 0f, 10f, 10f);
        hidden.Node.SetActive(false);
        button.Interactable = false;
        // Positions are top-left corners in pixels: the button's 100 × 50 starts at (270 - 50, 480
        // - 25). The hidden box starts at (267.5, 477.5) and is printed rounded. Line breaks in a
        // label are escaped so that each node keeps to one line.
        var lines = f.Events.Dump().TrimEnd('\n').Split('\n');
        Assert.Equal(
            [
                "Canvas on 0,0 540x960",
                "Canvas/Play on 220,455 100x50 button(disabled)",
                "Canvas/Play/Text on 220,455 100x50 \"Play\\nnow\"",
                "Canvas/Hidden off 268,478 5x5",
            ],
            lines);
    }
}

/// <summary>
/// Goes through the world's pointer and `Step` instead of calling `Process`, to cover the path from
/// the host's reports to a click.
/// </summary>
public class InterfaceFrameTests
{
    [Fact]
    public void The_host_pointer_clicks_a_button_before_the_frame_updates()
    {
        var f = new InterfaceFixture(540, 960);
        var button = f.ButtonAt(f.CanvasNode, "Play", 0f, 0f);
        var clickedAtFrame = -1L;
        button.OnClick += () => clickedAtFrame = f.World.Time.FrameCount;
        var pointer = f.World.Pointer;
        pointer.Press(new Vector2(270f, 480f));
        f.World.Step(1f / 60f);
        Assert.True(button.IsPressed);
        pointer.Release(new Vector2(275f, 482f));
        f.World.Step(1f / 60f);
        // The press takes effect in frame 1 and the release in frame 2; the counter has already
        // moved on when the click handler runs.
        Assert.Equal(2, clickedAtFrame);
        Assert.False(button.IsPressed);
    }
}
