using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Desktop.Ads;

/// <summary>
/// The house ad's pictures for "Orbit Bakery", a game the demo network advertises: a dusk
/// backdrop, a frosted planet with a ring, a rounded panel and a close mark. Drawn once.
/// </summary>
internal sealed class DemoAdArt
{
    public readonly Sprite Backdrop = PixelShader.Sprite("DemoAdBackdrop", 8, 256, static (_, y) =>
        Vector4.Lerp(new Vector4(0.16f, 0.05f, 0.30f, 1f), new Vector4(0.98f, 0.45f, 0.35f, 1f), y * y));

    public readonly Sprite Planet = PixelShader.Sprite("DemoAdPlanet", 512, 512, static (x, y) =>
    {
        var p = new Vector2(x - 0.5f, y - 0.5f) * 2f;
        // A tilted ring behind and in front of a frosted ball.
        var ring = new Vector2(p.X, (p.Y + p.X * 0.25f) * 3.2f).Length();
        var onRing = Edge(MathF.Abs(ring - 0.86f), 0.08f);
        var r = p.Length() / 0.62f;
        var ball = Edge(r - 1f, 0.02f);
        var frosting = p.Y + 0.12f * MathF.Sin(p.X * 18f) < -0.12f;
        var lit = 0.75f + 0.25f * Math.Clamp(-(p.X + p.Y), -1f, 1f);
        var body = frosting ? new Vector4(1f, 0.86f, 0.93f, 1f) : new Vector4(0.96f, 0.64f, 0.28f, 1f);
        body = new Vector4(body.X * lit, body.Y * lit, body.Z * lit, ball);
        var ringColour = new Vector4(0.55f, 0.95f, 1f, onRing);
        var inFront = p.Y + p.X * 0.25f > 0f;
        return inFront ? Over(ringColour, body) : Over(body, ringColour);
    });

    public readonly Sprite Panel = RoundedPanel("DemoAdPanel", 64, 24f);

    public readonly Sprite Close = PixelShader.Sprite("DemoAdClose", 128, 128, static (x, y) =>
    {
        var p = new Vector2(x, y) - new Vector2(0.5f);
        var disc = Edge(p.Length() - 0.48f, 0.01f);
        var cross = MathF.Min(MathF.Abs(p.X - p.Y), MathF.Abs(p.X + p.Y)) < 0.06f && MathF.Abs(p.X) < 0.2f;
        return cross ? new Vector4(0.1f, 0.05f, 0.2f, 1f) : new Vector4(1f, 1f, 1f, disc * 0.92f);
    });

    // White, so the image tint colours it; sliced so its corners keep their size.
    private static Sprite RoundedPanel(string name, int size, float radius) =>
        new(name, size, size, PixelShader.Pixels(size, size, (x, y) =>
        {
            var px = new Vector2(x * size, y * size);
            var inner = Vector2.Clamp(px, new Vector2(radius), new Vector2(size - radius));
            return new Vector4(1f, 1f, 1f, Edge(Vector2.Distance(px, inner) - radius, 1.5f));
        })) { Border = new Vector4(radius) };

    // The source drawn over the destination.
    private static Vector4 Over(Vector4 top, Vector4 bottom)
    {
        var a = top.W + bottom.W * (1f - top.W);
        if (a <= 0f)
            return Vector4.Zero;
        var rgb = (new Vector3(top.X, top.Y, top.Z) * top.W + new Vector3(bottom.X, bottom.Y, bottom.Z) * bottom.W * (1f - top.W)) / a;
        return new Vector4(rgb, a);
    }

    // 1 inside (negative distance), 0 outside, soft across the width.
    private static float Edge(float distance, float width) => Math.Clamp(0.5f - distance / width, 0f, 1f);
}
