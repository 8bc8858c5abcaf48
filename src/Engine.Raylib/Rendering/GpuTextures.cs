/*
 * Keeps one GPU object per engine texture id, uploading pixels or allocating a render target on
 * first request and again when the engine side has changed. Get serves sampling: it compares an
 * ordinary texture's version with the one last sent, and passes render targets on to Target, which
 * compares sizes. Read goes the other way, from GPU to engine pixels. Both kinds share one
 * dictionary, so Free and Dispose can release either from its id alone.
 */
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine textures and render targets. Pixels go up bottom row first, which is how OpenGL reads
/// texture rows (v = 0 at the bottom), so no flip is needed either way.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private sealed class Entry
    {
        public RlTexture Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        /// <summary>
        /// Starts at int.MinValue so that a new entry does not match the texture's version and the
        /// first Get uploads.
        /// </summary>
        public int Version = int.MinValue;
        public int Width, Height;
    }

    private readonly Dictionary<int, Entry> entries = new();

    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture to sample; white for null.</summary>
    public RlTexture Get(Texture? texture)
    {
        if (texture is null) return White;
        // A released texture gives up its GPU copy here, the next time it is asked for; later
        // calls find no entry and Free does nothing.
        if (texture.Released) { Free(texture.Id); return White; }
        if (texture is RenderTarget rt) return Target(rt).Texture;
        var t2 = (Quorvel.Engine.Rendering.Texture2D)texture;
        if (!entries.TryGetValue(t2.Id, out var e)) entries[t2.Id] = e = new Entry();
        if (e.Version == t2.Version) return e.Texture;
        fixed (byte* p = t2.Pixels)
        {
            // The same size is overwritten in place and keeps its GPU id. A new size needs a new
            // texture, so a struct kept from an earlier Get would then name an unloaded id.
            if (e.Texture.Id != 0 && e.Width == t2.Width && e.Height == t2.Height) RL.UpdateTexture(e.Texture, p);
            else
            {
                if (e.Texture.Id != 0) RL.UnloadTexture(e.Texture);
                uint id = Rlgl.LoadTexture(p, t2.Width, t2.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                e.Texture = new RlTexture { Id = id, Width = t2.Width, Height = t2.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Width = t2.Width;
                e.Height = t2.Height;
            }
        }
        Apply(e.Texture, t2);
        e.Version = t2.Version;
        return e.Texture;
    }

    /// <summary>The GPU render target for an engine one, made (or remade at a new size) on demand.</summary>
    public RenderTexture2D Target(RenderTarget rt)
    {
        if (!entries.TryGetValue(rt.Id, out var e)) entries[rt.Id] = e = new Entry { IsTarget = true };
        // Remaking at a new size discards the old picture along with the old id.
        if (e.Target.Id == 0 || e.Width != rt.Width || e.Height != rt.Height)
        {
            if (e.Target.Id != 0) RL.UnloadRenderTexture(e.Target);
            e.Target = RL.LoadRenderTexture(rt.Width, rt.Height);
            e.Width = rt.Width;
            e.Height = rt.Height;
            Apply(e.Target.Texture, rt);
        }
        return e.Target;
    }

    private static void Apply(RlTexture t, Texture settings)
    {
        RL.SetTextureFilter(t, settings.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(t, settings.Wrap == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>Reads a render target back, bottom row first, into an engine texture.</summary>
    public void Read(RenderTarget source, Quorvel.Engine.Rendering.Texture2D into)
    {
        var target = Target(source);
        var image = RL.LoadImageFromTexture(target.Texture);
        try
        {
            // Four bytes a pixel, so a 64 by 32 target gives 8192 bytes.
            var data = new byte[source.Width * source.Height * 4];
            new ReadOnlySpan<byte>(image.Data, data.Length).CopyTo(data);
            into.SetData(source.Width, source.Height, data);
        }
        finally { RL.UnloadImage(image); }
    }

    public void Free(int id)
    {
        if (!entries.Remove(id, out var e)) return;
        if (e.IsTarget && e.Target.Id != 0) RL.UnloadRenderTexture(e.Target);
        else if (e.Texture.Id != 0) RL.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        // Free removes entries from the dictionary, so the loop walks a copy of the keys.
        foreach (var id in entries.Keys.ToArray()) Free(id);
    }
}
