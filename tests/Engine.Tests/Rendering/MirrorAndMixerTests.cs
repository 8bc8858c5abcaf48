/*
 * Tests two ways of driving a camera other than by its own settings. The first half replaces the
 * projection or view matrix, projects known points through it, then resets and expects the
 * ordinary result again. The second half puts virtual cameras under a CameraMixer and steps the
 * host once, after which the output camera must hold the weighted blend, or its old position when
 * no view counts.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Tests.Rendering;

/// <summary>Cameras with matrices set by hand (a mirror's oblique projection) and the blend of two views.</summary>
public class MirrorAndMixerTests
{
    /// <summary>
    /// Numerics multiplies a row vector by the matrix, and dividing by W gives the depth, where 0
    /// is the near plane and 1 the far one. The point must not have W = 0.
    /// </summary>
    private static float ClipDepth(Camera camera, Vector3 cameraSpace)
    {
        var clip = Vector4.Transform(new Vector4(cameraSpace, 1f), camera.ProjectionMatrix);
        return clip.Z / clip.W;
    }

    /// <summary>
    /// The expected value is compared exactly only when it is 0. A negative one asks just for a
    /// depth below 0, and 0.5 stands for any depth from 0.01 to 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]      // on the clip plane: the new near plane
    [InlineData(3f, -1f)]     // behind it: clipped (below 0)
    [InlineData(40f, 0.5f)]   // beyond it: kept, inside 0..1
    public void An_oblique_projection_clips_at_its_plane(float z, float expected)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Mirror").AddComponent<Camera>();
        cam.Aspect = 1.5f;
        // Keep what lies beyond z = 5 (normal toward +z, w the offset).
        cam.ProjectionMatrix = cam.CalculateObliqueMatrix(new Vector4(0f, 0f, 1f, -5f));
        Assert.True(cam.HasCustomProjection);
        float depth = ClipDepth(cam, new Vector3(0.3f, -0.2f, z));
        if (expected == 0f) Assert.Equal(0f, depth, 4);
        else if (expected < 0f) Assert.True(depth < 0f, $"depth {depth}");
        else Assert.InRange(depth, 0.01f, 1f);
        // x and y still project as before, so the mirrored picture lines up with the real one.
        var plain = new GameObject("Plain").AddComponent<Camera>();
        // Both cameras need the same aspect, since it scales x and the comparison below would
        // otherwise fail for a reason unrelated to the clip plane.
        plain.Aspect = 1.5f;
        var p = Vector4.Transform(new Vector4(0.3f, -0.2f, z, 1f), plain.ProjectionMatrix);
        var o = Vector4.Transform(new Vector4(0.3f, -0.2f, z, 1f), cam.ProjectionMatrix);
        Assert.Equal(p.X / p.W, o.X / o.W, 4);

        cam.ResetProjectionMatrix();
        Assert.False(cam.HasCustomProjection);
        Assert.Equal(ClipDepth(plain, new Vector3(0f, 0f, z)), ClipDepth(cam, new Vector3(0f, 0f, z)), 5);
    }

    [Fact]
    public void A_view_matrix_set_by_hand_holds_until_reset()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 3f, 0f);
        var mirror = Matrix4x4.CreateScale(1f, -1f, 1f) * cam.WorldToCameraMatrix; // the world flipped in y first
        cam.WorldToCameraMatrix = mirror;
        // The flip takes y = 3 to -3, and the camera's height of 3 is then subtracted: -6. After
        // the reset the same point gives 3 - 3 = 0.
        Assert.Equal(-6f, Vector3.Transform(new Vector3(0f, 3f, 0f), cam.WorldToCameraMatrix).Y, 4);
        cam.ResetWorldToCameraMatrix();
        Assert.Equal(0f, Vector3.Transform(new Vector3(0f, 3f, 0f), cam.WorldToCameraMatrix).Y, 4);
    }

    /// <summary>
    /// Weights count by their share of the sum and need not add up to 1: 15 and 5 give the second
    /// view 5 / 20 = 0.25, so x = 0.25 x 10 = 2.5 and the field of view is 40 + 0.25 x 40 = 50.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 0f, 40f)]
    [InlineData(0f, 20f, 10f, 80f)]
    [InlineData(10f, 10f, 5f, 60f)]
    [InlineData(15f, 5f, 2.5f, 50f)]
    public void The_mixer_blends_position_turn_and_field_of_view_by_the_weights_shares(float first, float second, float x, float fov)
    {
        using var host = new HeadlessHost();
        var rig = new GameObject("Rig");
        var output = new GameObject("Main").AddComponent<Camera>();
        var a = new GameObject("Follow").AddComponent<VirtualCamera>();
        a.FieldOfView = 40f;
        var b = new GameObject("Deep").AddComponent<VirtualCamera>();
        b.FieldOfView = 80f;
        b.Transform.Position = new Vector3(10f, 0f, 0f);
        b.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var mixer = rig.AddComponent<CameraMixer>();
        mixer.Output = output;
        mixer.Cameras.AddRange([a, b]);
        mixer.SetWeight(0, first);
        mixer.SetWeight(1, second);
        host.Step(1);
        Assert.Equal(x, output.Transform.Position.X, 4);
        Assert.Equal(fov, output.FieldOfView, 3);
        float yaw = output.Transform.EulerAngles.Y;
        // The turn gets 8 degrees of slack because a blend of rotations need not be linear in the
        // angle.
        Assert.InRange(yaw, 90f * second / (first + second) - 8f, 90f * second / (first + second) + 8f);
    }

    [Fact]
    public void Without_weight_or_live_views_the_camera_stays_put()
    {
        using var host = new HeadlessHost();
        var output = new GameObject("Main").AddComponent<Camera>();
        output.Transform.Position = new Vector3(1f, 2f, 3f);
        var view = new GameObject("View").AddComponent<VirtualCamera>();
        var mixer = new GameObject("Rig").AddComponent<CameraMixer>();
        mixer.Output = output;
        mixer.Cameras.Add(view);
        // A negative weight must count as none. Used as it is, its share would be -4 / -4 = 1 and
        // the camera would jump to the view.
        mixer.SetWeight(0, -4f);
        host.Step(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), output.Transform.Position);
        // Now the weight is good but the view's object is inactive, so that alone must keep the
        // camera where it is.
        mixer.SetWeight(0, 1f);
        view.GameObject.SetActive(false);
        host.Step(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), output.Transform.Position);
    }
}
