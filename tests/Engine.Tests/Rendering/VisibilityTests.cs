/*
 * Follows what a camera sees from frame to frame. Visibility is worked out when the host steps, so
 * the tests move an object or change a camera, step, and then read IsVisible, the recorded events
 * or the view's draw lists. Further tests cover the order of those lists and the difference
 * between a renderer's own material and a shared one.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Records each callback with its frame number, so a test can check the frame as well as the
    /// order, and would notice a callback that is repeated without a change.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Events = new();
        protected internal override void OnBecameVisible() => Events.Add("visible@" + Time.FrameCount);
        protected internal override void OnBecameInvisible() => Events.Add("invisible@" + Time.FrameCount);
    }

    /// <summary>
    /// The watcher sits on the same object as the renderer, which is how it comes to receive that
    /// renderer's visibility callbacks.
    /// </summary>
    private static (MeshRenderer Renderer, Watcher Watcher) MakeBox(Vector3 at)
    {
        var go = new GameObject("Box");
        go.Transform.Position = at;
        var r = MeshRenderer.Add(go, MeshShapes.Box(Vector3.One), Material.LitColor(Color.White));
        return (r, go.AddComponent<Watcher>());
    }

    [Fact]
    public void RenderersInViewBecomeVisibleAndOutOfViewInvisible()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var (r, w) = MakeBox(new Vector3(0, 0, 10));
        Assert.False(r.IsVisible);
        host.Step();
        Assert.True(r.IsVisible);
        Assert.Equal(["visible@1"], w.Events);
        r.Transform.Position = new Vector3(0, 0, -10); // behind the camera
        // Frames 2 and 3 both find the box out of view, but only the change in frame 2 is
        // reported.
        host.Step(2);
        Assert.False(r.IsVisible);
        Assert.Equal(["visible@1", "invisible@2"], w.Events);
        r.Transform.Position = new Vector3(0, 0, 2000); // past the far plane
        host.Step();
        // In frame 4 the box moves from one unseen place to another, so no third event may appear.
        Assert.Empty(w.Events.Skip(2));
        cam.FarClipPlane = 3000f;
        host.Step();
        Assert.Equal("visible@5", w.Events[^1]);
    }

    [Fact]
    public void CullingMaskDisabledRenderersAndNoCameraHideThings()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var (r, _) = MakeBox(new Vector3(0, 0, 10));
        r.GameObject.Layer = 3;
        // Clears bit 3 alone, which hides layer 3 from this camera. The later -1 has every bit set
        // and lets all layers through.
        cam.CullingMask = ~(1 << 3);
        host.Step();
        Assert.False(r.IsVisible);
        cam.CullingMask = -1;
        host.Step();
        Assert.True(r.IsVisible);
        // Disabling takes effect at once, with no step in between.
        r.Enabled = false;
        Assert.False(r.IsVisible);
        // Enabled again so that the missing camera is the only reason left for the box to be
        // hidden.
        r.Enabled = true;
        cam.GameObject.SetActive(false);
        host.Step();
        Assert.False(r.IsVisible);
    }

    [Fact]
    public void OpaqueViewsGroupEqualMeshAndMaterialAndTransparentOnesRunFarToNear()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var mesh = MeshShapes.Box(Vector3.One);
        var m1 = Material.LitColor(Color.Red);
        var m2 = Material.LitColor(Color.Blue);
        var glass = new Material(Shader.Transparent);
        // Materials alternate as the objects are made, so the grouped order expected below can
        // come only from sorting.
        for (int i = 0; i < 6; i++)
            MeshRenderer.Add(new GameObject("o" + i) { Transform = { Position = new Vector3(i - 3, 0, 10) } }, mesh, i % 2 == 0 ? m1 : m2);
        // The near object is added first; drawing far before near therefore cannot be the order of
        // creation. Transparent surfaces blend over what is already drawn, so the farther one must
        // come first.
        var near = MeshRenderer.Add(new GameObject("near") { Transform = { Position = new Vector3(0, 0, 5) } }, mesh, glass);
        var far = MeshRenderer.Add(new GameObject("far") { Transform = { Position = new Vector3(0, 0, 20) } }, mesh, glass);
        host.Step();
        var view = RenderWorld.Current.Views[0];
        Assert.Equal(6, view.Opaque.Count);
        Assert.Equal([m1, m1, m1, m2, m2, m2], view.Opaque.Select(i => i.Material));
        Assert.Equal([far, near], view.Transparent.Select(i => i.Renderer));
    }

    [Fact]
    public void InstanceMaterialIsCopiedOnceAndSharedOneStaysShared()
    {
        using var host = new HeadlessHost();
        var shared = Material.LitColor(Color.Red);
        shared.SetFloat("_Refraction", 1f);
        var a = MeshRenderer.Add(new GameObject("a"), MeshShapes.Box(Vector3.One), shared);
        var b = MeshRenderer.Add(new GameObject("b"), MeshShapes.Box(Vector3.One), shared);
        // The first read of Material makes this renderer's own copy, with the values set so far,
        // and later reads return that copy. Colouring it must leave the other renderer's shared
        // material red.
        var own = a.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Equal(1f, own.GetFloat("_Refraction"));
        own.Color = Color.Green;
        Assert.Equal(Color.Red, b.SharedMaterial!.Color);
    }
}
