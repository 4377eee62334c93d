using System.Numerics;
using System.Runtime.CompilerServices;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Looks along its node's forward (+z) with its node's up as up: x right, y up, z into the screen.
/// The matrices use System.Numerics' row-vector convention (<c>clip = v * View * Projection</c>)
/// and map the visible volume to x, y in −1..1 (right, up) and z in −1 (near) .. 1 (far); the
/// renderer feeds them to the graphics API as they are. Screen points are pixels from the
/// top-left corner, y down, like the pointer's.
/// </summary>
public sealed class Camera : Component
{
    private static readonly ConditionalWeakTable<World, List<Camera>> Enabled = new();

    /// <summary>Perspective or orthographic.</summary>
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour (rgba 0..1) the screen is cleared to before this camera draws.</summary>
    public Vector4 ClearColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>Cameras draw in increasing depth; the lowest-depth enabled camera is the world's main camera.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// The world's main camera: the enabled camera of lowest <see cref="Depth"/> (the first enabled
    /// among equals), or null when none is enabled.
    /// </summary>
    public static Camera? Main(World world)
    {
        if (!Enabled.TryGetValue(world, out var list) || list.Count == 0)
            return null;
        var best = list[0];
        for (var i = 1; i < list.Count; i++)
            if (list[i].Depth < best.Depth)
                best = list[i];
        return best;
    }

    /// <summary>The enabled cameras of <paramref name="world"/> in increasing depth, written into <paramref name="into"/>.</summary>
    public static void GetAll(World world, List<Camera> into)
    {
        into.Clear();
        if (Enabled.TryGetValue(world, out var list))
            into.AddRange(list);
        into.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Enabled.GetOrCreateValue(World).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Enabled.TryGetValue(World, out var list))
            list.Remove(this);
    }

    /// <summary>World → camera space: the inverse of the node's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>Camera space → clip space for a screen of width ÷ height <paramref name="aspect"/>.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var n = NearClip;
        var f = FarClip;
        var m = new Matrix4x4();
        if (Projection == Projection.Perspective)
        {
            var sy = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            m.M11 = sy / aspect;
            m.M22 = sy;
            m.M33 = (f + n) / (f - n);
            m.M34 = 1f;
            m.M43 = -2f * f * n / (f - n);
        }
        else
        {
            m.M11 = 1f / (OrthographicSize * aspect);
            m.M22 = 1f / OrthographicSize;
            m.M33 = 2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        return m;
    }

    /// <summary>World → clip space for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>.</summary>
    public Matrix4x4 ViewProjection(float screenWidth, float screenHeight) =>
        ViewMatrix * ProjectionMatrix(screenWidth / screenHeight);

    /// <summary>
    /// Where a world point shows on screen: x, y in pixels from the top-left (y down) and z its
    /// distance in front of the camera along its forward (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 worldPoint, float screenWidth, float screenHeight)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(screenWidth / screenHeight));
        var w = Projection == Projection.Perspective ? clip.W : 1f;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (1f - ndcY) * 0.5f * screenHeight, view.Z);
    }

    /// <summary>
    /// The world point seen at screen pixel <paramref name="screenPoint"/> (from the top-left, y down),
    /// <paramref name="depth"/> units in front of the camera along its forward.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth, float screenWidth, float screenHeight)
    {
        var (halfW, halfH) = HalfExtentsAt(depth, screenWidth / screenHeight);
        var ndcX = screenPoint.X / screenWidth * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenHeight * 2f;
        return CameraToWorld(new Vector3(ndcX * halfW, ndcY * halfH, depth));
    }

    /// <summary>
    /// The ray through screen pixel <paramref name="screenPoint"/>: from the near plane, away from the
    /// camera (for a perspective camera it passes through the camera's position).
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, float screenWidth, float screenHeight)
    {
        var origin = ScreenToWorld(screenPoint, NearClip, screenWidth, screenHeight);
        if (Projection == Projection.Orthographic)
            return new Ray(origin, Node.Forward);
        // The direction from the camera through the point one unit ahead, without subtracting two far-off points.
        var (halfW, halfH) = HalfExtentsAt(1f, screenWidth / screenHeight);
        var ndcX = screenPoint.X / screenWidth * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenHeight * 2f;
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(ndcX * halfW, ndcY * halfH, 1f)), Node.Rotation);
        return new Ray(origin, direction);
    }

    // Half the visible width and height, in world units, at a distance in front of the camera.
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth, float aspect)
    {
        var halfH = Projection == Projection.Perspective
            ? depth * MathF.Tan(FieldOfView * MathF.PI / 360f)
            : OrthographicSize;
        return (halfH * aspect, halfH);
    }

    private Vector3 CameraToWorld(Vector3 cameraPoint) =>
        Vector3.Transform(cameraPoint, Node.Rotation) + Node.Position;
}
