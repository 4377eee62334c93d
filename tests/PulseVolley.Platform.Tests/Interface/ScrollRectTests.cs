/*
 * Drives a ScrollRect with a simulated pointer, one frame of a sixtieth of a second at a time, and
 * checks where its content comes to rest. ListFixture builds the window, the content and one card
 * button that fills the content, so a press inside the window lands on a button as well as on the
 * list. Tests move the pointer with Frame_, let time pass with Idle, then read Y, the scroll
 * velocity or the click count. Pointer positions count y downwards, so a finger moving up the
 * screen lowers its y and raises Y.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Tests.Interface;

public class ScrollRectTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Centre = new(540f, 960f);

    // A 1000-high window over a 3000-high list of cards, on a 1080 × 1920 screen.
    private sealed class ListFixture
    {
        public readonly InterfaceFixture F = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly Button Card;
        public int Clicks;

        /// <summary>
        /// Anchors the content to the window's top edge with its pivot there too, so its anchored Y
        /// is the distance scrolled: 0 at the top and 3000 - 1000 = 2000 at the bottom. The window
        /// is centred and covers screen y 460 to 1460.
        /// </summary>
        public ListFixture(MovementType movement)
        {
            var viewport = F.Box(F.CanvasNode, "List", 0f, 0f, 1080f, 1000f);
            viewport.Node.AddComponent<Image>();
            viewport.Node.AddComponent<Mask>();
            Scroll = viewport.Node.AddComponent<ScrollRect>();
            Content = F.Rect(viewport.Node, "Content", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 3000f));
            Scroll.Content = Content;
            Scroll.MovementType = movement;
            Card = F.ButtonAt(Content.Node, "Card", 0f, 0f, 1000f, 3000f);
            Card.OnClick += () => Clicks++;
        }

        public float Y => Content.AnchoredPosition.Y;

        // One frame through the host's pointer: the world feeds it to the interface, then the list glides in its late update.
        public void Frame_(bool pressed, bool released, Vector2 at, float wheel = 0f)
        {
            var pointer = F.World.Pointer;
            // The pointer has to change before the world steps, since the step is what passes it
            // on. A plain move is sent just on frames with neither press nor release.
            if (pressed)
                pointer.Press(at);
            if (released)
                pointer.Release(at);
            if (!pressed && !released)
                pointer.Move(at);
            if (wheel != 0f)
                pointer.Scroll(wheel);
            F.World.Step(Frame);
        }

        public void Idle(int frames)
        {
            for (var i = 0; i < frames; i++)
                F.World.Step(Frame);
        }
    }

    [Fact]
    public void Normalised_position_runs_from_the_top_to_the_bottom()
    {
        var l = new ListFixture(MovementType.Elastic);
        Assert.Equal(1f, l.Scroll.VerticalNormalizedPosition);
        l.Scroll.ScrollTo(0f);
        Assert.Equal(2000f, l.Y);
        Assert.Equal(0f, l.Scroll.VerticalNormalizedPosition);
        // The scale runs against Y: (1 - 0.25) × 2000 = 1500. The ScrollTo(3) below is out of
        // range and is held to 1, the top.
        l.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1500f, l.Y);
        l.Scroll.ScrollTo(3f);
        Assert.Equal(0f, l.Y);
    }

    [Fact]
    public void A_drag_moves_the_list_with_the_finger_and_cancels_the_card_press()
    {
        var l = new ListFixture(MovementType.Elastic);
        l.Frame_(true, false, Centre);
        Assert.True(l.Card.IsPressed);
        l.Frame_(false, false, Centre - new Vector2(0f, 8f)); // within the threshold: no drag yet
        Assert.Equal(0f, l.Y);
        Assert.True(l.Card.IsPressed);
        // Once past the threshold, Y takes the whole 200 from the press point, including the first
        // 8 that did not move the list. Starting the drag also takes the press away from the card,
        // so the release counts no click.
        l.Frame_(false, false, Centre - new Vector2(0f, 200f));
        Assert.Same(l.Scroll, l.F.Events.DraggedScroll);
        Assert.False(l.Card.IsPressed);
        Assert.Equal(200f, l.Y); // follows from where the finger went down
        l.Frame_(false, true, Centre - new Vector2(0f, 200f));
        Assert.Equal(0, l.Clicks);
        Assert.False(l.Scroll.IsDragging);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_by_the_deceleration_rate()
    {
        var l = new ListFixture(MovementType.Elastic);
        var at = Centre + new Vector2(0f, 300f);
        l.Frame_(true, false, at);
        for (var i = 0; i < 30; i++)
        {
            // Ten units in a sixtieth of a second is 600 a second, and the 30 frames leave Y near
            // 300. The glide adds about 300 at most, well short of the end at 2000, so the ends do
            // not disturb the speeds measured here.
            at -= new Vector2(0f, 10f); // 600 units a second upwards
            l.Frame_(false, false, at);
        }
        l.Frame_(false, true, at);
        var released = l.Scroll.Velocity;
        Assert.InRange(released, 550f, 600f);
        var y = l.Y;
        // Sixty frames make one second, after which 0.135 of the release speed should remain.
        l.Idle(60);
        Assert.True(l.Y > y + 150f, $"glided from {y} to {l.Y}");
        Assert.Equal(released * 0.135f, l.Scroll.Velocity, 0.5f);
        l.Idle(600);
        // Repeated multiplying would still leave a tiny speed after these ten seconds, so an exact
        // zero means the glide cuts small speeds off.
        Assert.Equal(0f, l.Scroll.Velocity);
    }

    [Theory]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Elastic)]
    public void The_list_stops_at_its_ends(MovementType movement)
    {
        var l = new ListFixture(movement);
        // Pull down past the top.
        l.Frame_(true, false, Centre);
        l.Frame_(false, false, Centre + new Vector2(0f, 300f));
        if (movement == MovementType.Clamped)
            Assert.Equal(0f, l.Y);
        else
            Assert.InRange(l.Y, -299f, -1f); // follows, but less than the finger
        l.Frame_(false, true, Centre + new Vector2(0f, 300f));
        // One second lets the elastic list spring back to the top. The clamped list has not left
        // it.
        l.Idle(60);
        Assert.Equal(0f, l.Y, 0.5f);

        // Fling far past the bottom.
        var at = Centre + new Vector2(0f, 400f);
        l.Frame_(true, false, at);
        for (var i = 0; i < 20; i++)
        {
            at -= new Vector2(0f, 40f);
            l.Frame_(false, false, at);
        }
        // Position and speed are set while the finger is still down, so the release starts a glide
        // of 3000 units a second from the very bottom. Both movement types must end at 2000 with
        // the speed gone.
        l.Scroll.ScrollTo(0f);
        l.Scroll.Velocity = 3000f;
        l.Frame_(false, true, at);
        l.Idle(120);
        Assert.Equal(2000f, l.Y, 0.5f);
        Assert.Equal(0f, l.Scroll.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        var l = new ListFixture(MovementType.Clamped);
        l.Frame_(false, false, Centre, wheel: -2f); // towards the player: further down the list
        Assert.Equal(120f, l.Y);
        // Two notches gave 120, so five the other way would reach 120 - 300 = -180, which is held
        // at 0.
        l.Frame_(false, false, Centre, wheel: 5f);
        Assert.Equal(0f, l.Y);
        // At y 100 the pointer is above the window, whose top edge is at 460. Starting from 0, a
        // wheel turn that did reach the list would show up as 120.
        l.Frame_(false, false, new Vector2(540f, 100f), wheel: -2f); // outside the list
        Assert.Equal(0f, l.Y);
    }

    [Fact]
    public void A_short_list_stays_at_the_top()
    {
        var l = new ListFixture(MovementType.Elastic);
        // Content of 600 in a window of 1000 leaves nothing to scroll, so the normalised position
        // reads 1 and ScrollTo(0) has no distance to cover. A drag may still pull the elastic
        // list, hence the 90 frames to settle.
        l.Content.SizeDelta = new Vector2(0f, 600f);
        Assert.Equal(1f, l.Scroll.VerticalNormalizedPosition);
        l.Scroll.ScrollTo(0f);
        Assert.Equal(0f, l.Y);
        l.Frame_(true, false, Centre);
        l.Frame_(false, false, Centre - new Vector2(0f, 200f));
        l.Frame_(false, true, Centre - new Vector2(0f, 200f));
        l.Idle(90);
        Assert.Equal(0f, l.Y, 0.5f);
    }
}
