/*
 * Checks what `InterfaceDrawList.Collect` puts in the list for one canvas: which drawables, in
 * what order, and with which colour, clip rectangle and transform. The first test presses a button
 * before collecting, since tint and scale are taken from the state at that moment. The second
 * shows that a nested canvas is left out of its parent's list and has to be collected on its own.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Interface;

public class InterfaceDrawListTests
{
    [Fact]
    public void Items_come_in_hierarchy_order_with_group_alpha_tints_and_masks()
    {
        // Half the reference size, so one canvas unit is half a pixel in the numbers below.
        var f = new InterfaceFixture(540, 960);
        var back = f.Rect(f.CanvasNode, "Back", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero).Node.AddComponent<Image>();
        var panel = f.Box(f.CanvasNode, "Panel", 0f, 0f, 600f, 600f);
        panel.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Node.AddComponent<Mask>().ShowMaskGraphic = false;
        panel.Node.AddComponent<Image>();
        var button = f.ButtonAt(panel.Node, "Play", 0f, 0f);
        var label = f.Box(button.Node, "Text", 0f, 0f, 200f, 100f).Node.AddComponent<Label>();
        label.Color = new Vector4(1f, 0f, 0f, 0.8f);
        var hidden = f.Box(f.CanvasNode, "Hidden", 0f, 0f, 10f, 10f).Node.AddComponent<Image>();
        hidden.Node.SetActive(false);
        var faded = f.Box(f.CanvasNode, "Faded", 0f, 0f, 10f, 10f);
        faded.Node.AddComponent<CanvasGroup>().Alpha = 0f;
        faded.Node.AddComponent<Image>();

        var items = new List<InterfaceDrawItem>();
        // Pixel 295 is (295 - 270) / 0.5 = 50 units right of centre: outside the faded square,
        // which ends at 5, and inside the button, which ends at 100.
        f.Press(new Vector2(295f, 480f)); // beside the faded square, which still catches presses
        Assert.True(button.IsPressed);
        InterfaceDrawList.Collect(f.Canvas, items);

        // Three images are missing: the panel's, because its mask hides its own graphic, the
        // inactive one, and the one whose group alpha is 0.
        Assert.Equal(new Component[] { back, button.GetComponent<Image>()!, label }, items.Select(i => i.Drawable));
        Assert.False(items[0].Clipped);
        Assert.Equal(new Vector4(1f), items[0].Color);
        // The pressed button is tinted and half faded; its label only faded.
        Assert.Equal(button.PressedColor * new Vector4(1f, 1f, 1f, 0.5f), items[1].Color);
        // The label's own alpha 0.8 times the panel group's 0.5.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.4f), items[2].Color);
        Assert.True(items[1].Clipped);
        // The scissor is in screen pixels: the 600-unit panel covers 300, centred on (270, 480),
        // so it starts at (120, 330).
        Assert.Equal(new Rect(120f, 330f, 300f, 300f), items[1].Scissor);
        // Pressed scale 0.95 about the button's centre: 100 × 50 pixels become 95 × 47.5.
        var m = items[1].ToScreen;
        var a = Vector2.Transform(new Vector2(-100f, -50f), m);
        var b = Vector2.Transform(new Vector2(100f, 50f), m);
        Assert.Equal(95f, b.X - a.X, 3);
        // Negative because the higher canvas point has the smaller screen y.
        Assert.Equal(-47.5f, b.Y - a.Y, 3);
        Assert.Equal(new Vector2(270f, 480f), Vector2.Transform(Vector2.Zero, m));
    }

    [Fact]
    public void A_canvas_below_another_draws_by_itself()
    {
        var f = new InterfaceFixture();
        var inner = f.World.CreateNode("Inner", f.CanvasNode);
        inner.AddComponent<Canvas>().SortOrder = 3;
        var innerImage = f.Box(inner, "Image", 0f, 0f, 10f, 10f).Node.AddComponent<Image>();
        var items = new List<InterfaceDrawItem>();
        InterfaceDrawList.Collect(f.Canvas, items);
        Assert.Empty(items);
        var canvases = new List<Canvas>();
        Canvas.GetAll(f.World, canvases);
        Assert.Equal(new[] { f.Canvas, inner.GetComponent<Canvas>()! }, canvases);
        InterfaceDrawList.Collect(canvases[1], items);
        Assert.Same(innerImage, Assert.Single(items).Drawable);
    }
}
