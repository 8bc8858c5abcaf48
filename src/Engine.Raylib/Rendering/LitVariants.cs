using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// The lit programs, plain, instanced and skinned, compiled on first use for each set of the frame's features (shadows,
/// a light cookie, fog): a view without them runs a fragment program that leaves their work out altogether.
/// </summary>
internal sealed class LitVariants(Log log)
{
    private const int Shadows = 1, Cookie = 2, Fog = 4;
    private readonly LitProgram?[] plain = new LitProgram?[8];
    private readonly LitProgram?[] instanced = new LitProgram?[8];
    private readonly LitProgram?[] skinned = new LitProgram?[8];

    /// <summary>The features a view of this world needs this frame.</summary>
    public static int Key(RenderWorld world, in ShadowSetup shadow) =>
        (shadow.Enabled ? Shadows : 0) | (world.SunLight?.Cookie is not null ? Cookie : 0) | (world.Lighting.Fog ? Fog : 0);

    public LitProgram Plain(int key) => plain[key] ??= Make(key, instancing: false);

    public LitProgram Instanced(int key) => instanced[key] ??= Make(key, instancing: true);

    /// <summary>The program that bends a mesh by its bones in the vertex stage (see <see cref="LitProgram.Skins"/>).</summary>
    public LitProgram Skinned(int key) => skinned[key] ??=
        new LitProgram(log, $"lit skinned ({key})", ShaderSources.WithDefines(ShaderSources.LitVertex, ShaderSources.SkinnedDefines), Fragment(key), instanced: false);

    private static string Fragment(int key)
    {
        string defines = ((key & Shadows) != 0 ? "#define SHADOWS\n" : "") + ((key & Cookie) != 0 ? "#define LIGHT_COOKIE\n" : "") + ((key & Fog) != 0 ? "#define FOG\n" : "");
        return ShaderSources.WithDefines(ShaderSources.LitFragment, defines);
    }

    private LitProgram Make(int key, bool instancing)
    {
        var fragment = Fragment(key);
        return instancing
            ? new LitProgram(log, $"lit instanced ({key})", ShaderSources.LitInstancedVertex, fragment, instanced: true)
            : new LitProgram(log, $"lit ({key})", ShaderSources.LitVertex, fragment, instanced: false);
    }
}
