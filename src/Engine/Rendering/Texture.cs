namespace Quorvel.Engine.Rendering;

public enum FilterMode { Point, Bilinear }
public enum WrapMode { Repeat, Clamp }

/// <summary>
/// Anything a material or a UI image can show: a picture held in memory or a render target. The backend keeps the
/// GPU copy and re-uploads when <see cref="Version"/> moves.
/// </summary>
public abstract class Texture
{
    private static int nextId;

    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per texture, for the backend's caches.</summary>
    public int Id { get; }
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public string Name { get; set; } = "";
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Repeat;

    /// <summary>Moves whenever the pixels change, so the GPU copy is refreshed.</summary>
    public int Version { get; protected set; }

    /// <summary>Set when released; the backend frees its copy.</summary>
    public bool Released { get; private set; }

    public void Release() => Released = true;
}
