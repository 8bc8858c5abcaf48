using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>How a surface is shaded: lit, unlit (sprites, particles, unlit materials) or water.</summary>
internal enum Shade { Lit, Unlit, Water }

/// <summary>Which vertex program draws, and whether into the view or into the shadow map.</summary>
internal enum ProgramKind { Plain, Instanced, Skinned, Depth, DepthInstanced, DepthSkinned }

/// <summary>
/// The lit programs, compiled on first use for each kind of draw, shading, set of the frame's features (shadows, a
/// light cookie, fog) and whether the material has a texture. Everything a draw does not need is left out of its
/// program, not skipped by a branch: a software rasteriser runs both sides of a branch for every pixel, so a plain lit
/// surface must not carry the water's code, and a plain colour reads no texture.
/// </summary>
internal sealed class LitVariants(Log log)
{
    private const int Shadows = 1, Cookie = 2, Fog = 4, Untextured = 8, FeatureSets = 16;
    private static readonly int Shades = Enum.GetValues<Shade>().Length;
    private readonly LitProgram?[] programs = new LitProgram?[Enum.GetValues<ProgramKind>().Length * Shades * FeatureSets];

    /// <summary>The features a view of this world needs this frame.</summary>
    public static int Key(RenderWorld world, in ShadowSetup shadow) =>
        (shadow.Enabled ? Shadows : 0) | (world.SunLight?.Cookie is not null ? Cookie : 0) | (world.Lighting.Fog ? Fog : 0);

    /// <summary>The frame's features with the material's own: whether it has a texture to read.</summary>
    public static int WithMaterial(int features, Material material) => features | (material.MainTexture is null ? Untextured : 0);

    public static Shade ShadeOf(Material material) => material.Shader.Kind switch
    {
        ShaderKind.Unlit => Shade.Unlit,
        ShaderKind.Water => Shade.Water,
        _ => Shade.Lit,
    };

    public static bool IsDepth(ProgramKind kind) => kind >= ProgramKind.Depth;

    public LitProgram Get(ProgramKind kind, Shade shade, int features)
    {
        if (IsDepth(kind))
        {
            // The shadow map only needs where things are: light features and unlit shading change nothing there.
            features = 0;
            if (shade == Shade.Unlit) shade = Shade.Lit;
        }
        int index = ((int)kind * Shades + (int)shade) * FeatureSets + features;
        return programs[index] ??= Make(kind, shade, features);
    }

    private LitProgram Make(ProgramKind kind, Shade shade, int features)
    {
        string name = $"{(IsDepth(kind) ? "shadow " : "lit ")}{kind} {shade} ({features})";
        string shading = shade switch { Shade.Water => "#define WATER\n", Shade.Unlit => "#define UNLIT\n", _ => "" };
        bool instanced = kind is ProgramKind.Instanced or ProgramKind.DepthInstanced;
        string vertex = instanced ? ShaderSources.LitInstancedVertex : ShaderSources.LitVertex;
        if (kind is ProgramKind.Skinned or ProgramKind.DepthSkinned) vertex = ShaderSources.WithDefines(vertex, ShaderSources.SkinnedDefines);
        if (!instanced) vertex = ShaderSources.WithDefines(vertex, shading);
        string fragment = IsDepth(kind) ? ShaderSources.DepthFragment : ShaderSources.WithDefines(ShaderSources.LitFragment, shading + Defines(features));
        return new LitProgram(log, name, vertex, fragment, instanced);
    }

    private static string Defines(int features) =>
        ((features & Shadows) != 0 ? "#define SHADOWS\n" : "") + ((features & Cookie) != 0 ? "#define LIGHT_COOKIE\n" : "") +
        ((features & Fog) != 0 ? "#define FOG\n" : "") + ((features & Untextured) != 0 ? "#define UNTEXTURED\n" : "");
}
