using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

/// <summary>
/// A host's drawing state: cameras, renderers, lights, lighting and quality settings. In the frame's drawing step
/// it culls every camera's view, records what each renderer's visibility is and raises the became-visible and
/// became-invisible callbacks. Needs no GPU; the backend paints from the views it leaves.
/// </summary>
public sealed partial class RenderWorld : IEngineSystem
{
    private readonly Host host;
    private readonly List<Camera> cameras = new();
    private readonly List<Camera> sortedCameras = new();
    private readonly CompactingList<Renderer> renderers = new(256);
    private readonly List<CameraView> views = new();
    private bool camerasDirty;
    private int frameStamp;

    private RenderWorld(Host host) { this.host = host; }

    /// <summary>The host's render world, made and registered on first use.</summary>
    public static RenderWorld For(Host host)
    {
        var world = host.Get<RenderWorld>();
        if (world is not null) return world;
        world = new RenderWorld(host);
        host.AddSystem(world);
        return world;
    }

    public static RenderWorld Current => For(Host.Current);

    public int Order => 0;

    public IRenderBackend Backend { get; set; } = new NullRenderBackend();
    public SceneLighting Lighting { get; } = new();
    public List<Light> Lights { get; } = new();
    public HashSet<string> GlobalKeywords { get; } = new(StringComparer.Ordinal);
    public int GlobalMaximumLod { get; set; } = int.MaxValue;

    /// <summary>Draws back faces instead of front ones while set: for a camera whose view is mirrored (a reflection).</summary>
    public bool InvertCulling { get; set; }
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;
    public ShadowResolution ShadowResolution { get; set; } = ShadowResolution.Medium;
    public int TargetFrameRate { get; set; } = 60;

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The first enabled directional light, which the lit shader uses.</summary>
    public Light? SunLight => Lights.Count > 0 ? Lights[0] : null;

    public Camera? MainCamera
    {
        get
        {
            var list = SortedCameras;
            for (int i = 0; i < list.Count; i++) if (list[i].CompareTag("MainCamera")) return list[i];
            return null;
        }
    }

    public IReadOnlyList<Camera> SortedCameras
    {
        get
        {
            if (camerasDirty)
            {
                sortedCameras.Clear();
                sortedCameras.AddRange(cameras);
                // Stable by depth: equal depths keep their creation order.
                for (int i = 1; i < sortedCameras.Count; i++)
                {
                    var c = sortedCameras[i];
                    int j = i - 1;
                    while (j >= 0 && sortedCameras[j].Depth > c.Depth) { sortedCameras[j + 1] = sortedCameras[j]; j--; }
                    sortedCameras[j + 1] = c;
                }
                camerasDirty = false;
            }
            return sortedCameras;
        }
    }

    /// <summary>This frame's views, one per enabled camera in drawing order.</summary>
    public IReadOnlyList<CameraView> Views => views;
    public int ViewCount { get; private set; }

    internal void AddCamera(Camera c) { cameras.Add(c); camerasDirty = true; }
    internal void RemoveCamera(Camera c) { cameras.Remove(c); camerasDirty = true; }
    internal void AddRenderer(Renderer r) => renderers.Add(r);

    internal void RemoveRenderer(Renderer r)
    {
        renderers.Remove(r);
        r.IsVisible = false;
    }

    /// <summary>Marks camera order stale (a camera's depth changed).</summary>
    public void CameraDepthChanged() => camerasDirty = true;
}
