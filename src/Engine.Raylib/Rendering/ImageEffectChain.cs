using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// Runs a camera's image effects: the camera draws into an off-screen picture, each enabled effect passes it to the
/// next (bloom, FXAA, colour curves, custom shaders), and the result goes to the window.
/// </summary>
internal sealed class ImageEffectChain : IDisposable
{
    private readonly Log log;
    private readonly GpuTextures textures;
    private readonly List<ImageEffect> active = new(4);
    private readonly Shader bright, blur, combine, fxaa, curves;
    private readonly Dictionary<string, Shader> custom = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint, string), int> locations = new();
    private readonly Dictionary<ColorCurvesEffect, (Quorvel.Engine.Rendering.Texture2D Lut, int Version)> luts = new(ReferenceEqualityComparer.Instance);
    private RenderTexture2D a, b, halfA, halfB;

    public ImageEffectChain(Log log, GpuTextures textures)
    {
        this.log = log;
        this.textures = textures;
        bright = ShaderLoader.Load(log, "bloom bright pass", ShaderSources.PostVertex, ShaderSources.BrightPass);
        blur = ShaderLoader.Load(log, "bloom blur", ShaderSources.PostVertex, ShaderSources.Blur);
        combine = ShaderLoader.Load(log, "bloom combine", ShaderSources.PostVertex, ShaderSources.BloomCombine);
        fxaa = ShaderLoader.Load(log, "fxaa", ShaderSources.PostVertex, ShaderSources.Fxaa);
        curves = ShaderLoader.Load(log, "colour curves", ShaderSources.PostVertex, ShaderSources.ColorCurves);
    }

    /// <summary>Finds the camera's enabled effects; false when it has none.</summary>
    public bool Collect(Camera camera)
    {
        active.Clear();
        var list = camera.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ImageEffect e && e.IsActiveAndEnabled) active.Add(e);
        return active.Count > 0;
    }

    public RenderTexture2D SceneTarget(int width, int height)
    {
        Ensure(ref a, width, height);
        Ensure(ref b, width, height);
        Ensure(ref halfA, Math.Max(1, width / 2), Math.Max(1, height / 2));
        Ensure(ref halfB, Math.Max(1, width / 2), Math.Max(1, height / 2));
        return a;
    }

    private static void Ensure(ref RenderTexture2D rt, int w, int h)
    {
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h) return;
        if (rt.Id != 0) RL.UnloadRenderTexture(rt);
        rt = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
    }

    public void Apply(Camera camera, int width, int height, float time)
    {
        _ = camera;
        var src = a;
        var dst = b;
        foreach (var effect in active)
        {
            bool ran = effect switch
            {
                BloomEffect bloom => Bloom(bloom, src, dst, time),
                FxaaEffect f => Pass(fxaa, src, dst, time, s => SetFloat(s, "edgeThreshold", f.EdgeThreshold)),
                ColorCurvesEffect c => Pass(curves, src, dst, time, s => { SetFloat(s, "saturation", c.Saturation); SetTexture(s, "texture1", Lut(c)); }),
                ShaderImageEffect custom => Custom(custom, src, dst, time),
                _ => false,
            };
            if (ran) (src, dst) = (dst, src);
        }
        Blit(src.Texture, width, height);
    }

    private bool Bloom(BloomEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        Pass(bright, src, halfA, time, s => SetFloat(s, "threshold", e.Threshold));
        Pass(blur, halfA, halfB, time, s => { SetVec2(s, "direction", new Vector2(1, 0)); SetFloat(s, "radius", e.Radius); });
        Pass(blur, halfB, halfA, time, s => { SetVec2(s, "direction", new Vector2(0, 1)); SetFloat(s, "radius", e.Radius); });
        return Pass(combine, src, dst, time, s => { SetFloat(s, "intensity", e.Intensity); SetTexture(s, "texture1", halfA.Texture); });
    }

    private bool Custom(ShaderImageEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        if (string.IsNullOrWhiteSpace(e.FragmentSource)) return false;
        if (!custom.TryGetValue(e.FragmentSource, out var shader))
        {
            var source = e.FragmentSource.TrimStart().StartsWith("#version", StringComparison.Ordinal) ? e.FragmentSource : ShaderSources.CustomHeader + e.FragmentSource;
            shader = ShaderLoader.Load(log, "image effect " + e.Name, ShaderSources.PostVertex, source);
            custom[e.FragmentSource] = shader;
        }
        if (ShaderLoader.IsFallback(shader)) return false;
        return Pass(shader, src, dst, time, s => { foreach (var kv in e.Floats) SetFloat(s, kv.Key, kv.Value); });
    }

    private Raylib_cs.Texture2D Lut(ColorCurvesEffect c)
    {
        if (!luts.TryGetValue(c, out var entry) || entry.Version != c.Version)
        {
            var lut = entry.Lut ?? new Quorvel.Engine.Rendering.Texture2D(256, 1) { Wrap = WrapMode.Clamp };
            c.FillLookup(lut.Pixels);
            lut.Apply();
            luts[c] = entry = (lut, c.Version);
        }
        return textures.Get(entry.Lut);
    }

    private bool Pass(Shader shader, RenderTexture2D src, RenderTexture2D dst, float time, Action<Shader> uniforms)
    {
        int w = dst.Texture.Width, h = dst.Texture.Height;
        RL.BeginTextureMode(dst);
        RL.BeginShaderMode(shader);
        SetVec2(shader, "resolution", new Vector2(w, h));
        SetFloat(shader, "time", time);
        uniforms(shader);
        RL.DrawTexturePro(src.Texture, new Rectangle(0, 0, src.Texture.Width, -src.Texture.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndShaderMode();
        RL.EndTextureMode();
        return true;
    }

    private static void Blit(Raylib_cs.Texture2D texture, int width, int height) =>
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);

    private int Loc(Shader s, string name)
    {
        if (!locations.TryGetValue((s.Id, name), out int loc)) locations[(s.Id, name)] = loc = RL.GetShaderLocation(s, name);
        return loc;
    }

    private void SetFloat(Shader s, string name, float v) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValue(s, l, v, ShaderUniformDataType.Float); }
    private void SetVec2(Shader s, string name, Vector2 v) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValue(s, l, v, ShaderUniformDataType.Vec2); }
    private void SetTexture(Shader s, string name, Raylib_cs.Texture2D t) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValueTexture(s, l, t); }

    public void Dispose()
    {
        foreach (var rt in new[] { a, b, halfA, halfB }) if (rt.Id != 0) RL.UnloadRenderTexture(rt);
    }
}
