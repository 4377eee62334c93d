/*
 * Checks where a RectTransform ends up on screen by building nodes through an InterfaceFixture and
 * comparing rectangles in pixels. Layout values count y upwards, with the canvas centre as the
 * origin for children, while the expected rectangles count y downwards from the top-left of a 1080
 * × 1920 screen. ScreenRect bridges the two by reading the rectangle back out of the text that the
 * fixture's event dump prints. The tests therefore depend on the format of that dump as well as on
 * the layout.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Tests.Interface;

public class RectTransformTests
{
    /// <summary>
    /// Finds the node's line in the dump and takes its third and fourth space-separated fields,
    /// "x,y" and "WxH". The space added to the path keeps Panel from matching a child such as
    /// Panel/Corner. A node with no line makes First throw, so the test fails there.
    /// </summary>
    private static Rect ScreenRect(InterfaceFixture f, RectTransform rt)
    {
        var line = f.Events.Dump().Split('\n').First(l => l.StartsWith(rt.Node.Path + " ", StringComparison.Ordinal));
        var parts = line.Split(' ');
        var xy = parts[2].Split(',');
        var wh = parts[3].Split('x');
        return new Rect(float.Parse(xy[0]), float.Parse(xy[1]), float.Parse(wh[0]), float.Parse(wh[1]));
    }

    // Rectangles on a 1080 × 1920 canvas, seen as screen pixels (left, top, width, height).
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 50f, -60f, 200f, 100f, 50f, 60f, 200f, 100f)] // top-left, 50 in, 60 down
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -20f, 30f, 100f, 40f, 960f, 1850f, 100f, 40f)] // bottom-right, 20 in, 30 up
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 300f, 300f, 390f, 810f, 300f, 300f)] // centred
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 50f, 100f, 980f, 1720f)] // stretched with margins
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 150f, 0f, 10f, 1080f, 150f)] // a top bar across the width
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float left, float top, float width, float height)
    {
        // Size adds to the anchors' span. In the stretched row 1080 - 100 gives 980 and 1920 - 200
        // gives 1720, and the centred pivot splits the margins into 50 and 100.
        var f = new InterfaceFixture();
        var rt = f.Rect(f.CanvasNode, "Panel", new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        Assert.Equal(new Rect(left, top, width, height), ScreenRect(f, rt));
    }

    [Fact]
    public void Offsets_set_margins_from_the_anchors()
    {
        var f = new InterfaceFixture();
        var rt = f.Rect(f.CanvasNode, "Panel", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        // The two offsets are set in turn and then both read back, so setting the second must
        // leave the first alone. Width is 1080 - 10 - 30 = 1040, height is 1920 - 20 - 40 = 1860,
        // and the top is the 40 of OffsetMax.
        rt.OffsetMin = new Vector2(10f, 20f);
        rt.OffsetMax = new Vector2(-30f, -40f);
        Assert.Equal(new Vector2(10f, 20f), rt.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.OffsetMax);
        Assert.Equal(new Rect(10f, 40f, 1040f, 1860f), ScreenRect(f, rt));
    }

    [Fact]
    public void A_child_lays_out_in_its_parent_and_a_plain_node_passes_the_rectangle_through()
    {
        var f = new InterfaceFixture();
        var panel = f.Box(f.CanvasNode, "Panel", 100f, 0f, 400f, 400f);
        // Group has no RectTransform, so Corner's anchors must resolve against Panel. Panel's
        // right edge at 300 is pixel 840, less Corner's width of 100 gives 740.
        var group = f.World.CreateNode("Group", panel.Node);
        var corner = f.Rect(group, "Corner", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100f, 100f));
        // Panel spans canvas x -100..300, y -200..200; the corner sits in its top-right.
        Assert.Equal(new Rect(740f, 760f, 100f, 100f), ScreenRect(f, corner));
        // Moving the plain group moves what is below it.
        group.LocalPosition = new Vector3(-50f, 0f, 0f);
        Assert.Equal(new Rect(690f, 760f, 100f, 100f), ScreenRect(f, corner));
    }

    [Fact]
    public void Scale_and_rotation_act_about_the_pivot()
    {
        var f = new InterfaceFixture();
        var popup = f.Box(f.CanvasNode, "Popup", 0f, 0f, 400f, 200f);
        popup.Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), ScreenRect(f, popup));
        // Scale goes back to one before the turn, so the quarter turn swaps the full 400 × 200
        // into 200 × 400 around the same centre (540, 960).
        popup.Node.LocalScale = Vector3.One;
        popup.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Equal(new Rect(440f, 760f, 200f, 400f), ScreenRect(f, popup));

        var corner = f.Rect(f.CanvasNode, "Corner", new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.Zero, new(200f, 100f));
        corner.Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Scaled about its top-left pivot, it stays in the corner.
        Assert.Equal(new Rect(0f, 0f, 100f, 50f), ScreenRect(f, corner));
    }

    [Fact]
    public void Anchored_items_keep_their_place_from_their_anchor_when_the_screen_changes()
    {
        var f = new InterfaceFixture();
        var top = f.Rect(f.CanvasNode, "Top", new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -60f), new(200f, 100f));
        var bottom = f.Rect(f.CanvasNode, "Bottom", new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 40f), new(200f, 100f));
        // The height changes after both items are placed, so the layout has to follow the screen
        // when it is next read. Bottom's top edge is 1728 - 40 - 100 = 1588.
        f.Screen.Height = 1728;
        Assert.Equal(new Rect(440f, 60f, 200f, 100f), ScreenRect(f, top));
        Assert.Equal(new Rect(440f, 1728f - 140f, 200f, 100f), ScreenRect(f, bottom));
        Assert.Equal(new Vector2(0f, -60f), top.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_node_moves_its_anchored_position_and_back()
    {
        var f = new InterfaceFixture();
        var rt = f.Rect(f.CanvasNode, "Item", new(0f, 1f), new(0f, 1f), new(0.5f), new(100f, -100f), new(50f, 50f));
        var local = rt.Node.LocalPosition;
        // The local position is the pivot measured from the canvas centre: the top-left anchor
        // (-540, 960) plus (100, -100). The item's size plays no part in it.
        Assert.Equal(new Vector3(-440f, 860f, 0f), local);
        rt.Node.LocalPosition = local + new Vector3(10f, -5f, 0f); // as a position tween would
        Assert.Equal(new Vector2(110f, -105f), rt.AnchoredPosition);
        rt.AnchoredPosition = new Vector2(0f, 0f);
        Assert.Equal(new Vector3(-540f, 960f, 0f), rt.Node.LocalPosition);
    }

    [Fact]
    public void Settings_made_before_the_component_sits_on_a_node_apply_when_it_does()
    {
        var f = new InterfaceFixture();
        var node = f.World.CreateNode("Item", f.CanvasNode);
        // These values are set while there is no parent to measure against, so they must be kept
        // until AddComponent. The top edge is then 1920 - 5 - 10 = 1905.
        var rt = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new(10f, 10f), AnchoredPosition = new(5f, 5f) };
        node.AddComponent(rt);
        Assert.Equal(new Rect(5f, 1905f, 10f, 10f), ScreenRect(f, rt));
    }
}
