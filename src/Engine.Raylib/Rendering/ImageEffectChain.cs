/*
 * Passes a camera's picture through a run of full-screen shader draws, swapping two full-size
 * targets so that each pass reads what the last one wrote. A frame follows a fixed order: Collect
 * fills the shared list of effects, the caller draws the scene into the target that SceneTarget
 * returns, and Apply runs the list and draws the final picture. Each effect wraps its passes in
 * Begin and End and sets its uniforms between them. Programs, uniform locations and curve lookup
 * textures are cached from frame to frame.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// Runs a camera's image effects: the camera draws into an off-screen picture, each enabled effect passes it to the
/// next (bloom, FXAA, colour curves, custom shaders), and the result goes to the window or the camera's own target.
/// </summary>
internal sealed class ImageEffectChain : IDisposable
{
    private readonly Log log;
    private readonly GpuTextures textures;
    private readonly List<ImageEffect> active = new(4);
    private readonly Shader bright, blur, combine, fxaa, curves;
    /// <summary>
    /// Keyed by the source text itself, so effects with the same source share one program and
    /// changed text is compiled on its next use.
    /// </summary>
    private readonly Dictionary<string, Shader> custom = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint, string), int> locations = new();
    /// <summary>
    /// Keyed by object identity: each effect has its own lookup texture, stored with the effect
    /// version it was filled from.
    /// </summary>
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
        // The list is reused from frame to frame, so it must be emptied first. Effects then run in
        // the order of the object's components.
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
        // Bloom works at half size: 1280 by 720 gives 640 by 360. A width of 1 would halve to 0,
        // so each side is held at 1 or more.
        Ensure(ref halfA, Math.Max(1, width / 2), Math.Max(1, height / 2));
        Ensure(ref halfB, Math.Max(1, width / 2), Math.Max(1, height / 2));
        return a;
    }

    private static void Ensure(ref RenderTexture2D rt, int w, int h)
    {
        // Id 0 means the target was never made. With the size unchanged this does nothing, so it
        // can be called every frame.
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h) return;
        if (rt.Id != 0) RL.UnloadRenderTexture(rt);
        rt = RL.LoadRenderTexture(w, h);
        // Bilinear filtering smooths the half-size pictures when they are stretched back up, and
        // clamping keeps samples past an edge from wrapping round to the opposite side.
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
    }

    /// <summary>Runs the effects over the scene picture and draws the result to the window, or into <paramref name="output"/>.</summary>
    public void Apply(Camera camera, int width, int height, float time, RenderTexture2D? output = null)
    {
        _ = camera;
        // Only these local copies are swapped, so the fields stay put and the next scene goes into
        // the first target again. With two effects that run, the picture goes from a to b and back
        // to a, and the final draw reads a.
        var src = a;
        var dst = b;
        for (int i = 0; i < active.Count; i++)
        {
            bool ran = active[i] switch
            {
                BloomEffect bloom => Bloom(bloom, src, dst, time),
                FxaaEffect f => Fxaa(f, src, dst, time),
                ColorCurvesEffect c => Curves(c, src, dst, time),
                ShaderImageEffect custom => Custom(custom, src, dst, time),
                _ => false,
            };
            // An effect that returns false has drawn nothing, so without the swap the next one
            // reads the same picture. This is how a custom effect with blank source or a fallback
            // shader is passed over.
            if (ran) (src, dst) = (dst, src);
        }
        if (output is { } target) RL.BeginTextureMode(target);
        Blit(src.Texture, width, height);
        if (output is not null) RL.EndTextureMode();
    }

    private bool Bloom(BloomEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        // Four passes: bright parts into halfA, a sideways blur into halfB, an upright blur back
        // into halfA, then the glow combined with the untouched source into dst. Two half-size
        // targets are needed because a pass must not read the target it is writing.
        Begin(bright, halfA, time);
        SetFloat(bright, "threshold", e.Threshold);
        End(src, halfA);
        Begin(blur, halfB, time);
        SetVec2(blur, "direction", new Vector2(1, 0));
        SetFloat(blur, "radius", e.Radius);
        End(halfA, halfB);
        Begin(blur, halfA, time);
        // The radius is not sent again: a uniform keeps its value in the program, so the one set
        // for the sideways blur still holds.
        SetVec2(blur, "direction", new Vector2(0, 1));
        End(halfB, halfA);
        Begin(combine, dst, time);
        SetFloat(combine, "intensity", e.Intensity);
        SetTexture(combine, "texture1", halfA.Texture);
        End(src, dst);
        return true;
    }

    private bool Fxaa(FxaaEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        Begin(fxaa, dst, time);
        SetFloat(fxaa, "edgeThreshold", e.EdgeThreshold);
        End(src, dst);
        return true;
    }

    private bool Curves(ColorCurvesEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        var lut = Lut(e);
        Begin(curves, dst, time);
        SetFloat(curves, "saturation", e.Saturation);
        SetTexture(curves, "texture1", lut);
        End(src, dst);
        return true;
    }

    private bool Custom(ShaderImageEffect e, RenderTexture2D src, RenderTexture2D dst, float time)
    {
        if (string.IsNullOrWhiteSpace(e.FragmentSource)) return false;
        if (!custom.TryGetValue(e.FragmentSource, out var shader))
        {
            // GLSL wants #version ahead of other code, so source that opens with its own is used
            // as it stands, and only the rest gets the common header.
            var source = e.FragmentSource.TrimStart().StartsWith("#version", StringComparison.Ordinal) ? e.FragmentSource : ShaderSources.CustomHeader + e.FragmentSource;
            shader = ShaderLoader.Load(log, "image effect " + e.Name, ShaderSources.PostVertex, source);
            // A fallback is stored as well, so source that does not compile is tried once and not
            // on every frame.
            custom[e.FragmentSource] = shader;
        }
        if (ShaderLoader.IsFallback(shader)) return false;
        Begin(shader, dst, time);
        foreach (var kv in e.Floats) SetFloat(shader, kv.Key, kv.Value);
        foreach (var kv in e.Vectors) SetVec4(shader, kv.Key, kv.Value);
        foreach (var kv in e.Textures) SetTexture(shader, kv.Key, textures.Get(kv.Value));
        End(src, dst);
        return true;
    }

    private Raylib_cs.Texture2D Lut(ColorCurvesEffect c)
    {
        if (!luts.TryGetValue(c, out var entry) || entry.Version != c.Version)
        {
            // For an effect not seen before, entry is the default tuple and its Lut is null, so a
            // texture is made. After a version change the existing one is refilled, so an effect
            // keeps the same texture object.
            var lut = entry.Lut ?? new Quorvel.Engine.Rendering.Texture2D(256, 1) { Wrap = WrapMode.Clamp };
            c.FillLookup(lut.Pixels);
            lut.Apply();
            luts[c] = entry = (lut, c.Version);
        }
        return textures.Get(entry.Lut);
    }

    private Shader passShader;

    /// <summary>
    /// Starts a pass into a target; set the pass's own uniforms, then <see cref="End"/> draws the source through it.
    /// Uniforms (extra textures above all) go after the mode switches, which flush raylib's batch and its texture slots.
    /// </summary>
    private void Begin(Shader shader, RenderTexture2D dst, float time)
    {
        passShader = shader;
        RL.BeginTextureMode(dst);
        RL.BeginShaderMode(shader);
        // This is the size of the target and not of the source: in bloom's bright pass it is the
        // half size.
        SetVec2(shader, "resolution", new Vector2(dst.Texture.Width, dst.Texture.Height));
        SetFloat(shader, "time", time);
    }

    private void End(RenderTexture2D src, RenderTexture2D dst)
    {
        // The negative source height turns the picture over, because render targets hold their
        // bottom row first while raylib's 2D drawing counts y downwards. The picture is stretched
        // to the whole target, which is also how bloom shrinks and enlarges.
        RL.DrawTexturePro(src.Texture, new Rectangle(0, 0, src.Texture.Width, -src.Texture.Height),
            new Rectangle(0, 0, dst.Texture.Width, dst.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        // DrawTexturePro only queues the quad; leaving shader mode flushes it while this pass's
        // shader and target are still bound, so it has to come before EndTextureMode.
        RL.EndShaderMode();
        RL.EndTextureMode();
    }

    /// <summary>
    /// Uses the same flip as End but no effect shader, and draws into whichever target is current.
    /// </summary>
    private static void Blit(Raylib_cs.Texture2D texture, int width, int height) =>
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);

    private int Loc(Shader s, string name)
    {
        // A result of -1, for a uniform the program lacks or does not use, is cached too. The
        // setters below skip it, so a custom shader need not declare time or resolution.
        if (!locations.TryGetValue((s.Id, name), out int loc)) locations[(s.Id, name)] = loc = RL.GetShaderLocation(s, name);
        return loc;
    }

    private void SetFloat(Shader s, string name, float v) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValue(s, l, v, ShaderUniformDataType.Float); }
    private void SetVec2(Shader s, string name, Vector2 v) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValue(s, l, v, ShaderUniformDataType.Vec2); }
    private void SetVec4(Shader s, string name, Vector4 v) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValue(s, l, v, ShaderUniformDataType.Vec4); }
    private void SetTexture(Shader s, string name, Raylib_cs.Texture2D t) { int l = Loc(s, name); if (l >= 0) RL.SetShaderValueTexture(s, l, t); }

    public void Dispose()
    {
        foreach (var rt in new[] { a, b, halfA, halfB }) if (rt.Id != 0) RL.UnloadRenderTexture(rt);
    }
}
