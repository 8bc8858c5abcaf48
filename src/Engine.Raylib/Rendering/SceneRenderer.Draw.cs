/*
 * Draws the item lists of a camera view through raylib. DrawOpaque sends runs that share a mesh
 * and material to DrawInstanced and the rest to DrawSingle, and the same walk fills the shadow map
 * with depth programs. DrawTransparent keeps the list's order and hands each item to the particle,
 * sprite or mesh path. These paths all fill one shared material with a program, texture and colour
 * just before drawing, so a new path must set whatever it relies on. Skinned meshes are bent on
 * the GPU where possible, otherwise on the CPU.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Mesh = Quorvel.Engine.Rendering.Mesh;
using Material = Quorvel.Engine.Rendering.Material;

namespace Quorvel.Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// One mesh per system, matched by object identity and replaced when the system's capacity
    /// changes.
    /// </summary>
    private readonly Dictionary<ParticleSystem, Mesh> particleMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly Mesh quad = MakeQuad();

    private Quorvel.Engine.Rendering.Texture2D? particleTexture;

    /// <summary>Opaque items in batch order; runs of one mesh and material are drawn as one instanced call.</summary>
    internal void DrawOpaque(CameraView view, bool shadowPass)
    {
        var items = view.Opaque;
        int i = 0;
        while (i < items.Count)
        {
            var item = items[i];
            // A run grows only over neighbours, so items A A B A make runs of 2, 1 and 1, and the
            // saving depends on how the list is sorted. Skinned renderers stay at 1 because each
            // has its own pose.
            int run = 1;
            if (item.Renderer is MeshRenderer)
                while (i + run < items.Count && items[i + run].Renderer is MeshRenderer && items[i + run].Mesh == item.Mesh && items[i + run].Material == item.Material) run++;
            // DrawSingle does not look at CastShadows, so a lone item that casts none has to be
            // stopped here. For a longer run this ensures that DrawInstanced finds at least one
            // instance.
            if (shadowPass && !AnyCaster(items, i, run)) { i += run; continue; }
            if (run > 1) DrawInstanced(items, i, run, shadowPass);
            else DrawSingle(item, shadowPass);
            i += run;
        }
    }

    /// <summary>Draws shadow casters with the depth programs (the shadow map's pass).</summary>
    internal void DrawShadowCasters(CameraView casters) => DrawOpaque(casters, shadowPass: true);

    private static bool AnyCaster(List<DrawItem> items, int start, int count)
    {
        for (int k = start; k < start + count; k++) if (items[k].Renderer.CastShadows) return true;
        return false;
    }

    private unsafe void Bind(Material m, LitProgram program)
    {
        material.Shader = program.Shader;
        // A material without a texture gets white, so its colour comes through unchanged.
        material.Maps[0].Texture = Textures.Get(m.MainTexture);
        material.Maps[0].Color = ToRl(m.Color);
        // Set for every material, since the shared one would otherwise still hold the reflection
        // of the last water drawn.
        material.Maps[3].Texture = m.Shader.Kind == ShaderKind.Water ? Textures.Get(m.GetTexture(WaterShading.ReflectionTextureName)) : GpuTextures.White;
        program.SetMaterial(m);
    }

    private void DrawSingle(in DrawItem item, bool shadowPass)
    {
        if (item.Renderer is SkinnedMeshRenderer skinned) { DrawSkinned(item.Material, skinned, shadowPass); return; }
        var mesh = item.Mesh;
        if (mesh is null || mesh.VertexCount == 0) return;
        Bind(item.Material, Program(shadowPass ? ProgramKind.Depth : ProgramKind.Plain, item.Material));
        RL.DrawMesh(meshes.Get(mesh), material, GlSpace.Model(item.Renderer.Transform.LocalToWorldMatrix));
    }

    /// <summary>
    /// A skinned mesh bent in the vertex program from its bones' matrices, the mesh itself uploaded once; where that
    /// cannot draw it (more bones than the program holds, weights the GPU copy cannot carry, GPU skinning off or not
    /// compiled) it is skinned on the CPU and drawn with the plain program.
    /// </summary>
    private void DrawSkinned(Material m, SkinnedMeshRenderer renderer, bool shadowPass)
    {
        var source = renderer.SharedMesh;
        if (source is null || source.VertexCount == 0) return;
        var model = GlSpace.Model(renderer.Transform.LocalToWorldMatrix);
        int bones = renderer.Bones.Length;
        if (GpuSkinning && bones is > 0 and <= ShaderSources.MaxSkinBones)
        {
            var program = Program(shadowPass ? ProgramKind.DepthSkinned : ProgramKind.Skinned, m);
            // Skins is tested first, so no skinned copy of the mesh is requested for a program
            // that could not use it. If either test fails, control falls through to the CPU path
            // below.
            if (program.Skins && meshes.TryGetSkinned(source, bones, out var gpu))
            {
                Bind(m, program);
                program.SetSkin(renderer.SkinMatrices(pose));
                RL.DrawMesh(gpu, material, model);
                return;
            }
        }
        Bind(m, Program(shadowPass ? ProgramKind.Depth : ProgramKind.Plain, m));
        // The baked mesh is drawn with the same model matrix as the GPU path, so its vertices have
        // to be in the renderer's local space.
        RL.DrawMesh(meshes.Get(renderer.BakeMesh(pose)), material, model);
    }

    private void DrawInstanced(List<DrawItem> items, int start, int count, bool shadowPass)
    {
        // At least doubles when it grows, to avoid a new array for each slightly longer run: from
        // 100, a run of 120 makes 200 and a run of 500 makes 500.
        if (instances.Length < count) instances = new Matrix4x4[Math.Max(count, instances.Length * 2)];
        // Counts the matrices actually written. In the shadow pass a run of 5 with 2 casters draws
        // 2; entries past n are left over from earlier runs and must not be drawn.
        int n = 0;
        for (int k = start; k < start + count; k++)
            if (!shadowPass || items[k].Renderer.CastShadows) instances[n++] = GlSpace.Model(items[k].Renderer.Transform.LocalToWorldMatrix);
        var m = items[start].Material;
        Bind(m, Program(shadowPass ? ProgramKind.DepthInstanced : ProgramKind.Instanced, m));
        RL.DrawMeshInstanced(meshes.Get(items[start].Mesh!), material, instances, n);
    }

    private void DrawTransparent(CameraView view, Camera camera)
    {
        var items = view.Transparent;
        if (items.Count == 0) return;
        // Anything still queued in raylib's batch is drawn first, so that it gets the depth and
        // culling state it was queued under.
        Rlgl.DrawRenderBatchActive();
        // Transparent items are still tested against the depth of opaque ones but write none, so
        // they do not cut holes in each other. With culling off, flat sprites show from both
        // sides.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Renderer)
            {
                case ParticleSystem ps: DrawParticles(ps, camera, item.Material); break;
                case SpriteRenderer sr: DrawSprite(sr); break;
                default: DrawSingle(item, shadowPass: false); break;
            }
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private unsafe void DrawSprite(SpriteRenderer sr)
    {
        var sprite = sr.Sprite;
        if (sprite is null) return;
        var uv = sprite.UvRect; // x0, y0, x1, y1
        // A flip swaps the ends of the range, which makes the scale below negative. For u from
        // 0.25 to 0.5, flipped, the scale is -0.25 and the offset 0.5, so the quad's left edge
        // reads 0.5 and its right edge 0.25.
        float u0 = sr.FlipX ? uv.Z : uv.X, u1 = sr.FlipX ? uv.X : uv.Z;
        float v0 = sr.FlipY ? uv.W : uv.Y, v1 = sr.FlipY ? uv.Y : uv.W;
        var unlit = Program(ProgramKind.Plain, Shade.Unlit, viewFeatures);
        material.Shader = unlit.Shader;
        material.Maps[0].Texture = Textures.Get(sprite.Texture);
        material.Maps[0].Color = ToRl(sr.Color);
        unlit.SetUvTransform(new Vector4(u1 - u0, v1 - v0, u0, v0));
        var size = sprite.WorldSize;
        // Moves the pivot to the local origin after scaling. With size 2 and pivot 0 the quad
        // spans -1 to 1, shifts by 1 and ends up from 0 to 2; a pivot of 0.5 shifts nothing.
        var local = Matrix4x4.CreateScale(size.X, size.Y, 1f) * Matrix4x4.CreateTranslation((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y, 0f);
        RL.DrawMesh(meshes.Get(quad), material, GlSpace.Model(local * sr.Transform.LocalToWorldMatrix));
    }

    /// <summary>
    /// Camera-facing squares for every live particle, written into the front of one dynamic mesh per system; only
    /// those are sent and drawn.
    /// </summary>
    private unsafe void DrawParticles(ParticleSystem ps, Camera camera, Material m)
    {
        int capacity = ps.MaxParticles;
        if (!particleMeshes.TryGetValue(ps, out var mesh) || mesh.VertexCount != capacity * 4)
        {
            mesh = MakeParticleMesh(capacity);
            particleMeshes[ps] = mesh;
        }
        // Half the camera's axes, since corners lie on both sides of the centre: a particle of
        // size 1 spans one unit.
        var right = camera.Transform.Right * 0.5f;
        var up = camera.Transform.Up * 0.5f;
        var v = mesh.Vertices;
        var c = mesh.Colors;
        var live = ps.Particles;
        int drawn = Math.Min(live.Length, capacity);
        if (drawn == 0) return;
        for (int i = 0; i < drawn; i++)
        {
            int k = i * 4;
            ps.Evaluate(live[i], out var color, out float size);
            var p = live[i].Position;
            var r = right * size;
            var u = up * size;
            // The corners go bottom left, top left, top right, bottom right. They must keep this
            // order to match the texture coordinates and triangles that MakeParticleMesh sets
            // once.
            v[k] = p - r - u; v[k + 1] = p - r + u; v[k + 2] = p + r + u; v[k + 3] = p + r - u;
            c[k] = c[k + 1] = c[k + 2] = c[k + 3] = color;
        }
        var unlit = Program(ProgramKind.Plain, Shade.Unlit, viewFeatures);
        material.Shader = unlit.Shader;
        // The built-in dot is made the first time a material has no texture, then shared by all
        // systems.
        material.Maps[0].Texture = Textures.Get(m.MainTexture ?? (particleTexture ??= MakeParticleTexture()));
        material.Maps[0].Color = ToRl(m.Color);
        // Sprites use this same program, so the part of the texture chosen by the last sprite must
        // be replaced with the whole.
        unlit.SetUvTransform(new Vector4(1f, 1f, 0f, 0f));
        var gpu = meshes.GetLive(mesh, drawn * 4);
        // Stops the draw after the live particles: 3 of them use 12 vertices and 6 triangles,
        // whatever the capacity. The mesh is a struct, so this changes only the local copy's
        // count.
        gpu.TriangleCount = drawn * 2;
        // Identity because the corners were built from particle positions and camera axes already
        // in world space.
        RL.DrawMesh(gpu, material, Matrix4x4.Identity);
    }

    private static Mesh MakeParticleMesh(int capacity)
    {
        var mesh = new Mesh("Particles") { Dynamic = true };
        var uv = new Vector2[capacity * 4];
        var tris = new int[capacity * 6];
        for (int i = 0; i < capacity; i++)
        {
            uv[i * 4] = new(0, 0); uv[i * 4 + 1] = new(0, 1); uv[i * 4 + 2] = new(1, 1); uv[i * 4 + 3] = new(1, 0);
            int v = i * 4, t = i * 6;
            // Two triangles a square, sharing the diagonal from the first corner to the third.
            // Particle 1 has v = 4 and t = 6, giving 4, 5, 6 and 4, 6, 7.
            tris[t] = v; tris[t + 1] = v + 1; tris[t + 2] = v + 2; tris[t + 3] = v; tris[t + 4] = v + 2; tris[t + 5] = v + 3;
        }
        var normals = new Vector3[capacity * 4];
        Array.Fill(normals, -Vector3.UnitZ);
        mesh.Set(new Vector3[capacity * 4], normals, uv, tris, new Quorvel.Engine.Rendering.Color[capacity * 4]);
        return mesh;
    }

    /// <summary>
    /// One unit wide and centred on the origin, so scaling by a sprite's world size gives exactly
    /// that size. Its texture coordinates run from 0 to 1, which the uv transform maps to the
    /// sprite's rectangle.
    /// </summary>
    private static Mesh MakeQuad()
    {
        var mesh = new Mesh("Quad");
        mesh.Set(
            [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    /// <summary>A soft round dot: white, alpha falling off from the centre.</summary>
    private static Quorvel.Engine.Rendering.Texture2D MakeParticleTexture()
    {
        const int size = 32;
        var t = new Quorvel.Engine.Rendering.Texture2D(size, size) { Wrap = WrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Takes the pixel's centre into the range -1 to 1: x = 0 gives -0.96875 and x = 31
                // gives 0.96875, so the dot is symmetrical.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                // Corner pixels lie further than 1 from the centre, and the clamp turns their
                // negative result into 0. Squaring below softens the edge: halfway out, 0.5
                // becomes an alpha of 0.25.
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                t.SetPixel(x, y, new Quorvel.Engine.Rendering.Color(1, 1, 1, a * a));
            }
        t.Apply();
        return t;
    }
}
