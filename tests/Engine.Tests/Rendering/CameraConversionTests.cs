/*
 * Checks how a camera converts between screen, viewport and world positions, and how its
 * projection follows the screen, its rectangle, an aspect override or a render target. The tests
 * set a screen size on the host's input before they use the camera from MakeCamera, because pixel
 * results depend on it. Screen positions have their origin at the bottom left, and their z is the
 * depth along the forward axis in world units. The last test covers which camera counts as main
 * and in what order cameras are listed.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

public class CameraConversionTests
{
    /// <summary>
    /// Both the field of view and the orthographic size are set, but a projection uses just one of
    /// them, so the same helper serves either mode.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false)
    {
        var go = new GameObject("Cam") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(1f, 2f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 60f;
        cam.OrthographicSize = 4f;
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenToWorldAndBackRoundTrip(bool orthographic)
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(800, 400);
        var cam = MakeCamera(orthographic);
        cam.Transform.Rotation = Rotations.Euler(20f, -35f, 5f);
        // Two opposite corners and an inner point, each at another depth. Z has to survive the
        // round trip as well, since it tells how far from the camera the point lies.
        foreach (var screen in new[] { new Vector3(0, 0, 5), new Vector3(800, 400, 12), new Vector3(123, 321, 3) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            var back = cam.WorldToScreenPoint(world);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            Assert.Equal(screen.Z, back.Z, 3);
        }
    }

    [Fact]
    public void LeftHandedViewPutsPlusXRightPlusYUpAndDepthForward()
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(800, 400);
        var cam = MakeCamera();
        // Straight ahead lands in the middle, z is the distance along the forward axis.
        var centre = cam.WorldToScreenPoint(cam.Transform.Position + Vectors.Forward * 7f);
        Assert.Equal(new Vector3(400, 200, 7), centre, new Vector3Comparer(1e-3f));
        // +x is to the right and +y up on screen, origin bottom left.
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position + new Vector3(1, 0, 7)).X > 400f);
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position + new Vector3(0, 1, 7)).Y > 200f);
        // Behind the camera the depth is negative.
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position - Vectors.Forward).Z < 0f);
        // The vertical field of view spans the screen height.
        float halfHeight = MathF.Tan(30f * MathF.PI / 180f) * 7f;
        // At depth 7 half the view is tan(30°) × 7, about 4.04 high, so a point that far up lands
        // on the top edge, at 400.
        Assert.Equal(400f, cam.WorldToScreenPoint(cam.Transform.Position + new Vector3(0, halfHeight, 7)).Y, 2);
    }

    [Fact]
    public void RaysStartOnTheNearPlaneAndPassThroughTheScreenPoint()
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(640, 480);
        var cam = MakeCamera();
        cam.Transform.Rotation = Rotations.Euler(0f, 90f, 0f); // looking along +x
        var ray = cam.ScreenPointToRay(new Vector2(320, 240));
        Assert.Equal(1f, ray.Direction.X, 4);
        // This distance equals the near plane only for the central ray; a ray through a corner
        // starts farther from the camera.
        Assert.Equal(cam.NearClipPlane, Vector3.Distance(ray.Origin, cam.Transform.Position), 3);
        var corner = cam.ScreenPointToRay(new Vector2(640, 480));
        // Any point along the ray projects back to the same pixel, so the 20 is arbitrary.
        var hit = cam.WorldToScreenPoint(corner.GetPoint(20f));
        Assert.Equal(640f, hit.X, 1);
        Assert.Equal(480f, hit.Y, 1);
    }

    [Fact]
    public void ViewportRectTargetAndAspectOverrideShapeTheProjection()
    {
        using var host = new HeadlessHost();
        ((Host)host).Input.ScreenSize = new Vector2(1000, 500);
        var cam = MakeCamera();
        // The right half of a 1000×500 screen is 500×500 pixels: the aspect becomes 1 and the
        // centre moves to 500 + 250 = 750.
        cam.Rect = new ViewRect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal((500f, 0f, 500f, 500f), cam.PixelRect);
        Assert.Equal(1f, cam.Aspect);
        Assert.Equal(750f, cam.WorldToScreenPoint(cam.Transform.Position + Vectors.Forward * 3f).X, 2);
        cam.Aspect = 2f;
        Assert.Equal(2f, cam.Aspect);
        // The override has to go first. The target's own aspect, 64 / 32, is also 2, so a leftover
        // override would hide a wrong result.
        cam.ResetAspect();
        cam.TargetTexture = new RenderTarget(64, 32);
        cam.Rect = ViewRect.Full;
        Assert.Equal(2f, cam.Aspect);
        // Viewport x and y run from 0 to 1 whatever the target's size, while z remains the depth.
        Assert.Equal(new Vector3(0.5f, 0.5f, 3f), cam.WorldToViewportPoint(cam.Transform.Position + Vectors.Forward * 3f), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void MainCameraIsTheEnabledOneTaggedMainAndCamerasSortByDepth()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").AddComponent<Camera>();
        a.Depth = 5;
        var main = MakeCamera();
        // The lower depth puts this camera first in the list although it was created second.
        main.Depth = -1;
        Assert.Same(main, Camera.Main);
        Assert.Equal([main, a], Camera.AllCameras);
        main.Enabled = false;
        // The other camera is still enabled but lacks the tag, so it does not step in as main.
        Assert.Null(Camera.Main);
        Assert.Equal([a], Camera.AllCameras);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
