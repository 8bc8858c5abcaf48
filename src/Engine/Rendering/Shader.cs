namespace Quorvel.Engine.Rendering;

/// <summary>How a material is shaded. Every kind is drawn by the one lit shader program with a different mode.</summary>
public enum ShaderKind { Lit, Unlit, Transparent, Water }

/// <summary>
/// A named shader: its kind and its detail level. Global keywords and the global detail level live on the
/// host's <see cref="RenderWorld"/>; these statics reach the current one.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);

    public Shader(string name, ShaderKind kind) { Name = name; Kind = kind; }

    public string Name { get; }
    public ShaderKind Kind { get; }

    /// <summary>Highest detail level this shader draws at; the lower of this and the global level wins.</summary>
    public int MaximumLod { get; set; } = int.MaxValue;

    public static readonly Shader Lit = Register(new Shader("Quorvel/Lit", ShaderKind.Lit));
    public static readonly Shader Unlit = Register(new Shader("Quorvel/Unlit", ShaderKind.Unlit));
    public static readonly Shader Transparent = Register(new Shader("Quorvel/Transparent", ShaderKind.Transparent));
    public static readonly Shader Water = Register(new Shader("Quorvel/Water", ShaderKind.Water));

    public static Shader Register(Shader shader)
    {
        lock (byName) byName[shader.Name] = shader;
        return shader;
    }

    /// <summary>A registered shader by name, or null.</summary>
    public static Shader? Find(string name)
    {
        lock (byName) return byName.TryGetValue(name, out var s) ? s : null;
    }

    public static void EnableKeyword(string keyword) => RenderWorld.Current.GlobalKeywords.Add(keyword);
    public static void DisableKeyword(string keyword) => RenderWorld.Current.GlobalKeywords.Remove(keyword);
    public static bool IsKeywordEnabled(string keyword) => RenderWorld.Current.GlobalKeywords.Contains(keyword);

    /// <summary>The detail level every shader is capped at.</summary>
    public static int GlobalMaximumLod
    {
        get => RenderWorld.Current.GlobalMaximumLod;
        set => RenderWorld.Current.GlobalMaximumLod = value;
    }

    public override string ToString() => Name;
}
