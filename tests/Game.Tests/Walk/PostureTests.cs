/*
 * Checks how a creature fits its body to the ground, the water and a look target. Each stage test
 * spawns a creature, writes the fields the calculation reads, calls the ground or look method
 * directly and then reads the result back. The rig is switched off where ground height is tested,
 * so its own updates do not compete with the direct calls. Set-up must therefore come before the
 * call, since the tests step no frames to pick up later changes.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.App;
using Quorvel.Game.Creature;

namespace Quorvel.Game.Tests.Walk;

public sealed class PostureTests
{
    /// <summary>
    /// Pitch stops at 20 degrees either way and a roll of 15 stops at 8, while gentler slopes pass
    /// through unchanged, as 10 and -5 show.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 20f, 0f)]
    [InlineData(-30f, 0f, -20f, 0f)]
    [InlineData(10f, 0f, 10f, 0f)]
    [InlineData(0f, 15f, 0f, 8f)]
    [InlineData(0f, -5f, 0f, -5f)]
    public void TheBodyTiltsWithTheSlopeUpToItsLimits(float slopePitch, float slopeRoll, float pitch, float roll)
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground(slopePitch, slopeRoll);
        var creature = stage.Spawn("tric", new Vector3(0f, 0.2f, 0f), scale: 1f, player: true);
        creature.GetComponent<Rigidbody>()!.IsKinematic = true;
        creature.GetComponent<Creature.Rigs.SpeciesRig>()!.Enabled = false;
        // The tilt is approached gradually, so the call is repeated until it has settled; the
        // comparison is then made to the whole degree.
        for (int i = 0; i < 800; i++) creature.GetGroundAlt(true, 0f);
        Assert.True(creature.IsOnGround);
        var e = Rotations.ToEuler(creature.Transform.Rotation);
        // Euler angles may come back as 340 for a tilt of -20, and the wrapped difference from
        // zero restores the sign.
        Assert.Equal(pitch, Scalar.DeltaAngle(0f, e.X), 0);
        Assert.Equal(roll, Scalar.DeltaAngle(0f, e.Z), 0);
    }

    /// <summary>
    /// The surface is set to height 0 by hand, so y is the height relative to the water. The rows
    /// cover clear of it, floating and submerged, and the two flags are never both expected.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(-0.3f, true, false)]
    [InlineData(-8f, false, true)]
    public void JustUnderTheSurfaceACreatureFloatsDeeperItIsSubmerged(float y, bool afloat, bool submerged)
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground(0f, 0f);
        var creature = stage.Spawn("vorl", new Vector3(0f, 30f, 0f), scale: 1f, player: true);
        creature.GetComponent<Creature.Rigs.SpeciesRig>()!.Enabled = false;
        creature.GetComponent<Rigidbody>()!.IsKinematic = true;
        creature.Transform.Position = new Vector3(0f, y, 0f);
        creature.waterY = 0f;
        creature.GetGroundAlt(false, 0f);
        Assert.Equal((afloat, submerged), (creature.IsOnWater, creature.IsInWater));
    }

    /// <summary>
    /// The probe does find the ground, as the terrain height of 0 shows, yet at 30 units up with a
    /// scale of 1 the creature must not count as standing on it. A hit alone is not enough.
    /// </summary>
    [Fact]
    public void AHoveringCreatureHigherThanItsScaleIsOffTheGround()
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground(0f, 0f);
        var creature = stage.Spawn("quet", new Vector3(0f, 30f, 0f), scale: 1f, player: true);
        creature.GetComponent<Creature.Rigs.SpeciesRig>()!.Enabled = false;
        creature.withersSize = 40f; // the ray reaches the ground below
        creature.GetGroundAlt(true, 0f);
        Assert.False(creature.IsOnGround);
        Assert.Equal(0f, creature.terrainY, 2);
    }

    /// <summary>
    /// The two values lie either side of 0.005, where rounding to two decimals changes from 0 to
    /// 0.01. The rounding only decides whether to follow: the expected bend uses the raw turn,
    /// 0.006 * 25 = 0.15. The starting bend of 3 differs from both products, so an untouched value
    /// cannot pass as following.
    /// </summary>
    [Theory]
    [InlineData(0.004f, false)]
    [InlineData(0.006f, true)]
    public void TheSpineFollowsTurnOnlyWhenItRoundsAwayFromZero(float turn, bool follows)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", new Vector3(0f, 30f, 0f), player: true);
        creature.yaw_max = 25f;
        creature.anm!.SetFloat(Art.Creatures.CreatureParameters.TurnHash, turn);
        creature.spineX_T = 3f;
        creature.TargetLooking(0f, 0f, 0f);
        if (follows) Assert.Equal(turn * 25f, creature.spineX_T, 4);
        else Assert.NotEqual(turn * 25f, creature.spineX_T);
    }

    [Fact]
    public void ATargetBehindBendsPastTheLimit()
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", new Vector3(0f, 30f, 0f), player: true);
        var target = new GameObject("Behind");
        // Ten back and one to the right puts the target about 174 degrees from straight ahead, on
        // a definite side. The offsets use the creature's own axes, so its spawn heading does not
        // matter.
        target.Transform.Position = creature.Transform.Position - creature.Transform.Forward * 10f + creature.Transform.Right * 1f;
        creature.yaw_max = 25f;
        creature.fixedHeadPos = creature.Transform.Position;
        creature.lookTGT = target;
        creature.TargetLooking(0f, 0f, 0f);
        Assert.True(creature.spineX_T > 25f, $"{creature.spineX_T}");
    }

    /// <summary>
    /// A depth of 0 must give exactly 0 and not NaN, since the allowed range shrinks to a point.
    /// The rows list depth before time, the reverse of the order in the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    public void BreathingWithoutACrouchDepthStaysAtRest(float depth, float time)
    {
        float value = shared.BreathDepth(time, depth);
        Assert.False(float.IsNaN(value));
        Assert.InRange(value, 0f, MathF.Max(depth, 0f));
    }

    [Fact]
    public void AMissedFootProbeDoesNotPullTheBodyDown()
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground(0f, 0f);
        var creature = stage.Spawn("tric", new Vector3(0f, 0.1f, 0f), scale: 1f);
        creature.GetComponent<Creature.Rigs.SpeciesRig>()!.Enabled = false;
        creature.IsVisible = true;
        stage.Manager.UseIK = true;
        // The foot hits are written by hand because the rig that is switched off will not supply
        // them. Four zero hits leave the terrain height at 0.
        creature.FR_HIT = creature.FL_HIT = creature.BR_HIT = new Vector3(0f, 0f, 0f);
        creature.BL_HIT = new Vector3(0f, 0f, 0f);
        creature.GetGroundAlt(true, 0f);
        Assert.Equal(0f, creature.terrainY, 3);
        creature.BL_HIT = new Vector3(1f, -0.4f, 1f);
        creature.GetGroundAlt(true, 0f);
        // One hind foot 0.4 lower brings the height down by half of that, not by a quarter as a
        // plain mean of four feet would.
        Assert.Equal(-0.2f, creature.terrainY, 3);
    }
}
