/*
 * Checks how a camera maps between a 1080 by 1920 screen and the world in both projections, and
 * how the main camera is picked. The projection tests each build a fresh world through CameraAt,
 * then either send a point out and back or compare it with a value worked out by hand. Screen
 * points are in pixels with y running down from the top edge, and WorldToScreen returns depth
 * along the camera's forward in Z. The last test needs no projection and only reads the order of
 * the enabled cameras.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is handed to each projection call, so every expected pixel below derives from these
    /// two: the centre is (540, 960).
    /// </summary>
    private const float W = 1080f, H = 1920f;

    /// <summary>
    /// Euler angles are in degrees. Clip and view sizes are set here so that the tests don't rest
    /// on the camera's defaults, except for NearClip, which is read back where it matters.
    /// </summary>
    private static Camera CameraAt(Vector3 position, Vector3 euler, Projection projection)
    {
        var world = new World(new WorldServices());
        var node = world.CreateNode("Camera");
        node.LocalPosition = position;
        node.LocalEulerAngles = euler;
        var cam = node.AddComponent<Camera>();
        cam.Projection = projection;
        cam.FieldOfView = 60f;
        cam.OrthographicSize = 960f;
        cam.FarClip = 5000f;
        return cam;
    }

    /// <summary>
    /// The two middle numbers are pixel offsets from the screen centre, the last is a depth. All
    /// rows stay on the screen and short of the 5000 far clip.
    /// </summary>
    public static TheoryData<Projection, float, float, float> Points => new()
    {
        { Projection.Perspective, 0f, 0f, 500f },
        { Projection.Perspective, 123f, -45f, 500f },
        { Projection.Perspective, -300f, 700f, 1800f },
        { Projection.Orthographic, 123f, -45f, 500f },
        { Projection.Orthographic, -300f, 700f, 1800f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Screen_to_world_at_a_depth_and_back_round_trips(Projection projection, float sx, float sy, float depth)
    {
        var cam = CameraAt(new Vector3(40f, -600f, -800f), new Vector3(20f, 5f, 0f), projection);
        // For offsets 123 and -45 this is pixel (663, 915).
        var screen = new Vector2(W / 2f + sx, H / 2f + sy);
        var world = cam.ScreenToWorld(screen, depth, W, H);
        // The point lies depth units ahead along the camera's forward.
        Assert.Equal(depth, Vector3.Dot(world - cam.Node.Position, cam.Node.Forward), 2);
        var back = cam.WorldToScreen(world, W, H);
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
        // Z must be the depth along the forward, not the straight distance to the point, which is
        // longer for an off-centre pixel in perspective.
        Assert.Equal(depth, back.Z, 2);
    }

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void Right_is_right_up_is_up_and_forward_is_into_the_screen(Projection projection)
    {
        var cam = CameraAt(Vector3.Zero, Vector3.Zero, projection);
        var centre = cam.WorldToScreen(new Vector3(0f, 0f, 500f), W, H);
        // An unturned camera at the origin needs no rounding here, so the comparison is exact:
        // (540, 960, 500).
        Assert.Equal(new Vector3(W / 2f, H / 2f, 500f), centre);
        Assert.True(cam.WorldToScreen(new Vector3(100f, 0f, 500f), W, H).X > W / 2f);
        Assert.True(cam.WorldToScreen(new Vector3(0f, 100f, 500f), W, H).Y < H / 2f); // screen y runs down
        // The sign of Z is what tells a point behind the camera from one in front.
        Assert.True(cam.WorldToScreen(new Vector3(0f, 0f, -500f), W, H).Z < 0f);

        // Turned +90° about y, the camera looks along +x.
        cam.Node.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var ahead = cam.WorldToScreen(new Vector3(500f, 0f, 0f), W, H);
        Assert.Equal(W / 2f, ahead.X, 2);
        Assert.Equal(500f, ahead.Z, 2);
    }

    [Fact]
    public void Perspective_shows_the_field_of_view_and_maps_depth_from_near_to_far()
    {
        var cam = CameraAt(Vector3.Zero, Vector3.Zero, Projection.Perspective);
        // At depth d the screen's top edge is d·tan(30°) up.
        var top = cam.ScreenToWorld(new Vector2(W / 2f, 0f), 1000f, W, H);
        // The field of view is the vertical one: half of 60° gives 1000 · tan(30°), about 577.35.
        Assert.Equal(1000f * MathF.Tan(MathF.PI / 6f), top.Y, 2);
        // The width follows from the aspect ratio: 577.35 · 1080 / 1920 is about 324.76 to the
        // right edge.
        Assert.Equal(top.Y * W / H, cam.ScreenToWorld(new Vector2(W, 0f), 1000f, W, H).X, 2);

        var vp = cam.ViewProjection(W, H);
        // The transform gives clip coordinates, so z has to be divided by w before it can be
        // compared with the -1 to 1 depth range.
        var near = Vector4.Transform(new Vector4(0f, 0f, cam.NearClip, 1f), vp);
        var far = Vector4.Transform(new Vector4(0f, 0f, cam.FarClip, 1f), vp);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void A_ray_through_the_centre_runs_along_the_forward()
    {
        var cam = CameraAt(new Vector3(0f, -600f, -800f), new Vector3(20f, 0f, 0f), Projection.Perspective);
        var ray = cam.ScreenPointToRay(new Vector2(W / 2f, H / 2f), W, H);
        Assert.True(Vector3.Distance(cam.Node.Forward, ray.Direction) < 1e-4f);
        // Any point along a ray shows at the pixel it was cast through.
        var pixel = new Vector2(200f, 1500f);
        // The 700 is arbitrary, since moving along the ray must not change the pixel.
        var onRay = cam.ScreenPointToRay(pixel, W, H).GetPoint(700f);
        var seen = cam.WorldToScreen(onRay, W, H);
        Assert.True(Vector2.Distance(pixel, new Vector2(seen.X, seen.Y)) < 0.05f);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_of_lowest_depth()
    {
        var world = new World(new WorldServices());
        // A world without cameras gives null rather than throwing.
        Assert.Null(Camera.Main(world));
        var a = world.CreateNode("A").AddComponent<Camera>();
        var b = world.CreateNode("B").AddComponent<Camera>();
        // Both cameras still have the same depth, so the tie goes to the one created first.
        Assert.Same(a, Camera.Main(world));
        b.Depth = -1f;
        Assert.Same(b, Camera.Main(world));
        // Deactivating the node takes its camera out of the choice, although its depth is still
        // the lowest.
        b.Node.SetActive(false);
        Assert.Same(a, Camera.Main(world));
        var all = new List<Camera>();
        b.Node.SetActive(true);
        Camera.GetAll(world, all);
        // The list comes back in ascending depth, so b at -1 precedes a despite being created
        // later.
        Assert.Equal(new[] { b, a }, all);
    }
}
