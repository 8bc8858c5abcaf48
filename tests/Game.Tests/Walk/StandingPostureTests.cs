using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// Every species left standing idle on flat ground at its own size, rig, breathing and leg placement running in view
/// of the camera: the hips stay close to the height the skeleton gives them, the feet stay where they rest on the
/// ground (neither sunk into it nor lifted off it) and the knees stay nearly straight.
/// </summary>
public sealed class StandingPostureTests
{
    private const float GroundTop = CreatureFixture.RaisedTop;

    public static TheoryData<string> Species()
    {
        var data = new TheoryData<string>();
        foreach (var row in SpeciesTable.All) data.Add(row.Rig);
        return data;
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void StandingIdleOnFlatGroundTheBodyKeepsItsHeightAndTheFeetStayOnTheGround(string rig)
    {
        using var stage = new CreatureFixture();
        stage.Manager.UseIK = true;
        CreatureFixture.RaisedGround();
        stage.Camera.Transform.Position = new Vector3(0f, GroundTop + 3f, -40f);

        var row = SpeciesTable.Get(rig);
        var skeleton = SpeciesSkeleton.For(row);
        var creature = stage.Spawn(rig, new Vector3(0f, GroundTop + 0.05f, 0f), player: true);
        float s = creature.Transform.LocalScale.X;
        float hip = SpeciesClips.HipHeight(skeleton) * s;
        var hipBone = Find(creature, skeleton, HipIndex(skeleton));
        var feet = new List<(Transform Bone, float Bind)>();
        foreach (var limb in skeleton.Limbs)
            if (!limb.Wing && !limb.Flat && row.Solver != LegSolver.None && !(limb.Front && row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped))
            {
                int last = limb.Bones[^1];
                feet.Add((Find(creature, skeleton, last), skeleton.Bones[last].Position.Y * s));
            }

        float lowHip = float.MaxValue, highHip = float.MinValue, deepestKnee = 0f;
        for (int frame = 0; frame < 700; frame++)
        {
            stage.Host.Step();
            if (frame < 200) continue;
            float h = hipBone.Position.Y - GroundTop;
            lowHip = MathF.Min(lowHip, h);
            highHip = MathF.Max(highHip, h);
            deepestKnee = MathF.Min(deepestKnee, MathF.Min(MathF.Min(creature.BR1, creature.BL1), MathF.Min(creature.FR1, creature.FL1)));
            foreach (var (bone, bind) in feet)
            {
                float gap = bone.Position.Y - GroundTop - bind;
                Assert.True(MathF.Abs(gap) < hip * 0.06f,
                    $"{rig} {bone.Name}: {gap:0.000} from where it rests on the ground (hips {hip:0.00} high), frame {frame}");
            }
        }
        Assert.True(creature.IsOnGround, $"{rig} is off the ground");
        // A body without legs rests on its belly and its collider, which may hold it a little above its skeleton's height.
        float highest = row.Solver == LegSolver.None ? 1.2f : 1.03f;
        Assert.True(lowHip > hip * 0.9f && highHip < hip * highest, $"{rig}: hips {lowHip / hip:0.000}..{highHip / hip:0.000} of their height");
        Assert.True(deepestKnee > -15f, $"{rig}: a knee folds by {deepestKnee:0.0} while standing");
    }

    /// <summary>The hind hip joint, or the root for the bodies without hind legs.</summary>
    private static int HipIndex(SpeciesSkeleton s)
    {
        foreach (var limb in s.Limbs)
            if (!limb.Front && !limb.Wing && !limb.Flat) return limb.Bones[0];
        return s.Root;
    }

    private static Transform Find(Creature.shared creature, SpeciesSkeleton s, int bone) =>
        creature.Transform.Find(s.PathOf(bone)) ?? throw new InvalidOperationException("no bone " + s.PathOf(bone));
}
