/*
 * Checks raycasts, linecasts, overlaps, layer bounds and screen rays against positions worked out
 * by hand. The scene tests place unit boxes with the Box helper and query at once, without
 * stepping the host, so colliders must be visible to queries as soon as they are added. The screen
 * ray test needs no host, since it works from matrices alone.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Queries = Quorvel.Engine.Physics.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The collider keeps its default size of 1, so each face lies 0.5 from the given position; the
    /// expected numbers below rest on that.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void RayReportsPointNormalDistanceAndColliderAndHonoursLayersAndTriggers()
    {
        using var f = new PhysicsFixture();
        Box("Near", new Vector3(0f, 0f, 3f), layer: 8);
        Box("Zone", new Vector3(0f, 0f, 6f), trigger: true);
        Box("Far", new Vector3(0f, 0f, 9f));

        // Near's front face is at 3 - 0.5 = 2.5, which is also why the ray of length 2.4 further
        // down misses.
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 2.5f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 4);

        // Masking out layer 8 removes Near. Zone is then hit although it is a trigger, because
        // triggers count unless the caller asks to ignore them.
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: ~(1 << 8)));
        Assert.Equal("Zone", hit.Collider.Name);
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: ~(1 << 8), triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 2.4f));

        var all = Queries.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(["Near", "Zone", "Far"], all.Select(h => h.Collider.Name));
        Assert.True(Queries.Linecast(Vector3.Zero, new Vector3(0f, 0f, 5.6f), out hit, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Near", hit.Collider.Name);
        // The segment fits in the gap between Near's back face at 3.5 and Zone's front face at
        // 5.5.
        Assert.False(Queries.Linecast(new Vector3(0f, 0f, 3.6f), new Vector3(0f, 0f, 5.4f)));
    }

    [Fact]
    public void CastsThatStartInsideAColliderPassItOver()
    {
        using var f = new PhysicsFixture();
        Box("Inside", Vector3.Zero);
        Box("Beyond", new Vector3(0f, 0f, 4f));
        // The ray starts at the centre of Inside, whose far face is not reported on the way out
        // either. That is why the list holds one hit and the backward ray finds nothing.
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Beyond", hit.Collider.Name);
        Assert.Single(Queries.RaycastAll(Vector3.Zero, Vector3.UnitZ));
        Assert.False(Queries.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f));
    }

    [Fact]
    public void LayerBoundsWrapTheLiveCollidersOfTheLayersAsked()
    {
        using var f = new PhysicsFixture();
        Box("Pond", new Vector3(-4f, 1f, 0f), layer: 4, trigger: true);
        Box("Lake", new Vector3(6f, -2f, 3f), layer: 4);
        Box("Rock", new Vector3(20f, 30f, 0f));
        var gone = Box("Dried", new Vector3(0f, 50f, 0f), layer: 4);
        gone.SetActive(false);

        // The bounds join Pond, which gives the low x and z and the high y, with Lake, which gives
        // the rest. Rock is on another layer, and Dried would raise the top to 50.5 if inactive
        // objects counted.
        Assert.True(Queries.LayerBounds(1 << 4, out var water));
        Assert.Equal(new Vector3(-4.5f, -2.5f, -0.5f), water.Min);
        Assert.Equal(new Vector3(6.5f, 1.5f, 3.5f), water.Max);
        // Pond is a trigger, so ignoring triggers leaves Lake's own box.
        Assert.True(Queries.LayerBounds(1 << 4, out water, QueryTriggerInteraction.Ignore));
        Assert.Equal(new Vector3(5.5f, -2.5f, 2.5f), water.Min);
        // With no collider on the layer the result is false and the bounds carry no meaning.
        Assert.False(Queries.LayerBounds(1 << 9, out _));
    }

    [Fact]
    public void SphereOverlapIsExact()
    {
        using var f = new PhysicsFixture();
        // A ends at x = 0.5 and B begins at 2.5. The first sphere spans 0.45 to 1.95 and reaches A
        // alone; the second spans 0.49 to 2.51 and overlaps both by 0.01. The corner at (0.5, 0.5,
        // 0.5) is 0.6 · sqrt(3) = 1.04 from the last sphere's centre, just beyond its radius of 1.
        Box("A", Vector3.Zero);
        Box("B", new Vector3(3f, 0f, 0f), layer: 8);
        // The sphere reaches past B's face but not its corner region far from the centre.
        Assert.Equal(["A"], Queries.OverlapSphere(new Vector3(1.2f, 0f, 0f), 0.75f).Select(c => c.Name));
        // Names are sorted first, so this check does not depend on the order of the results.
        Assert.Equal(["A", "B"], Queries.OverlapSphere(new Vector3(1.5f, 0f, 0f), 1.01f).Select(c => c.Name).Order());
        Assert.Empty(Queries.OverlapSphere(new Vector3(1.5f, 0f, 0f), 1.01f, layerMask: 1 << 9));
        // Near a cube's corner: the bounding boxes overlap, the shapes do not.
        Assert.Empty(Queries.OverlapSphere(new Vector3(1.1f, 1.1f, 1.1f), 1f));
    }

    [Fact]
    public void ScreenPointRayGoesThroughThePoint()
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0f, 0f, -10f), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3f, 2f, 0.1f, 100f);
        var worldToClip = view * projection;
        var centre = Ray.FromScreenPoint(worldToClip, new Vector2(640f, 360f), new Vector2(1280f, 720f));
        Assert.Equal(1f, centre.Direction.Z, 4);
        // The ray starts on the near plane, 0.1 in front of the camera at z = -10.
        Assert.Equal(-9.9f, centre.Origin.Z, 3);
        // Screen y grows downwards, so (1280, 0) is the top right corner and must give a ray with
        // positive Y.
        var corner = Ray.FromScreenPoint(worldToClip, new Vector2(1280f, 0f), new Vector2(1280f, 720f));
        Assert.True(corner.Direction.X > 0f && corner.Direction.Y > 0f, "top right of the screen is up and to the right");
    }
}
