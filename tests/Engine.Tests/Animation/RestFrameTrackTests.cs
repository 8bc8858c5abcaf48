using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Tests.Animation;

public sealed class RestFrameTrackTests
{
    /// <summary>A track with a rest rotation turns the bone about its own rest axes: the pose is the rest times the keyed turn.</summary>
    [Fact]
    public void AKeyedTurnIsAddedOnTopOfTheRestRotation()
    {
        var (host, rig, neck) = AnimationFixture.MakeRig();
        using var _ = host;
        var rest = Rotations.Euler(0f, 90f, 0f);
        neck.LocalRotation = rest;
        var clip = new AnimationClip("turn").SetRotation(AnimationFixture.NeckPath, rest, AnimationCurve.Constant(0f, 1f, 30f), null, null);
        var anim = rig.AddComponent<ClipAnimation>();
        anim.AddClip(clip);
        Assert.True(anim.Play("turn"));
        host.Step(2);
        var want = rest * Rotations.Euler(30f, 0f, 0f);
        Assert.True(Rotations.Angle(want, neck.LocalRotation) < 0.1f, $"{Rotations.ToEuler(neck.LocalRotation)}");
        // The keyed axis is the bone's own x, which the rest turned to point along the parent's −z.
        var tip = Vector3.Transform(Vector3.UnitY, neck.LocalRotation);
        Assert.True(tip.X > 0.4f, $"{tip}");
    }
}
