/*
 * Advances particle systems, and turns the registered cameras and renderers into culled views and
 * visibility changes. Draw takes the cameras in depth order, has Cull fill one view for each, and
 * stamps the renderers that landed in it. It then compares the stamps with each renderer's stored
 * visibility and raises a callback where they differ. View objects are reused between frames, so
 * entries at or past ViewCount are stale and must not be painted.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Rendering;

public sealed partial class RenderWorld
{
    private readonly List<Behaviour> receivers = new();

    public void Animate(float deltaTime)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is ParticleSystem ps) ps.Simulate(deltaTime);
    }

    /// <summary>Culls every camera and updates visibility, raising the callbacks for changes.</summary>
    public void Draw()
    {
        camerasDirty = true; // depths may have changed since last frame
        var list = SortedCameras;
        // A new number outdates last frame's marks without clearing them. Stamps start at 0 and
        // the first frame is 1, so a renderer not yet seen cannot match.
        frameStamp++;
        ViewCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (ViewCount == views.Count) views.Add(new CameraView());
            var view = views[ViewCount++];
            Cull(list[i], view);
            for (int j = 0; j < view.Opaque.Count; j++) view.Opaque[j].Renderer.SeenStamp = frameStamp;
            for (int j = 0; j < view.Transparent.Count; j++) view.Transparent[j].Renderer.SeenStamp = frameStamp;
        }
        // Waits until all cameras are culled, so a renderer leaving one view but still in another
        // raises nothing.
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = r.SeenStamp == frameStamp;
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            Notify(r, seen ? Callback.OnBecameVisible : Callback.OnBecameInvisible);
        }
    }

    private void Notify(Renderer r, Callback callback)
    {
        r.GameObject.GetComponents(receivers);
        for (int i = 0; i < receivers.Count; i++)
            if (receivers[i].IsActiveAndEnabled) Callbacks.Run(receivers[i], callback);
    }

    /// <summary>Fills a view with what the camera sees, grouped for drawing.</summary>
    public void Cull(Camera camera, CameraView view)
    {
        view.Clear();
        view.Camera = camera;
        var frustum = new Frustum(camera.WorldToClipMatrix);
        var eye = camera.Transform.Position;
        int mask = camera.CullingMask;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Layer 3 tests bit value 8, so a mask of 8 without other bits rejects layer 2.
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            var material = r.SharedMaterial;
            if (material is null) continue;
            Mesh? mesh = r switch
            {
                MeshRenderer m => m.Mesh,
                SkinnedMeshRenderer s => s.SharedMesh,
                _ => null,
            };
            // Sprites and particle systems go on with a null mesh; only these two kinds require
            // one.
            if (mesh is null && r is MeshRenderer or SkinnedMeshRenderer) continue;
            if (r is ParticleSystem { ParticleCount: 0 }) continue;
            if (!frustum.Intersects(r.Bounds)) continue;
            view.Add(r, mesh, material, eye);
        }
        view.Sort();
    }

    /// <summary>The light's direction of travel (its forward axis), or straight down without a light.</summary>
    public Vector3 SunDirection => SunLight is { } l ? l.Transform.Forward : -Vector3.UnitY;
}
