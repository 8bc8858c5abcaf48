using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// Planted feet must not slide: over a walk or run cycle, every leg's foot sweeps back (relative to the body) nearly as
/// far as the body moves while that foot is down, front legs (mostly shorter) as much as hind legs.
/// </summary>
public sealed class StrideTests
{
    public static TheoryData<string, bool> Gaits()
    {
        var data = new TheoryData<string, bool>();
        foreach (var row in SpeciesTable.All)
            if (row.Solver is LegSolver.QuadIK or LegSolver.SmallBipedIK or LegSolver.LargeBipedIK or LegSolver.FlyingIK)
                foreach (bool walk in new[] { true, false }) data.Add(row.Rig, walk);
        return data;
    }

    [Theory]
    [MemberData(nameof(Gaits))]
    public void EveryFootSweepsAsFarAsTheBodyMovesWhileItIsDown(string rig, bool walk)
    {
        using var stage = new CreatureFixture();
        var row = SpeciesTable.Get(rig);
        var creature = stage.Spawn(rig, new Vector3(0f, 0.3f, 0f), scale: 1f, player: true);
        creature.GetComponent<SpeciesRig>()!.Enabled = false;
        creature.Enabled = false;
        var skeleton = SpeciesSkeleton.For(row);
        var stride = SpeciesStride.For(skeleton, walk);
        string state = row.Prefix + "|" + (walk ? StateNames.Walk : StateNames.Run);
        for (int l = 0; l < skeleton.Limbs.Count; l++)
        {
            var limb = skeleton.Limbs[l];
            if (!SpeciesStride.Walks(skeleton, limb)) continue;
            // The body's travel while this foot is down: the push's speed over the foot's share of the cycle.
            float travel = (walk ? row.WalkPush : row.RunPush) / row.UsualDrag * stride.DutyOf(l) * stride.Cycle;
            var foot = creature.Transform.Find(skeleton.PathOf(limb.Bones[^1]))!;
            float back = float.MaxValue, ahead = float.MinValue;
            for (int i = 0; i <= 40; i++)
            {
                creature.anm!.Play(state, 0, i / 40f);
                creature.anm.Evaluate(0f);
                float z = foot.Position.Z - creature.Transform.Position.Z;
                (back, ahead) = (MathF.Min(back, z), MathF.Max(ahead, z));
            }
            Assert.True(ahead - back > travel * 0.95f, $"{rig} {limb.Name}: the foot sweeps {ahead - back:0.00} while the body moves {travel:0.00}");
        }
    }
}
