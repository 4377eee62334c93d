using System.Numerics;
using PulseVolley.Platform.Physics;

namespace PulseVolley.Platform.Tests.Physics;

public class SweptOverlapTests
{
    // A segment from start along move against a 10 × 10 half-extent box grown by radius 5 with round corners.
    [Theory]
    [InlineData(-30f, 0f, 60f, 0f, true)]      // straight through the middle
    [InlineData(-30f, 14.9f, 60f, 0f, true)]   // along the grown top edge
    [InlineData(-30f, 15.1f, 60f, 0f, false)]  // just above it
    [InlineData(20f, 20f, 0f, 0f, false)]      // resting in the square corner the rounding cuts away
    [InlineData(13f, 13f, 0f, 0f, true)]       // resting inside the corner circle
    [InlineData(30f, 0f, 30f, 0f, false)]      // moving away
    [InlineData(-40f, 40f, 80f, -80f, true)]   // diagonal through the centre
    [InlineData(-10f, 30f, 40f, -10f, false)]  // diagonal clipping only the cut-away corner
    public void A_circle_against_a_box(float sx, float sy, float mx, float my, bool meets) =>
        Assert.Equal(meets, SweptOverlap.SegmentMeetsRoundedBox(new Vector2(sx, sy), new Vector2(mx, my), new Vector2(10f, 10f), 5f));
}
