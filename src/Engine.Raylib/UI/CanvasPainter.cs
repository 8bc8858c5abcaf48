/*
 * Turns the UI system's node list into raylib draw calls along two paths. Paint handles overlay
 * canvases as a window painter, while PaintWorldCanvases is handed to the scene renderer and runs
 * once per call for a camera. Both send nodes in list order to DrawNode, which picks the image,
 * raw image or text routine, so later nodes cover earlier ones. Since rlgl batches vertices but
 * applies state at once, the batch is flushed before culling, depth or scissor state changes.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Raylib.Rendering;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Quorvel.Engine.Rendering.Color;
using Image = Quorvel.Engine.UI.Image;

namespace Quorvel.Engine.Raylib.UI;

/// <summary>
/// Draws canvases from the UI's laid-out nodes, only reading them: screen-space canvases over the 3D scene, and
/// world-space canvases inside each camera's 3D pass (placed by their transforms). Drawing works in "canvas units,
/// y down from the canvas top" times a scale, which is raylib's 2D convention.
/// </summary>
internal sealed partial class CanvasPainter : IWindowPainter, IDisposable
{
    private readonly UiSystem ui;
    private readonly GpuTextures textures;
    private readonly FontLibrary fonts;
    /// <summary>
    /// Scratch space for DrawFilled, overwritten by each filled image so that drawing one allocates
    /// no array.
    /// </summary>
    private readonly Vector2[] fill = new Vector2[ImageFill.MaxPoints];

    /// <summary>
    /// Textures are borrowed from the scene renderer, while the font library is created and owned
    /// here. The last line hooks world canvases into the 3D pass.
    /// </summary>
    public CanvasPainter(Host host, SceneRenderer scene)
    {
        ui = UiSystem.For(host);
        textures = scene.Textures;
        fonts = new FontLibrary(host.Log);
        scene.WorldCanvasPainter = PaintWorldCanvases;
    }

    public int Order => 1000;

    public FontLibrary Fonts => fonts;

    public void Paint(int width, int height)
    {
        // Whatever was queued earlier must be drawn under the old culling state first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var shapes = RL.GetShapesTexture();
        var shapesSource = RL.GetShapesTextureRectangle();
        // Rectangles drawn by DrawRaw now sample the font's plain texel and can stay in the text's
        // batch; the previous shapes texture is put back at the end.
        RL.SetShapesTexture(fonts.PlainTexture, fonts.PlainSource);
        var nodes = ui.Nodes;
        bool clipping = false;
        UiRect clip = default;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay || n.Graphic.Destroyed) continue;
            // Consecutive nodes with an equal clip share one scissor setting, which saves a flush
            // for each of them.
            if (n.Clipped != clipping || (n.Clipped && n.Clip != clip))
            {
                Rlgl.DrawRenderBatchActive();
                if (n.Clipped)
                {
                    Rlgl.EnableScissorTest();
                    // Nothing is flipped or scaled here, so the clip must already be in pixels
                    // with y up from the bottom, as OpenGL's scissor box counts.
                    Rlgl.Scissor((int)n.Clip.X, (int)n.Clip.Y, (int)MathF.Ceiling(n.Clip.Width), (int)MathF.Ceiling(n.Clip.Height));
                }
                else Rlgl.DisableScissorTest();
                clipping = n.Clipped;
                clip = n.Clip;
            }
            DrawNode(n, n.Canvas.Size.Y, n.Canvas.ScaleFactor);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        RL.SetShapesTexture(shapes, shapesSource);
    }

    /// <summary>World-space canvases seen by this camera, drawn in its 3D pass.</summary>
    private void PaintWorldCanvases(Camera camera)
    {
        var nodes = ui.Nodes;
        Canvas? current = null;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Canvas.RenderMode != CanvasRenderMode.WorldSpace) break; // world-space nodes come first
            if (n.Graphic.Destroyed) continue;
            // A canvas without a WorldCamera is open to any camera whose culling mask has its
            // layer's bit; layer 5 tests bit 32.
            if (n.Canvas.WorldCamera is { } only && only != camera) continue;
            if ((camera.CullingMask & (1 << n.Canvas.GameObject.Layer)) == 0) continue;
            // A canvas is opened only when its first drawable node turns up, so one that is wholly
            // skipped costs no flush or matrix change.
            if (n.Canvas != current)
            {
                if (current is not null) EndWorldCanvas();
                BeginWorldCanvas(n.Canvas);
                current = n.Canvas;
            }
            DrawNode(n, n.Canvas.Size.Y, 1f);
        }
        if (current is not null) EndWorldCanvas();
    }

    /// <summary>
    /// Must be paired with EndWorldCanvas, which pops the matrix and restores the state. Depth
    /// writes are off because the nodes lie in one plane and are layered by draw order.
    /// </summary>
    private static void BeginWorldCanvas(Canvas canvas)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var size = canvas.Size;
        // For a 200 by 100 canvas with its pivot at the centre, draw point (0, 0) becomes local
        // (-100, 50), the top left, and (200, 100) becomes (100, -50).
        var pivot = canvas.RectTransform.Pivot * size;
        // Canvas units with y down from the top edge, to the canvas's local plane, to the world.
        var drawToLocal = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(-pivot.X, size.Y - pivot.Y, 0f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(GlSpace.ToRaylib(drawToLocal * canvas.Transform.LocalToWorldMatrix));
    }

    /// <summary>
    /// The flush comes first, so that the canvas's queued vertices are still drawn without culling
    /// and depth writes.
    /// </summary>
    private static void EndWorldCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Canvas rectangles have y up, so the top edge YMax becomes the drawn y: with height 100, YMax
    /// 30 and scale 2 it is 140.
    /// </summary>
    private static Rectangle ToDraw(UiRect r, float canvasHeight, float scale) =>
        new(r.X * scale, (canvasHeight - r.YMax) * scale, r.Width * scale, r.Height * scale);

    private void DrawNode(in UiNode n, float canvasHeight, float scale)
    {
        var dest = ToDraw(n.Rect.CanvasRect, canvasHeight, scale);
        var color = SceneRenderer.ToRl(n.Graphic.DrawColor);
        if (color.A == 0) return;
        switch (n.Graphic)
        {
            case Image image: DrawImage(image, dest, color); break;
            case RawImage raw: DrawRaw(raw, dest, color); break;
            // The rectangle is multiplied by the drawing scale alone, but the glyph size also
            // takes the node's own vertical scale.
            case Text text: DrawText(text, dest, color, scale * n.Rect.CanvasScale.Y); break;
        }
    }

    private void DrawImage(Image image, Rectangle dest, Raylib_cs.Color color)
    {
        var sprite = image.Sprite;
        // Plain colour comes from the font's white corner, so panels and their words share a draw call.
        var texture = sprite is null ? fonts.PlainTexture : textures.Get(sprite.Texture);
        // A negative source height makes raylib flip the sprite vertically; the plain texel needs
        // no flip.
        var src = sprite is null ? fonts.PlainSource : new Rectangle(sprite.X, sprite.Y, sprite.Width, -sprite.Height);
        if (image.PreserveAspect && sprite is not null && sprite.Height > 0 && dest.Height > 0)
            dest = FitAspect(dest, sprite.Width / sprite.Height);
        // The aspect fit comes first, so a partial fill is cut from the fitted rectangle. A full
        // fill takes the cheaper single quad below.
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            DrawFilled(image, dest, texture, sprite, color);
            return;
        }
        RL.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Shrinks one side and centres the result: 200 by 100 at aspect 1 becomes 100 by 100, moved
    /// right by 50. The caller rules out zero heights.
    /// </summary>
    private static Rectangle FitAspect(Rectangle r, float aspect)
    {
        if (r.Width / r.Height > aspect) { float w = r.Height * aspect; return new Rectangle(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height); }
        float h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    /// <summary>The fill polygon as a fan of textured triangles (fractions map to both place and texture).</summary>
    private void DrawFilled(Image image, Rectangle dest, Raylib_cs.Texture2D texture, Sprite? sprite, Raylib_cs.Color color)
    {
        int count = ImageFill.Polygon(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, fill);
        if (count < 3) return;
        var plain = fonts.PlainSource;
        // Both forms hold the two opposite corners as (u0, v0, u1, v1), which Vertex interpolates
        // between.
        var uv = sprite?.UvRect ?? new Vector4(plain.X / texture.Width, plain.Y / texture.Height, (plain.X + 1) / texture.Width, (plain.Y + 1) / texture.Height);
        // Quads with the last corner repeated: a new triangles batch would start on the default white texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(7); // quads
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each triangle shares point 0: five points give (0, 2, 1), (0, 3, 2) and (0, 4, 3).
        for (int i = 1; i < count - 1; i++)
        {
            Vertex(fill[0], dest, uv);
            Vertex(fill[i + 1], dest, uv);
            Vertex(fill[i], dest, uv);
            Vertex(fill[i], dest, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The fraction's y runs upwards while drawing runs down, so f.Y = 1 lands on the rectangle's
    /// top edge.
    /// </summary>
    private static void Vertex(Vector2 f, Rectangle dest, Vector4 uv)
    {
        Rlgl.TexCoord2f(uv.X + (uv.Z - uv.X) * f.X, uv.Y + (uv.W - uv.Y) * f.Y);
        Rlgl.Vertex2f(dest.X + f.X * dest.Width, dest.Y + (1f - f.Y) * dest.Height);
    }

    private void DrawRaw(RawImage raw, Rectangle dest, Raylib_cs.Color color)
    {
        // A missing or released texture leaves a flat rectangle in the graphic's colour.
        if (raw.Texture is not { Released: false } t) { RL.DrawRectangleRec(dest, color); return; }
        var texture = textures.Get(t);
        var uv = raw.UvRect;
        // UvRect is in fractions, the source in pixels: half the width of a 256 pixel texture is
        // 128.
        var src = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, -uv.Height * t.Height);
        RL.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// GuiPainter draws with these same fonts, so neither painter may paint after this.
    /// </summary>
    public void Dispose() => fonts.Dispose();
}
