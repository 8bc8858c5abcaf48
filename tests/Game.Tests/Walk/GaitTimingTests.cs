using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

public sealed class GaitTimingTests
{
    /// <summary>
    /// A foot comes down (at its most forward point, then sweeping back) on the frame the rig cues its footfall on:
    /// frame n of the counter at n/15 of the cycle, the left foot on the first cue and the right on the second.
    /// </summary>
    [Theory]
    [InlineData("tric", "Walk", "Left_Foot", 0)]
    [InlineData("tric", "Walk", "Right_Foot", 1)]
    [InlineData("troo", "Run", "Left_Foot1", 0)]
    [InlineData("carn", "Walk", "Right_Foot1", 1)]
    public void FeetComeDownOnTheStepCues(string rig, string state, string foot, int cue)
    {
        using var stage = new CreatureFixture();
        var creature = stage.Spawn(rig, new Vector3(0f, 40f, 0f), scale: 1f, player: true);
        creature.Enabled = false;
        creature.GetComponent<SpeciesRig>()!.Enabled = false;
        var animator = creature.anm!;
        animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        var row = SpeciesTable.Get(rig);
        var steps = state == "Walk" ? row.WalkSteps : row.RunSteps;
        var bone = creature.GetComponent<SpeciesRig>()!.Bone(foot)!;
        float best = float.MinValue, bestAt = -1f;
        for (int i = 0; i < 60; i++)
        {
            float t = i / 60f;
            animator.Play(row.Prefix + "|" + state, 0, t);
            animator.Evaluate(0f);
            float forward = creature.Transform.InverseTransformPoint(bone.Position).Z;
            if (forward > best) { best = forward; bestAt = t; }
        }
        float want = steps[cue] / 15f;
        float off = MathF.Abs(bestAt - want);
        Assert.True(MathF.Min(off, 1f - off) <= 1.5f / 15f, $"{rig} {foot} down at {bestAt:0.00}, cue at {want:0.00}");
    }
}
