/*
 * Stores what a renderer needs to draw a surface, in typed tables looked up by property name. The
 * main colour and texture live in properties of their own, and the by-name colour and texture
 * methods send the two reserved names there, so both routes see one value. Reading a name that was
 * never set gives a default instead of an error.
 */
using System.Numerics;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader, a main colour and texture with offset and scale, named properties and keywords.
/// </summary>
public sealed class Material
{
    /// <summary>
    /// Shared by all materials and raised atomically, so ids stay distinct when materials are made
    /// on several threads.
    /// </summary>
    private static int nextId;
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from the textures, so a placement can be set before its texture or without one.
    /// </summary>
    private readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public const string MainTextureName = "_MainTex";
    public const string MainColorName = "_Color";

    public Material(Shader shader) { Shader = shader; Id = Interlocked.Increment(ref nextId); Name = shader.Name; }

    /// <summary>
    /// The chained constructor gives the copy the source's shader and an Id of its own. Tables are
    /// copied entry by entry, so later edits to one material do not reach the other, though both
    /// refer to the same textures.
    /// </summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        RenderQueue = source.RenderQueue;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.placements) placements[kv.Key] = kv.Value;
        foreach (var k in source.keywords) keywords.Add(k);
    }

    /// <summary>A lit material of one colour.</summary>
    public static Material LitColor(Color color) => new(Shader.Lit) { Color = color };

    public int Id { get; }
    public string Name { get; set; }
    public Shader Shader { get; set; }

    /// <summary>Main tint, multiplied with the texture and vertex colours.</summary>
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }

    /// <summary>Draw order among transparent materials; 3000 and up are drawn back to front after solids.</summary>
    public int RenderQueue { get; set; } = -1;

    /// <summary>
    /// A queue of zero or more overrides the shader: 2000 makes a transparent shader count as
    /// solid. Only a negative queue, such as the default -1, leaves the choice to the shader's
    /// kind.
    /// </summary>
    public bool IsTransparent => RenderQueue >= 3000 || (RenderQueue < 0 && Shader.Kind is ShaderKind.Transparent or ShaderKind.Water);

    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureName); set => SetTextureOffset(MainTextureName, value); }
    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureName); set => SetTextureScale(MainTextureName, value); }

    /// <summary>
    /// Offset and scale share one entry, so each setter reads back the other half to keep it. For a
    /// name not placed yet, the scale becomes one, not zero.
    /// </summary>
    public void SetTextureOffset(string name, Vector2 offset) => placements[name] = (offset, GetTextureScale(name));
    public void SetTextureScale(string name, Vector2 scale) => placements[name] = (GetTextureOffset(name), scale);
    public Vector2 GetTextureOffset(string name) => placements.TryGetValue(name, out var p) ? p.Offset : Vector2.Zero;
    public Vector2 GetTextureScale(string name) => placements.TryGetValue(name, out var p) ? p.Scale : Vector2.One;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetColor(string name, Color value)
    {
        if (name == MainColorName) Color = value;
        else colors[name] = value;
    }

    public Color GetColor(string name) => name == MainColorName ? Color : colors.TryGetValue(name, out var v) ? v : Color.Black;

    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTextureName) MainTexture = value;
        else textures[name] = value;
    }

    public Texture? GetTexture(string name) => name == MainTextureName ? MainTexture : textures.GetValueOrDefault(name);

    /// <summary>
    /// The two main names count as present even when unset, and so does a texture stored as null. A
    /// name with only an offset or scale does not.
    /// </summary>
    public bool HasProperty(string name) =>
        name is MainTextureName or MainColorName || floats.ContainsKey(name) || vectors.ContainsKey(name) ||
        colors.ContainsKey(name) || textures.ContainsKey(name);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
    /// <summary>
    /// Hands out the live set, so later keyword changes show through it.
    /// </summary>
    public IReadOnlyCollection<string> Keywords => keywords;

    public override string ToString() => $"Material({Name})";
}
