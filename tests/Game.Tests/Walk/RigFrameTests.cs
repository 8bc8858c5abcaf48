using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

public sealed class RigFrameTests
{
    private static readonly Vector3 Up = new(0f, 40f, 0f);

    /// <summary>
    /// The sound gate: a key plays only on its frame and only once per frame value; a known key marks the frame
    /// used even when its medium picks no clip (a footfall in the air); an unknown key changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Growl", 5f, -1f, 5, true, 5f)]
    [InlineData("Growl", 5f, 5f, 5, false, 5f)]
    [InlineData("Growl", 4f, -1f, 5, false, -1f)]
    [InlineData("Step", 6f, 2f, 6, false, 6f)]
    [InlineData("Nonsense", 6f, 2f, 6, false, 2f)]
    public void PlaySoundPlaysOnItsFrameOnce(string key, float frame, float last, int time, bool plays, float lastAfter)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("tric", Up, player: true);
        var rig = creature.GetComponent<SpeciesRig>()!;
        creature.IsOnGround = creature.IsOnWater = creature.IsInWater = false;
        creature.currframe = frame;
        creature.lastframe = last;
        int before = rig.source[0].OneShotCount + rig.source[1].OneShotCount;
        rig.PlaySound(key, time);
        Assert.Equal(plays, rig.source[0].OneShotCount + rig.source[1].OneShotCount > before);
        Assert.Equal(lastAfter, creature.lastframe);
    }

    [Fact]
    public void TheDeathSoundMarksTheCreatureDead()
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn("carn", Up, player: true);
        creature.currframe = 12f;
        creature.lastframe = -1f;
        creature.GetComponent<SpeciesRig>()!.PlaySound(SoundKeys.Die, 12);
        Assert.True(creature.IsDead);
    }

    [Fact]
    public void AnInactiveCreatureSleepsAndRunsNoLateStep()
    {
        using var stage = new CreatureFixture(frameTime: 0.1f);
        var creature = stage.Spawn("tric", new Vector3(0f, 40f, -600f));
        stage.Host.Step(3);
        Assert.False(creature.IsActive);
        creature.yaw_max = -1f;
        stage.Host.Step(3);
        Assert.Equal(-1f, creature.yaw_max);
        Assert.True(creature.GetComponent<Rigidbody>()!.IsSleeping());
    }

    /// <summary>Over a pose the animator did not write this frame (a culled animator) no late bend lands, so none can pile up.</summary>
    [Fact]
    public void BendsWaitForAFreshPose()
    {
        using var stage = new CreatureFixture();
        CreatureFixture.Ground();
        var creature = stage.Spawn("tric", new Vector3(0f, 0.1f, -10f), player: true); // near but behind the camera: active, not seen
        var rig = creature.GetComponent<SpeciesRig>()!;
        creature.anm!.CullingMode = AnimatorCullingMode.CullCompletely;
        stage.Host.Step(2);
        var neck = rig.Bone("Neck0")!;
        var before = neck.LocalRotation;
        for (int i = 0; i < 10; i++)
        {
            rig.spineX = rig.spineY = 10f;
            stage.Host.Step(1);
        }
        Assert.False(creature.anm.PoseWritten);
        Assert.True(creature.IsActive);
        Assert.True(Engine.Maths.Rotations.Angle(before, neck.LocalRotation) < 0.01f);
    }

    public static TheoryData<string> OnePerPlan => new() { "igua", "kent", "arge", "gorv", "dime", "vorl", "yarv", "troo", "carn", "quet", "arche" };

    /// <summary>
    /// The bone frames turn the plan's bends the right way: a look up lifts the head, a look to the right turns it
    /// to the right; a turn to the right swings the tail tip out to the right.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnePerPlan))]
    public void BendsLiftAndTurnTheHeadTheRightWay(string rig)
    {
        using var stage = new CreatureFixture();
        var (up, _) = Bent(stage, rig, spineY: 12f, spineX: 0f);
        Assert.True(up.Y > 0.01f, $"{rig}: looking up lifts the head ({up})");
        var (right, _) = Bent(stage, rig, spineY: 0f, spineX: 12f);
        bool mirrored = rig is "vorl" or "yarv" or "arche";
        // The swimmers' sideways bend eases toward minus "Turn" (and the turtle's toward the negated target), so a
        // positive bend value turns them to the left.
        Assert.True(mirrored ? right.X < -0.01f : right.X > 0.01f, $"{rig}: the head turns ({right})");
    }

    private static (Vector3 Head, Vector3 Tail) Bent(CreatureFixture stage, string rig, float spineY, float spineX)
    {
        var creature = stage.Spawn(rig, Up, scale: 1f, player: true);
        var r = creature.GetComponent<SpeciesRig>()!;
        r.Enabled = false;
        creature.anm!.Enabled = false;
        var head = r.Bone("Head")!;
        var tail = r.Bones.TryGetValue("Tail5", out var t) ? t : head;
        var (h0, t0) = (head.Position, tail.Position);
        r.spineY = spineY;
        r.spineX = spineX;
        r.ApplyBends();
        var moved = (head.Position - h0, tail.Position - t0);
        GameObject.Destroy(creature.GameObject);
        stage.Host.Step();
        return moved;
    }

    public static TheoryData<string> Legged => new() { "igua", "gorv", "troo", "carn", "quet" };

    /// <summary>A negative knee value of the leg solvers, turned about the knee axis their tables give, folds the lower leg backward.</summary>
    [Theory]
    [MemberData(nameof(Legged))]
    public void ANegativeKneeValueFoldsEachLegBackward(string rig)
    {
        using var stage = new CreatureFixture();
        var row = SpeciesTable.Get(rig);
        var creature = stage.Spawn(rig, Up, scale: 1f, player: true);
        creature.GetComponent<SpeciesRig>()!.Enabled = false;
        creature.anm!.Enabled = false;
        var skeleton = SpeciesSkeleton.For(row);
        var rules = SpeciesFrames.KneeRules(row.Solver);
        var legs = skeleton.Limbs.FindAll(l => !l.Wing && !l.Flat);
        foreach (var limb in legs)
        {
            int index = limb.Front ? (limb.Left ? 1 : 0) : (limb.Left ? 3 : 2);
            if (row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped or BodyPlan.Flyer) index = limb.Left ? 3 : 2;
            if (limb.Front && row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped) continue;
            var knee = creature.Transform.Find(skeleton.PathOf(limb.Bones[1]))!;
            var foot = creature.Transform.Find(skeleton.PathOf(limb.Bones[2]))!;
            var before = creature.Transform.InverseTransformPoint(foot.Position);
            var (axis, sign) = rules[index];
            float k = -30f * sign;
            SpeciesRig.Bend(knee, axis == 0 ? k : 0f, axis == 1 ? k : 0f, axis == 2 ? k : 0f);
            var after = creature.Transform.InverseTransformPoint(foot.Position);
            Assert.True(after.Z < before.Z - 0.01f, $"{rig} {limb.Name}: the foot swings back ({before} to {after})");
            Assert.True(after.Y > before.Y, $"{rig} {limb.Name}: the foot rises");
        }
    }
}
