using System.Numerics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using Raylib_cs;

namespace PulseVolley.Desktop.Rendering;

/// <summary>
/// Draws the world's sprites, meshes and particles through the main camera into the letterboxed
/// viewport, in painter's order. Everything under a canvas belongs to the interface pass instead.
/// </summary>
internal sealed class WorldPass
{
    private readonly TextureCache _textures;
    private readonly List<WorldDrawItem> _items = new(256);

    public WorldPass(TextureCache textures) => _textures = textures;

    /// <summary>Draws <paramref name="world"/> seen by its main camera into <paramref name="viewport"/> (window pixels, y down).</summary>
    public void Draw(World world, Hosting.Letterbox viewport, int renderHeight)
    {
        if (Camera.Main(world) is not { } camera)
            return;
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, Rgba.ToColor(camera.ClearColor));
        WorldDrawList.Collect(world, camera, _items);
        if (_items.Count == 0)
            return;

        Rlgl.DrawRenderBatchActive();
        // OpenGL counts viewport rows from the bottom of the window.
        Rlgl.Viewport(viewport.X, renderHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(camera.ProjectionMatrix(viewport.Width / (float)viewport.Height)));
        // As raylib's own 3D mode: the view goes straight into the model-view matrix the batch is drawn with.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(camera.ViewMatrix));

        var right = camera.Node.Right;
        var up = camera.Node.Up;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            switch (item.Drawable)
            {
                case SpriteRenderer sprite: DrawSprite(sprite, item.LocalToWorld); break;
                case MeshRenderer mesh: DrawMesh(mesh, item.LocalToWorld); break;
                case ParticleSystem particles: DrawParticles(particles, item.LocalToWorld, right, up); break;
            }
        }
        _items.Clear();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(screenModelView);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private void DrawSprite(SpriteRenderer renderer, Matrix4x4 m)
    {
        if ((renderer.Material?.Texture ?? renderer.Sprite) is not { } sprite)
            return;
        var rect = renderer.LocalRect;
        Blend.Set(renderer.Material?.Blend ?? Platform.Rendering.BlendMode.Alpha);
        Rlgl.SetTexture(_textures.Get(sprite).Id);
        var color = Rgba.ToColor(renderer.FinalColor);
        // Sprite rows run from the top, so the quad's bottom edge samples the texture's last row.
        Quad(Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0f), m),
            Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), m),
            Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0f), m),
            Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), m),
            color);
    }

    private void DrawMesh(MeshRenderer renderer, Matrix4x4 m)
    {
        if (renderer.Mesh is not { } mesh)
            return;
        var tint = renderer.FinalColor;
        Blend.Set(renderer.Material?.Blend ?? Platform.Rendering.BlendMode.Alpha);
        var texture = renderer.Material?.Texture is { } t ? _textures.Get(t).Id : Rlgl.GetTextureIdDefault();
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        Rlgl.SetTexture(texture);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // Raylib's batch keeps a texture only for quads, so each triangle is a quad with its last corner twice.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            for (var k = 0; k < 4; k++)
            {
                var v = indices[i + Math.Min(k, 2)];
                var c = Rgba.ToColor(colors[v] * tint);
                var p = Vector3.Transform(vertices[v], m);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                // Mesh texture coordinates have v up; raylib's textures have row 0 at the top.
                Rlgl.TexCoord2f(uvs[v].X, 1f - uvs[v].Y);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(ParticleSystem system, Matrix4x4 m, Vector3 right, Vector3 up)
    {
        Blend.Set(system.Material?.Blend ?? Platform.Rendering.BlendMode.Alpha);
        Rlgl.SetTexture(system.Material?.Texture is { } t ? _textures.Get(t).Id : Rlgl.GetTextureIdDefault());
        var tint = system.Material?.Tint ?? Vector4.One;
        var local = system.Space == ParticleSpace.Local;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = local ? Vector3.Transform(p.Position, m) : p.Position;
            // Camera-facing: the quad spans the camera's own right and up directions.
            var r = right * (p.Size * 0.5f);
            var u = up * (p.Size * 0.5f);
            Quad(centre - r + u, centre - r - u, centre + r - u, centre + r + u, Rgba.ToColor(p.Color * tint));
        }
        Rlgl.SetTexture(0);
    }

    // A textured quad over the whole texture: top-left, bottom-left, bottom-right, top-right.
    private static void Quad(Vector3 tl, Vector3 bl, Vector3 br, Vector3 tr, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
    }
}
