using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Rendering;

/// <summary>
/// Gathers what a camera draws of the world: sprite renderers, mesh renderers and particle
/// systems on active nodes outside canvases, ordered by sorting order, then farther first (so
/// transparent glows layer correctly), then hierarchy order.
/// </summary>
public static class WorldDrawList
{
    /// <summary>Writes the world's drawables, in drawing order for <paramref name="camera"/>, into <paramref name="into"/> (cleared first).</summary>
    public static void Collect(World world, Camera camera, List<WorldDrawItem> into)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var eye = camera.Node.Position;
        var forward = camera.Node.Forward;
        foreach (var root in world.Roots)
            Visit(root, eye, forward, into);
        into.Sort(Compare);
    }

    private static readonly Comparison<WorldDrawItem> Compare = static (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    };

    private static void Visit(Node node, Vector3 eye, Vector3 forward, List<WorldDrawItem> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed || node.GetComponent<Canvas>() is not null)
            return;
        foreach (var c in node.Components)
        {
            if (c is SpriteRenderer or MeshRenderer or ParticleSystem)
            {
                var toWorld = node.LocalToWorld;
                into.Add(new WorldDrawItem(c, toWorld, Vector3.Dot(toWorld.Translation - eye, forward)) { Sequence = into.Count });
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
            Visit(node.GetChild(i), eye, forward, into);
    }
}
