/*
 * Draws the opaque shadow casters from the sun's side into one colour texture that holds packed
 * depth, and returns the settings the lit shader needs to look it up. The scene renderer calls
 * Render before drawing its views, and passes the one result to them all. The texture is kept
 * between calls, while the caster list is rebuilt on each. Drawing goes back through the scene
 * renderer, which owns the programs and meshes.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Mesh = Quorvel.Engine.Rendering.Mesh;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// The sun's shadow map: shadow casters drawn from the light into a depth picture around the main camera, as the
/// quality allows (off; hard only; soft where the light asks). The lit shader compares against it.
/// </summary>
internal sealed class ShadowMaps(SceneRenderer renderer) : IDisposable
{
    private readonly CameraView casters = new();
    private RenderTexture2D map;
    private int mapSize;

    /// <summary>
    /// Meaningful only after a Render that returned Enabled; the scene renderer binds a white
    /// texture otherwise.
    /// </summary>
    public Raylib_cs.Texture2D MapTexture => map.Texture;

    /// <summary>Half the side of the square around the main camera that gets shadows, in world units.</summary>
    public float Coverage { get; set; } = 25f;

    public ShadowSetup Render(RenderWorld world)
    {
        var light = world.SunLight;
        var camera = world.MainCamera;
        // The default result has Enabled false. A map made earlier stays allocated, with its old
        // contents.
        if (world.Shadows == ShadowQuality.Disable || light is null || light.Shadows == LightShadows.None || camera is null) return default;
        int size = QualitySettings.ShadowMapSize(world.ShadowResolution);
        if (map.Id == 0 || mapSize != size)
        {
            if (map.Id != 0) RL.UnloadRenderTexture(map);
            map = RL.LoadRenderTexture(size, size);
            // Depth is split over four channels, so filtering between texels would blend the parts
            // into false depths.
            RL.SetTextureFilter(map.Texture, TextureFilter.Point);
            RL.SetTextureWrap(map.Texture, TextureWrap.Clamp);
            mapSize = size;
        }

        float r = Coverage;
        // The square is centred Coverage units ahead of the camera, so less of it is spent behind
        // the view.
        var centre = camera.Transform.Position + camera.Transform.Forward * r;
        var rotation = light.Transform.Rotation;
        // With a Coverage of 25 the eye sits 50 units back from the centre and the depth range
        // ends at 100, leaving about as much room behind the centre as before it.
        var eye = centre - light.Transform.Forward * (r * 2f);
        var lightToWorld = Matrix4x4.CreateFromQuaternion(rotation);
        lightToWorld.Translation = eye;
        Matrix4x4.Invert(lightToWorld, out var worldToLight);
        var view = GlSpace.View(worldToLight);
        var projection = GlSpace.Orthographic(r, r, 0.1f, r * 4f);

        casters.Clear();
        var list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var rend = list[i];
            // Transparent materials, and renderers without a material, cast nothing.
            if (!rend.CastShadows || rend.SharedMaterial is not { IsTransparent: false } mat) continue;
            Mesh? mesh = rend switch { MeshRenderer m => m.Mesh, SkinnedMeshRenderer s => s.SharedMesh, _ => null };
            if (mesh is null) continue;
            casters.Add(rend, mesh, mat, eye);
        }
        casters.Sort();

        RL.BeginTextureMode(map);
        // White unpacks to a depth just above 1, so texels no caster covers count as lit.
        RL.ClearBackground(Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        // Alpha carries part of the packed depth, and blending would corrupt it.
        Rlgl.DisableColorBlend();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        GlSpace.BeginCulling();
        renderer.DrawShadowCasters(casters);
        // Flushes what is still batched while the light's matrices are set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        GlSpace.EndCulling();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();

        // The view applies first, then the projection, matching the shader's
        // matrix-times-column-vector product.
        return new ShadowSetup
        {
            Enabled = true,
            Soft = light.Shadows == LightShadows.Soft && world.Shadows == ShadowQuality.All,
            Strength = light.ShadowStrength,
            Bias = 0.003f,
            LightViewProjection = projection * view,
        };
    }

    public void Dispose()
    {
        if (map.Id != 0) RL.UnloadRenderTexture(map);
    }
}
