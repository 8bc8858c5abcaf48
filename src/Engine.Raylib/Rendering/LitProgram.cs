/*
 * Wraps one compiled shader and sends it the values its draws need: SetFrame for a whole view,
 * SetMaterial for a material, SetSkin and SetUvTransform for a single draw. The constructor looks
 * up the uniforms and fills in the location table that raylib's own mesh drawing reads. A variant
 * built without some feature has location -1 for that feature's uniforms, and the Set overloads
 * skip those, so callers need not know what a variant contains. SetFrame must come before
 * SetMaterial, because water shading uses the keywords it stores.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;
using Material = Quorvel.Engine.Rendering.Material;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>One lit or shadow-depth program (see <see cref="LitVariants"/>) with its uniform locations looked up once.</summary>
internal sealed class LitProgram
{
    private readonly int lightDir, lightColor, ambient, cameraPos, fogColor, fogParams, time, uvTransform;
    private readonly int cookieParams, lightRight, lightUp, lightViewProj, shadowParams;
    private readonly int viewRect, reflectionColor;
    private readonly int skinColumns;
    private readonly float[] columns;
    private readonly int waterFlags, waveAmplitude, waveFrequency, waveSteepness, waveSpeed, waveDirectionAB, waveDirectionCD, waterLightDir;
    /// <summary>
    /// Empty until the first SetFrame, then the world's own set, kept for the water materials drawn
    /// in that view.
    /// </summary>
    private IReadOnlySet<string> globalKeywords = new HashSet<string>();

    public LitProgram(Log log, string name, string vertex, string fragment, bool instanced)
    {
        // The last argument offers a replacement made of the same vertex program and a plain
        // fragment. The locations read below may belong to either, so any of them can be -1.
        Shader = ShaderLoader.Load(log, name, vertex, fragment, () => ShaderLoader.Load(log, name + " (plain)", vertex, ShaderSources.PlainFragment));
        // DrawMeshInstanced takes this slot as a vertex attribute that carries one matrix per
        // instance, while DrawMesh takes it as a uniform. The flag must therefore match the vertex
        // source and the draw call used.
        if (instanced) SetLoc(ShaderLocationIndex.MatrixModel, RL.GetShaderLocationAttrib(Shader, "instanceTransform"));
        else SetLoc(ShaderLocationIndex.MatrixModel, RL.GetShaderLocation(Shader, "matModel"));
        SetLoc(ShaderLocationIndex.MatrixNormal, RL.GetShaderLocation(Shader, "matNormal"));
        lightDir = Loc("lightDir"); lightColor = Loc("lightColor"); ambient = Loc("ambientColor"); cameraPos = Loc("cameraPos");
        fogColor = Loc("fogColor"); fogParams = Loc("fogParams"); time = Loc("time");
        uvTransform = Loc("uvTransform"); cookieParams = Loc("cookieParams"); lightRight = Loc("lightRight"); lightUp = Loc("lightUp");
        lightViewProj = Loc("lightViewProj"); shadowParams = Loc("shadowParams");
        waterFlags = Loc("waterFlags"); waveAmplitude = Loc("waveAmplitude"); waveFrequency = Loc("waveFrequency");
        waveSteepness = Loc("waveSteepness"); waveSpeed = Loc("waveSpeed"); waveDirectionAB = Loc("waveDirectionAB");
        waveDirectionCD = Loc("waveDirectionCD"); waterLightDir = Loc("waterLightDir");
        viewRect = Loc("viewRect"); reflectionColor = Loc("reflectionColor");
        // The water's reflection is the fourth material map.
        SetLoc(ShaderLocationIndex.MapRoughness, Loc("texture3"));
        skinColumns = Loc("skinColumns");
        // Both bone attributes must have survived linking. If either is missing, the location is
        // forced to -1, Skins turns false and the caller skins the mesh another way.
        bool bones = RL.GetShaderLocationAttrib(Shader, "vertexBoneIds") >= 0 && RL.GetShaderLocationAttrib(Shader, "vertexBoneWeights") >= 0;
        if (!bones) skinColumns = -1;
        // Twelve floats a bone, three columns of four, filled again for each skinned draw.
        // Programs that do not skin share an empty array.
        columns = skinColumns >= 0 ? new float[ShaderSources.MaxSkinBones * 12] : Array.Empty<float>();
    }

    /// <summary>Whether this program bends meshes by bones (the skinned variant, compiled).</summary>
    public bool Skins => skinColumns >= 0;

    public Shader Shader { get; }

    private int Loc(string name) => RL.GetShaderLocation(Shader, name);

    /// <summary>
    /// Locs points to native memory, so the write reaches raylib's table even though the property
    /// returns a copy of the struct.
    /// </summary>
    private unsafe void SetLoc(ShaderLocationIndex index, int value) => Shader.Locs[(int)index] = value;

    /// <summary>
    /// The argument's C# type picks the uniform type: a GLSL float needs 1f, since a plain 1 would
    /// choose the int overload.
    /// </summary>
    private void Set(int loc, float v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }
    private void Set(int loc, int v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int); }
    private void Set(int loc, Vector3 v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }
    private void Set(int loc, Vector4 v) { if (loc >= 0) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4); }

    /// <summary>Light, ambient, fog, camera and shadow uniforms shared by every draw of a view.</summary>
    public void SetFrame(RenderWorld world, Camera camera, float seconds, in ShadowSetup shadow)
    {
        var light = world.SunLight;
        var lighting = world.Lighting;
        globalKeywords = world.GlobalKeywords;
        Vector3 dir = world.SunDirection;
        // Without a sun the colour is black, which removes its light with no separate switch.
        // Intensity is multiplied in unclamped: (1, 0.5, 0) at intensity 2 is sent as (2, 1, 0).
        Vector3 color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        Set(lightDir, dir);
        Set(lightColor, color);
        Set(ambient, new Vector3(lighting.AmbientLight.R, lighting.AmbientLight.G, lighting.AmbientLight.B));
        Set(cameraPos, camera.Transform.Position);
        var (x, y, w, h) = camera.PixelRect;
        // Width and height are held at 1 or more, so dividing by them stays finite for an empty
        // camera rectangle.
        Set(viewRect, new Vector4(x, y, MathF.Max(w, 1f), MathF.Max(h, 1f)));
        Set(fogColor, lighting.FogColor.ToVector4());
        // 0 is no fog, 1 linear, 2 exponential and 3 any other mode. The shader receives the
        // number as a float in the first component.
        float mode = !lighting.Fog ? 0f : lighting.FogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f };
        Set(fogParams, new Vector4(mode, lighting.FogStartDistance, lighting.FogEndDistance, lighting.FogDensity));
        Set(time, seconds);
        bool cookie = light?.Cookie is not null;
        Set(cookieParams, new Vector4(cookie ? 1f : 0f, light?.CookieSize ?? 1f, 0f, 0f));
        // Without a sun the two axes keep their last values; the cookie switch just sent is 0 in
        // that case.
        if (light is not null)
        {
            Set(lightRight, light.Transform.Right);
            Set(lightUp, light.Transform.Up);
        }
        Set(shadowParams, new Vector4(shadow.Enabled ? 1f : 0f, shadow.Strength, shadow.Bias, shadow.Soft ? 1f : 0f));
        // While shadows are off the matrix is left as it was, and the first component of
        // shadowParams is 0.
        if (lightViewProj >= 0 && shadow.Enabled) RL.SetShaderValueMatrix(Shader, lightViewProj, shadow.LightViewProjection);
    }

    /// <summary>Numbers the view whose frame uniforms this program holds (see <see cref="SetFrame"/>).</summary>
    public int View { get; set; } = -1;

    /// <summary>Texture placement of one material, and the water's waves where it is water.</summary>
    public void SetMaterial(Material material)
    {
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        // SetUvTransform writes the same uniform, so whichever of the two is called last before
        // the draw decides the placement.
        Set(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        if (material.Shader.Kind == ShaderKind.Water) SetWater(WaterShading.From(material, globalKeywords));
    }

    /// <summary>The water's switches, waves and highlight light.</summary>
    private void SetWater(in WaterShading w)
    {
        Set(waterFlags, new Vector4(w.EdgeBlend ? 1f : 0f, w.Displace ? 1f : 0f, w.Reflection is null ? 0f : 1f, 0f));
        Set(reflectionColor, w.ReflectionColor.ToVector4());
        Set(waveAmplitude, w.Amplitude);
        Set(waveFrequency, w.Frequency);
        Set(waveSteepness, w.Steepness);
        Set(waveSpeed, w.Speed);
        Set(waveDirectionAB, w.DirectionAB);
        Set(waveDirectionCD, w.DirectionCD);
        Set(waterLightDir, new Vector3(w.LightDirection.X, w.LightDirection.Y, w.LightDirection.Z));
    }

    /// <summary>
    /// The pose of the next skinned draw: each row-vector skin matrix sent as its first three columns (the fourth is
    /// always 0, 0, 0, 1).
    /// </summary>
    public void SetSkin(ReadOnlySpan<Matrix4x4> skin)
    {
        // Matrices past the program's limit are dropped. Call this only when Skins is true:
        // otherwise the buffer is empty and the first bone would be written out of range.
        int count = Math.Min(skin.Length, ShaderSources.MaxSkinBones);
        var c = columns;
        for (int i = 0; i < count; i++)
        {
            ref readonly var m = ref skin[i];
            int k = i * 12;
            // Each group of four is one matrix column, so a transformed x is the dot product of
            // (x, y, z, 1) with the first group. Bone 2 starts at k = 24, and its translation
            // lands in c[27], c[31] and c[35].
            c[k] = m.M11; c[k + 1] = m.M21; c[k + 2] = m.M31; c[k + 3] = m.M41;
            c[k + 4] = m.M12; c[k + 5] = m.M22; c[k + 6] = m.M32; c[k + 7] = m.M42;
            c[k + 8] = m.M13; c[k + 9] = m.M23; c[k + 10] = m.M33; c[k + 11] = m.M43;
        }
        // The count is in vec4s, not floats: 2 bones fill 24 floats and are sent as 6. An empty
        // pose sends nothing and leaves the previous one in place.
        if (count > 0) RL.SetShaderValueV(Shader, skinColumns, c.AsSpan(0, count * 12), ShaderUniformDataType.Vec4, count * 3);
    }

    /// <summary>The part of the texture drawn: scale in x and y, then offset.</summary>
    public void SetUvTransform(Vector4 uv) => Set(uvTransform, uv);
}

/// <summary>What the lit shader needs to know about this frame's shadow map.</summary>
internal struct ShadowSetup
{
    /// <summary>
    /// Also picks the program: LitVariants.Key turns it into the Shadows feature bit. False in a
    /// default struct, so a view without shadows needs no other field filled in.
    /// </summary>
    public bool Enabled;
    public bool Soft;
    public float Strength;
    public float Bias;
    /// <summary>World to the light's clip space, in raylib's layout.</summary>
    public Matrix4x4 LightViewProjection;
}
