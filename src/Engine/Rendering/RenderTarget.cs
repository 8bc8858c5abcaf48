namespace Quorvel.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into. Pixels are read back through the host's render backend, bottom
/// row first like every <see cref="Texture2D"/>. Without a GPU the backend keeps a plain copy in memory.
/// </summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height, int depthBits = 24) : base(width, height)
    {
        DepthBits = depthBits;
        Filter = FilterMode.Bilinear;
        Wrap = WrapMode.Clamp;
    }

    public int DepthBits { get; }

    /// <summary>The headless backend's copy of the pixels (RGBA, bottom row first); null on a GPU backend.</summary>
    internal byte[]? CpuPixels { get; set; }

    /// <summary>Counts the frames drawn into it.</summary>
    public int RenderCount { get; internal set; }

    internal void MarkRendered() { RenderCount++; Version++; }

    /// <summary>Copies the target's pixels into a texture of the same size (resized when it differs).</summary>
    public void ReadPixels(Texture2D into) => RenderWorld.Current.Backend.ReadPixels(this, into);
}
