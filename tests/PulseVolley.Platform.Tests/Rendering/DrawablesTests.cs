/*
 * Checks that sprites and meshes reject arrays of the wrong size, that a sprite renderer works out
 * its rectangle and colour from its sprite, pivot and material, and that the world draw list is
 * filtered and sorted. No frame is stepped: each result is read straight after the setters or the
 * Collect call.
 */
using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Rendering;

public class DrawablesTests
{
    [Fact]
    public void Sprites_and_meshes_refuse_arrays_that_do_not_fit()
    {
        // Four bytes per pixel make 2 · 2 · 4 = 16, so 15 is one short.
        Assert.Contains("needs 16 bytes", Assert.Throws<ArgumentException>(() => new Sprite("dot", 2, 2, new byte[15])).Message);
        Assert.Throws<ArgumentException>(() => new Sprite("dot", 0, 2, []));
        Assert.Throws<ArgumentException>(() => new Sprite("dot", 1, 1, new byte[4], pixelsPerUnit: 0f));

        Vector3[] tri = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        Assert.Contains("vertex 3 of 3", Assert.Throws<ArgumentException>(() => new Mesh("gun", tri, [0, 1, 3])).Message);
        // Two indices don't make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("gun", tri, [0, 1]));
        // Optional arrays must match the vertex count too: two uvs for three vertices are refused.
        Assert.Throws<ArgumentException>(() => new Mesh("gun", tri, [0, 1, 2], uvs: new Vector2[2]));
        var mesh = new Mesh("gun", tri, [0, 1, 2]);
        // Left out, the colours default to white for each vertex.
        Assert.Equal(Vector4.One, mesh.Colors[2]);
        var v = mesh.Version;
        mesh.Set(tri, [2, 1, 0]);
        // Each Set raises the version by one, so whoever remembers the old number can tell that
        // the geometry changed.
        Assert.Equal(v + 1, mesh.Version);
    }

    [Fact]
    public void A_sprite_renderer_is_sized_by_its_sprite_about_the_pivot_unless_told()
    {
        var world = new World(new WorldServices());
        var sr = world.CreateNode("Ball").AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite("ball", 200, 100, new byte[200 * 100 * 4], pixelsPerUnit: 2f, pivot: new Vector2(0.5f, 0f));
        // 200 × 100 pixels at 2 pixels per unit are 100 × 50 units. The pivot at the middle of the
        // bottom edge puts x at -0.5 · 100 = -50 and y at 0.
        Assert.Equal(new Rect(-50f, 0f, 100f, 50f), sr.LocalRect);
        sr.Size = new Vector2(10f, 10f);
        // An explicit size replaces the sprite's, but the pivot still places the rectangle.
        Assert.Equal(new Rect(-5f, 0f, 10f, 10f), sr.LocalRect);
        sr.ResetSize();
        Assert.Equal(new Vector2(100f, 50f), sr.Size);
        sr.Alpha = 0.5f;
        sr.Material = new Material("glow") { Blend = BlendMode.Additive, Tint = new Vector4(1f, 0f, 0f, 1f) };
        // The material's tint gives the red, and the renderer's alpha scales the tint's alpha of 1
        // down to 0.5.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.5f), sr.FinalColor);
    }

    [Fact]
    public void The_world_draws_by_sorting_order_then_farther_first_and_skips_canvases()
    {
        var world = new World(new WorldServices());
        var cam = world.CreateNode("Camera").AddComponent<Camera>();
        // The camera sits unturned at the origin, so z is also the distance that the list sorts
        // by.
        SpriteRenderer At(string name, float z, int order, Node? parent = null)
        {
            var node = world.CreateNode(name, parent);
            node.LocalPosition = new Vector3(0f, 0f, z);
            var sr = node.AddComponent<SpriteRenderer>();
            sr.SortingOrder = order;
            return sr;
        }
        var near = At("Near", 100f, 0);
        var far = At("Far", 900f, 0);
        var front = At("Front", 1000f, 5);
        var sameA = At("SameA", 500f, 1);
        var sameB = At("SameB", 500f, 1);
        var hidden = At("Hidden", 10f, 0);
        hidden.Node.SetActive(false);
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        At("OnCanvas", 10f, 0, canvas);
        var gun = world.CreateNode("Gun").AddComponent<MeshRenderer>();

        var items = new List<WorldDrawItem>();
        WorldDrawList.Collect(world, cam, items);
        // Order 0 runs from 900 to 100 to the gun at 0, then the two equal items keep their
        // creation order. Front comes last although it is the farthest, because sorting order
        // outranks distance.
        Assert.Equal(new Component[] { far, near, gun, sameA, sameB, front }, items.Select(i => i.Drawable));
        Assert.Equal(900f, items[0].Distance);
    }
}
