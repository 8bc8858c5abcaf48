using System.Numerics;
using System.Runtime.InteropServices;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Quorvel.Engine.Raylib.Rendering;

/// <summary>
/// Draws the sun's flare into a camera that carries an enabled <see cref="FlareLayer"/>, after its 3D pass: a few
/// additive quads from soft shapes made in code. How much of the sun shows comes from the scene's depth in a small
/// block of pixels round the sun's point: pixels still at the cleared far depth see the sky.
/// </summary>
internal sealed unsafe class FlarePainter : IDisposable
{
    private const int TextureSize = 64;
    /// <summary>Side of the block of depth pixels read round the sun's point.</summary>
    private const int Probe = 6;
    /// <summary>Depth at or beyond which a pixel counts as open sky (cleared depth is 1).</summary>
    private const float FarDepth = 0.99999f;
    private const uint GlDepthComponent = 0x1902, GlFloat = 0x1406;

    private readonly RlTexture[] shapes = new RlTexture[3];
    private readonly nint readPixelsSlot;

    public FlarePainter(Log log)
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        shapes[(int)FlareShape.Glow] = Make(pixels, GlowAlpha);
        shapes[(int)FlareShape.Disc] = Make(pixels, DiscAlpha);
        shapes[(int)FlareShape.Ring] = Make(pixels, RingAlpha);
        // raylib keeps its OpenGL entry points in exported slots; the depth read goes through the same one it uses.
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var lib) || !NativeLibrary.TryGetExport(lib, "glad_glReadPixels", out readPixelsSlot))
        {
            readPixelsSlot = 0;
            log.Warning("Flare: no depth read available; a flare is never hidden by what stands in front of the sun.");
        }
    }

    /// <summary>Draws the flare of the sun for the camera, when it has one; the camera's target must still be bound.</summary>
    public void Paint(Camera camera, Light? sun, int targetHeight)
    {
        if (sun is not { Flare: { } flare } || !sun.IsActiveAndEnabled || !HasLayer(camera)) return;
        float strength = flare.Strength(camera, -sun.Transform.Forward, out var sunPoint) * flare.Brightness;
        if (strength <= 0f) return;
        var (x, y, w, h) = camera.PixelRect;
        strength *= SkyShare(x + sunPoint.X * w, y + sunPoint.Y * h, x, y, w, h);
        if (strength <= 1e-3f) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)x, (int)y, (int)w, (int)h);
        RL.BeginBlendMode(BlendMode.Additive);
        var elements = flare.Elements;
        for (int i = 0; i < elements.Length; i++)
        {
            var e = elements[i];
            var c = Flare.ElementCentre(sunPoint, e.Position);
            float size = e.Size * h;
            float cx = x + c.X * w, cy = targetHeight - (y + c.Y * h);
            var tint = e.Color.WithAlpha(Math.Clamp(e.Color.A * strength, 0f, 1f));
            var tex = shapes[(int)e.Shape];
            RL.DrawTexturePro(tex, new Rectangle(0, 0, TextureSize, TextureSize), new Rectangle(cx - size / 2f, cy - size / 2f, size, size), Vector2.Zero, 0f, SceneRenderer.ToRl(tint));
        }
        RL.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private static bool HasLayer(Camera camera)
    {
        var list = camera.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is FlareLayer layer && layer.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The share of the depth pixels round the sun's point (bottom-left pixels) that see open sky.</summary>
    private float SkyShare(float sx, float sy, float x, float y, float w, float h)
    {
        if (readPixelsSlot == 0) return 1f;
        var read = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)*(nint*)readPixelsSlot;
        if (read == null) return 1f;
        int side = Math.Min(Probe, (int)Math.Min(w, h));
        if (side <= 0) return 0f;
        int px = Math.Clamp((int)sx - side / 2, (int)x, (int)(x + w) - side);
        int py = Math.Clamp((int)sy - side / 2, (int)y, (int)(y + h) - side);
        Rlgl.DrawRenderBatchActive();
        float* depth = stackalloc float[Probe * Probe];
        read(px, py, side, side, GlDepthComponent, GlFloat, depth);
        int open = 0, count = side * side;
        for (int i = 0; i < count; i++)
            if (depth[i] >= FarDepth) open++;
        return open / (float)count;
    }

    private static RlTexture Make(byte[] pixels, Func<float, float> alpha)
    {
        for (int yy = 0; yy < TextureSize; yy++)
            for (int xx = 0; xx < TextureSize; xx++)
            {
                float dx = (xx + 0.5f) / TextureSize * 2f - 1f, dy = (yy + 0.5f) / TextureSize * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                int i = (yy * TextureSize + xx) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = Quorvel.Engine.Rendering.Color.ToByte(r >= 1f ? 0f : Math.Clamp(alpha(r), 0f, 1f));
            }
        RlTexture tex;
        fixed (byte* p = pixels)
        {
            uint id = Rlgl.LoadTexture(p, TextureSize, TextureSize, PixelFormat.UncompressedR8G8B8A8, 1);
            tex = new RlTexture { Id = id, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    private static float Smooth(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float GlowAlpha(float r) => 0.75f * MathF.Pow(1f - r, 3f) + 0.6f * (1f - Smooth(0f, 0.16f, r));
    private static float DiscAlpha(float r) => (1f - Smooth(0.72f, 1f, r)) * (0.55f + 0.45f * r * r);
    private static float RingAlpha(float r) => MathF.Exp(-MathF.Pow((r - 0.82f) / 0.08f, 2f)) * (1f - Smooth(0.95f, 1f, r));

    public void Dispose()
    {
        foreach (var t in shapes) if (t.Id != 0) RL.UnloadTexture(t);
    }
}
