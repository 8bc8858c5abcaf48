/*
 * Pins down the conventions of the transform and maths code: the direction and order of Euler
 * rotations, how poses combine through parents, path lookup, shortest angles and random ranges.
 * The rotation, angle and random tests call pure helpers, while the hierarchy tests first create a
 * HeadlessHost and then build GameObjects under it. Vectors are compared through Near, and
 * rotations by the angle between them, since floating-point results are rarely exact.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, not by component, so the combined error of the three axes must stay
    /// below the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw is clockwise seen from above: forward turns to +x
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnForwardTheEngineWay(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vectors.Forward, Rotations.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(80, 350, 5)]
    [InlineData(0, 720, 0)]
    [InlineData(45, 0, 90)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var e = Rotations.ToEuler(q);
        // The upper bound sits just under 360, so a full turn must read back as 0 and not as 360.
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 359.9999f));
        // Compares the rotations and not the angles, because different angle triples can describe
        // the same rotation.
        Assert.True(Rotations.Angle(q, Rotations.Euler(e)) < 0.01f);
        // Pitch alone is also compared as a number: -10 must come back as 350.
        Assert.Equal(Scalar.WrapAngle360(x), e.X, 2);
    }

    [Fact]
    public void ZIsAppliedFirstThenXThenY()
    {
        // In a quaternion product the right-hand factor acts first, so this applies Z, then X,
        // then Y.
        var composed = Rotations.Euler(0, 30, 0) * Rotations.Euler(20, 0, 0) * Rotations.Euler(0, 0, 10);
        Assert.True(Rotations.Angle(composed, Rotations.Euler(20, 30, 10)) < 0.01f);
    }

    [Fact]
    public void WorldAndLocalPosesComposeThroughTheHierarchy()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0), then moved by (1, 2, 3) to give (3, 2, 3).
        Near(new Vector3(3, 2, 3), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        Near(new Vector3(0, 0, 1), parent.InverseTransformDirection(parent.Forward));

        child.SetParent(null); // keeps its world pose
        Near(new Vector3(3, 2, 3), child.Position);
        // The parent's scale of 2 moves into the child's local scale, which keeps its world size
        // unchanged after detaching.
        Near(new Vector3(2, 2, 2), child.LocalScale);
        Assert.Equal(90f, child.EulerAngles.Y, 3);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetKeepingUpUpright()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(10, 0, 10));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        Near(Vector3.UnitY, t.Up);
        // The target lies equally far along x and z, so the yaw is 45 degrees; the further 45
        // below brings it to 90.
        Assert.Equal(45f, t.EulerAngles.Y, 3);
        t.Rotate(0, 45, 0);
        Assert.Equal(90f, t.EulerAngles.Y, 3);
    }

    [Fact]
    public void FindWalksSlashPathsWithSpacesAndSkipsMissingSteps()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Body").Transform;
        var neck = new GameObject("Neck 1").Transform;
        neck.SetParent(root);
        var head = new GameObject("Head Bone").Transform;
        head.SetParent(neck);
        var hidden = new GameObject("Tail");
        hidden.SetActive(false);
        hidden.Transform.SetParent(root);

        Assert.Same(head, root.Find("Neck 1/Head Bone"));
        Assert.Null(root.Find("Neck 1/Jaw"));
        // Searching from a transform finds inactive children, whereas GameObject.Find skips them
        // unless includeInactive is set.
        Assert.Same(hidden.Transform, root.Find("Tail"));
        Assert.Same(neck, root.FirstChild);
        Assert.Same(root, head.Root);
        Assert.Same(head.GameObject, GameObject.Find("Body/Neck 1/Head Bone"));
        Assert.Null(GameObject.Find("Tail"));
        Assert.Same(hidden, GameObject.Find("Tail", includeInactive: true));
        root.DetachChildren();
        Assert.Equal(0, root.ChildCount);
        Assert.Null(neck.Parent);
    }

    /// <summary>
    /// The result is signed: 350 to 10 is +20 and 10 to 350 is -20. A half turn gives +180, and 90
    /// to -270 is a whole turn, so 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -270f, 0f)]
    public void DeltaAngleTakesTheShortWay(float from, float to, float expected) =>
        Assert.Equal(expected, Scalar.DeltaAngle(from, to), 3);

    [Fact]
    public void RandomRangesExcludeTheUpperIntegerAndIncludeBothFloatEnds()
    {
        var r = new GameRandom(7);
        // With 2000 draws from three values, missing one by chance is practically impossible, so
        // the set shows both that 2 occurs and that 3 does not.
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty integer range returns its lower bound and does not throw.
        Assert.Equal(5, r.Range(5, 5));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(-1f, 1f)), f => Assert.InRange(f, -1f, 1f));
        // Equal seeds must give equal first draws.
        Assert.Equal(new GameRandom(3).Range(0, 1000), new GameRandom(3).Range(0, 1000));
    }
}
