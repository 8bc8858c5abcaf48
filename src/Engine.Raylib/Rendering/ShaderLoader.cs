using Quorvel.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>Compiles shaders; one that fails is logged and replaced by the given fallback (or raylib's default).</summary>
internal static unsafe class ShaderLoader
{
    public static Shader Load(Log log, string name, string vertex, string fragment, Func<Shader>? fallback = null)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && RL.IsShaderValid(shader)) return shader;
        log.Error($"Shader '{name}' did not compile; drawing with a plain shader instead.");
        return fallback?.Invoke() ?? RL.LoadShaderFromMemory((sbyte*)null, (sbyte*)null);
    }

    public static bool IsFallback(Shader shader) => shader.Id == Rlgl.GetShaderIdDefault();
}
