namespace Quorvel.Engine.Rendering;

/// <summary>What the engine asks of the GPU outside the frame's own drawing. The headless host uses the null one.</summary>
public interface IRenderBackend
{
    /// <summary>Draws one camera at once into its target (or its share of the window's next frame).</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies a render target's pixels into a texture, bottom row first.</summary>
    void ReadPixels(RenderTarget source, Texture2D into);
}

/// <summary>
/// No GPU: rendering a camera into a target fills it with the camera's clear colour, so read-backs, PNG encoding and
/// everything that depends on them work in tests.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public void RenderCamera(Camera camera)
    {
        var target = camera.TargetTexture;
        if (target is null) return;
        var pixels = target.CpuPixels ??= new byte[target.Width * target.Height * 4];
        var c = camera.ClearFlags == CameraClearFlags.Skybox ? RenderWorld.Current.Lighting.SkyHorizonColor : camera.BackgroundColor;
        byte r = Color.ToByte(c.R), g = Color.ToByte(c.G), b = Color.ToByte(c.B), a = Color.ToByte(c.A);
        if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a; }
        target.MarkRendered();
    }

    public void ReadPixels(RenderTarget source, Texture2D into)
    {
        var data = new byte[source.Width * source.Height * 4];
        if (source.CpuPixels is { } pixels) Buffer.BlockCopy(pixels, 0, data, 0, data.Length);
        into.SetData(source.Width, source.Height, data);
    }
}
