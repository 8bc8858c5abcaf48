using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// Paints every camera's view of the frame into the window or its render target: clear or sky, opaque things with
/// identical mesh and material pairs instanced, then transparent things, particles and sprites from far to near,
/// then world-space canvases; image effects run on cameras that carry them. Also the render backend the engine
/// calls for read-backs and one-off camera renders.
/// </summary>
internal sealed partial class SceneRenderer : IWindowPainter, IRenderBackend, IDisposable
{
    private readonly Host host;
    private readonly RenderWorld world;
    private readonly GpuMeshes meshes = new();
    private readonly LitVariants variants;
    /// <summary>Numbers each view drawn; a program is given a view's uniforms the first time it draws in it.</summary>
    private int viewNumber;
    private int viewFeatures;
    private Camera? viewCamera;
    private ShadowSetup viewShadow;
    /// <summary>Numbers each painting (the frame's, or one camera rendered alone): bones stand still within one.</summary>
    private int pose;
    private readonly ShadowMaps shadows;
    private readonly ImageEffectChain effects;
    private readonly FlarePainter flares;
    private readonly CameraView oneOff = new();
    private RlMaterial material;
    private Matrix4x4[] instances = new Matrix4x4[256];

    public SceneRenderer(Host host)
    {
        this.host = host;
        world = RenderWorld.For(host);
        Textures = new GpuTextures();
        variants = new LitVariants(host.Log);
        variants.Get(ProgramKind.Plain, Shade.Lit, 0);
        material = RL.LoadMaterialDefault();
        shadows = new ShadowMaps(this);
        effects = new ImageEffectChain(host.Log, Textures);
        flares = new FlarePainter(host.Log);
        world.Backend = this;
    }

    public int Order => 0;

    public GpuTextures Textures { get; }

    /// <summary>Bends skinned meshes in the vertex program where it can; off, every one is skinned on the CPU (to compare).</summary>
    public bool GpuSkinning { get; set; } = true;

    /// <summary>The program that draws a material in the view being drawn.</summary>
    private LitProgram Program(ProgramKind kind, Quorvel.Engine.Rendering.Material m) =>
        Program(kind, LitVariants.ShadeOf(m), LitVariants.WithMaterial(viewFeatures, m));

    /// <summary>The program for one kind of draw, shading and features, given the view's uniforms on first use.</summary>
    private LitProgram Program(ProgramKind kind, Shade shade, int features)
    {
        var program = variants.Get(kind, shade, features);
        if (!LitVariants.IsDepth(kind) && program.View != viewNumber)
        {
            program.SetFrame(world, viewCamera!, host.Time.Time, viewShadow);
            program.View = viewNumber;
        }
        return program;
    }

    /// <summary>Paints world-space canvases inside a camera's 3D pass; set by the UI painter.</summary>
    public Action<Camera>? WorldCanvasPainter { get; set; }

    public void Paint(int width, int height)
    {
        pose++;
        var shadow = shadows.Render(world);
        for (int i = 0; i < world.ViewCount; i++)
        {
            var view = world.Views[i];
            if (view.Camera is { Destroyed: false } camera) RenderView(camera, view, width, height, shadow);
        }
    }

    public void RenderCamera(Camera camera)
    {
        if (camera.TargetTexture is null)
        {
            host.Log.Warning($"Camera '{camera.Name}' has no render target; rendering it alone draws nothing.");
            return;
        }
        pose++;
        world.Cull(camera, oneOff);
        RenderView(camera, oneOff, RL.GetRenderWidth(), RL.GetRenderHeight(), shadows.Render(world));
    }

    public void ReadPixels(RenderTarget source, Quorvel.Engine.Rendering.Texture2D into) => Textures.Read(source, into);

    private void RenderView(Camera camera, CameraView view, int width, int height, in ShadowSetup shadow)
    {
        var target = camera.TargetTexture;
        bool withEffects = effects.Collect(camera);
        int tw = target?.Width ?? width, th = target?.Height ?? height;
        if (withEffects) RL.BeginTextureMode(effects.SceneTarget(tw, th));
        else if (target is not null) RL.BeginTextureMode(Textures.Target(target));

        var (x, y, w, h) = camera.PixelRect;
        Clear(camera, (int)x, (int)y, (int)w, (int)h, th);
        Begin3D(camera, (int)x, (int)y, (int)w, (int)h);
        viewNumber++;
        (viewFeatures, viewCamera, viewShadow) = (LitVariants.Key(world, shadow), camera, shadow);
        SetSharedMaps(world.SunLight?.Cookie, shadow.Enabled ? shadows.MapTexture : GpuTextures.White);
        DrawOpaque(view, shadowPass: false);
        DrawTransparent(view, camera);
        WorldCanvasPainter?.Invoke(camera);
        End3D(tw, th, target is not null || withEffects);
        flares.Paint(camera, world.SunLight, th);

        if (withEffects)
        {
            RL.EndTextureMode();
            effects.Apply(camera, tw, th, host.Time.Time, target is null ? null : Textures.Target(target));
        }
        else if (target is not null) RL.EndTextureMode();
        target?.MarkRendered();
    }

    private unsafe void SetSharedMaps(Texture? cookie, Raylib_cs.Texture2D shadowMap)
    {
        material.Maps[1].Texture = cookie is null ? GpuTextures.White : Textures.Get(cookie);
        material.Maps[2].Texture = shadowMap;
    }

    private static void Clear(Camera camera, int x, int y, int w, int h, int targetHeight)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                RL.ClearBackground(ToRl(camera.BackgroundColor));
                break;
            case CameraClearFlags.Skybox:
                var lighting = RenderWorld.Current.Lighting;
                RL.ClearBackground(ToRl(lighting.SkyHorizonColor));
                RL.DrawRectangleGradientV(x, targetHeight - (y + h), w, h, ToRl(lighting.SkyTopColor), ToRl(lighting.SkyHorizonColor));
                Rlgl.DrawRenderBatchActive();
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Rlgl.DisableScissorTest();
    }

    private Matrix4x4 savedProjection, savedModelView;

    private void Begin3D(Camera camera, int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(GlSpace.Projection(camera));
        Rlgl.SetMatrixModelView(GlSpace.View(camera));
        Rlgl.EnableDepthTest();
        GlSpace.BeginCulling(world.InvertCulling);
    }

    private void End3D(int targetWidth, int targetHeight, bool offscreen)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        if (offscreen) Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        else Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        GlSpace.EndCulling();
    }

    public static Raylib_cs.Color ToRl(Quorvel.Engine.Rendering.Color c) =>
        new(Quorvel.Engine.Rendering.Color.ToByte(c.R), Quorvel.Engine.Rendering.Color.ToByte(c.G), Quorvel.Engine.Rendering.Color.ToByte(c.B), Quorvel.Engine.Rendering.Color.ToByte(c.A));

    public void Dispose()
    {
        meshes.Dispose();
        Textures.Dispose();
        shadows.Dispose();
        effects.Dispose();
        flares.Dispose();
    }
}
