/*
 * Computes the rectangles of the UI tree and answers which elements lie under a point. Layout
 * sorts the canvases, sizes each root and lets Visit walk down from it; Place derives a child's
 * rectangle from its parent's, so a parent has to be finished first. Visit appends to the shared
 * node list in drawing order, and RaycastAll reads that list backwards to find the topmost element
 * first. Hit tests therefore reflect the last Layout call, not changes made since.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Computes every element's rectangle and refreshes the node list.</summary>
    public void Layout()
    {
        var screen = host.Input.ScreenSize;
        nodes.Clear();
        selectables.Clear();
        scrollRects.Clear();
        SortCanvases();
        // World-space canvases are drawn with the 3D scene, under every screen-space one.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < sortedCanvases.Count; i++)
            {
                var canvas = sortedCanvases[i];
                bool world = canvas.RenderMode == CanvasRenderMode.WorldSpace;
                // Pass 0 takes the world-space canvases and pass 1 the rest, whatever their
                // sorting orders.
                if (world != (pass == 0) || !canvas.IsActiveAndEnabled) continue;
                if (canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is not null) continue; // nested: laid out by its root
                var rt = canvas.RectTransform;
                canvas.PixelSize = screen;
                if (world)
                {
                    // At scale 1 a world canvas's ScreenRect equals its CanvasRect, so it holds
                    // canvas units, not pixels.
                    canvas.ScaleFactor = 1f;
                    rt.LayoutSize = rt.SizeDelta;
                }
                else
                {
                    // The lower bound keeps the division below finite. A 1920x1080 screen at
                    // factor 2 gives a 960x540 layout, which Visit multiplies back to pixels.
                    canvas.ScaleFactor = MathF.Max(1e-4f, canvas.ComputeScaleFactor(screen));
                    rt.LayoutSize = screen / canvas.ScaleFactor;
                }
                rt.CanvasScale = Vector2.One;
                rt.CanvasRect = new UiRect(0, 0, rt.LayoutSize.X, rt.LayoutSize.Y);
                rt.CanvasPivot = rt.LayoutSize * rt.Pivot;
                Visit(rt, canvas, 1f, true, default, false);
            }
    }

    private void SortCanvases()
    {
        sortedCanvases.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Destroyed) continue;
            int j = sortedCanvases.Count - 1;
            sortedCanvases.Add(c);
            // Insertion sort; the strict comparison keeps equal orders in registration order.
            // Orders 5, 1, 5 become 1, 5, 5 with the first 5 still ahead, so the later one draws
            // on top.
            while (j >= 0 && sortedCanvases[j].SortingOrder > c.SortingOrder) { sortedCanvases[j + 1] = sortedCanvases[j]; j--; }
            sortedCanvases[j + 1] = c;
        }
    }

    /// <summary>
    /// Alpha, blocks and clip are passed by value, so what an element changes reaches its
    /// descendants but not its siblings.
    /// </summary>
    private void Visit(RectTransform rt, Canvas canvas, float alpha, bool blocks, UiRect clip, bool clipped)
    {
        var go = rt.GameObject;
        float scale = canvas.ScaleFactor;
        rt.ScreenRect = new UiRect(rt.CanvasRect.X * scale, rt.CanvasRect.Y * scale, rt.CanvasRect.Width * scale, rt.CanvasRect.Height * scale);

        Graphic? graphic = null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled:
                    // Alphas multiply down the tree: a 0.5 group inside a 0.5 group gives 0.25, or
                    // 0.5 if the inner one ignores its parents.
                    alpha = (g.IgnoreParentGroups ? 1f : alpha) * g.Alpha;
                    blocks = (g.IgnoreParentGroups || blocks) && g.BlocksRaycasts;
                    break;
                // Only the first active graphic on an object is drawn and hit-tested.
                case Graphic gr when graphic is null && gr.IsActiveAndEnabled: graphic = gr; break;
                case LayoutGroup lg when lg.IsActiveAndEnabled: lg.Arrange(rt); break;
                // Added even when disabled, so code reading this list has to check the state
                // itself.
                case Selectable s: selectables.Add(s); break;
                case ScrollRect sr: scrollRects.Add(sr); break;
            }
        }

        if (graphic is not null)
        {
            // Done after the component loop, so a canvas group on the same object counts wherever
            // it stands in the list.
            graphic.GroupAlpha = alpha;
            var c = graphic.Color * graphic.Tint;
            c.A *= alpha;
            graphic.DrawColor = c;
            nodes.Add(new UiNode { Rect = rt, Graphic = graphic, Canvas = canvas, Hittable = blocks && graphic.RaycastTarget, Clip = clip, Clipped = clipped });
        }

        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            // The clip uses the space RaycastAll tests in: canvas units for world canvases, pixels
            // otherwise. It is applied after the node was added, so a mask limits its descendants
            // but not its own graphic.
            var own = canvas.RenderMode == CanvasRenderMode.WorldSpace ? rt.CanvasRect : rt.ScreenRect;
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
        }

        var children = rt.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var crt = child.GetComponent<RectTransform>();
            // A child without a RectTransform is skipped with everything below it.
            if (crt is null) continue;
            Place(crt, rt);
            Visit(crt, canvas, alpha, blocks, clip, clipped);
        }
    }

    /// <summary>A child's rectangle from its parent's: anchors, pivot, size and position, then its local scale.</summary>
    internal static void Place(RectTransform c, RectTransform p)
    {
        // Stretched anchors add a share of the parent: 800 wide, anchors 0 to 1 and SizeDelta -20
        // give 780. With pivot 0.5, no offset and scale 1, the child spans 10 to 790.
        var size = p.LayoutSize * (c.AnchorMax - c.AnchorMin) + c.SizeDelta;
        var pivotLocal = p.LayoutSize * Vector2.Lerp(c.AnchorMin, c.AnchorMax, c.Pivot) + c.AnchoredPosition;
        var parentScale = p.CanvasScale;
        var pivot = p.CanvasRect.Min + pivotLocal * parentScale;
        var ls = c.Transform.LocalScale;
        var s = parentScale * new Vector2(ls.X, ls.Y);
        var a = pivot - size * c.Pivot * s;
        var b = pivot + size * (Vector2.One - c.Pivot) * s;
        // The size is stored without scale, so the anchors of children work in unscaled units and
        // CanvasScale carries the product of the scales.
        c.LayoutSize = size;
        c.CanvasScale = s;
        c.CanvasPivot = pivot;
        // A negative scale swaps the corners: pivot point 100, size 40, pivot 0 and scale -1 give
        // 100 and 60, reordered to 60 and 100.
        c.CanvasRect = UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Every hittable element under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            // Nodes are a snapshot, so a graphic may have been destroyed since the layout.
            if (!n.Hittable || n.Graphic.Destroyed) continue;
            Vector2 p;
            if (n.Canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                if (!TryWorldCanvasPoint(n.Canvas, screen, out p)) continue;
                if (!Touchable(n.Rect.CanvasRect, p)) continue;
            }
            else
            {
                p = screen;
                if (!Touchable(n.Rect.ScreenRect, p)) continue;
            }
            // Both Clip and p are in the canvas's own hit-test space here, so they can be compared
            // directly.
            if (n.Clipped && !n.Clip.Contains(p)) continue;
            results.Add(new RaycastResult(n.Graphic.GameObject, n.Graphic, n.Canvas, i, screen));
        }
    }

    /// <summary>An element shrunk to nothing (scaled to 0 on an axis) takes no hits, not even on the point it shrank to.</summary>
    private static bool Touchable(UiRect rect, Vector2 p) => rect.Width > 0f && rect.Height > 0f && rect.Contains(p);

    /// <summary>Where the ray through a screen point meets a world-space canvas, in canvas units.</summary>
    public static bool TryWorldCanvasPoint(Canvas canvas, Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        var camera = canvas.WorldCamera ?? RenderWorld.Current.MainCamera;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(screen);
        var m = canvas.Transform.LocalToWorldMatrix;
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        var origin = m.Translation;
        float denom = Vector3.Dot(normal, ray.Direction);
        // The ray runs almost parallel to the canvas plane, and dividing would give a huge or
        // undefined distance.
        if (MathF.Abs(denom) < 1e-6f) return false;
        // Distance along the ray to the plane: from the origin looking along +Z at a canvas at z =
        // 10, t is 10. A negative t means the plane lies behind the ray's start.
        float t = Vector3.Dot(origin - ray.Origin, normal) / denom;
        if (t < 0f) return false;
        var hit = ray.GetPoint(t);
        // A canvas scaled to zero on an axis has no inverse matrix and so takes no hits.
        if (!Matrix4x4.Invert(m, out var inverse)) return false;
        var local = Vector3.Transform(hit, inverse);
        var rt = canvas.RectTransform;
        // Local coordinates start at the pivot but CanvasRect starts at a corner. For a 200x100
        // canvas with a centred pivot, local (0, 0) becomes (100, 50). LayoutSize comes from
        // Layout, which must have run before.
        canvasPoint = new Vector2(local.X, local.Y) + rt.LayoutSize * rt.Pivot;
        return true;
    }
}
