using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Tests.Walk;

/// <summary>
/// Every legged species walking and running on flat ground at its own size, pushed by its own rig at the gait's
/// speed, with the leg placement at work in view of the camera: while a foot is down (from its footfall, where it is
/// furthest forward along the body, to its lift-off, where it is furthest back) it stays where it landed, on the
/// ground; the hind feet (and the two-legged feet) come down on the frames the footfall sounds are cued on.
/// </summary>
public sealed class PlantedFeetTests
{
    private const float GroundTop = CreatureFixture.RaisedTop;
    /// <summary>How far a planted foot may drift along the ground, as a share of the stride (the body's travel in a cycle).</summary>
    private const float MostDrift = 0.1f;
    /// <summary>How far above its resting height a planted foot may be, as a share of the hip height.</summary>
    private const float MostLift = 0.05f;

    public static TheoryData<string, bool> Gaits()
    {
        var data = new TheoryData<string, bool>();
        foreach (var row in SpeciesTable.All)
            if (row.Solver != LegSolver.None)
                foreach (bool walk in new[] { true, false }) data.Add(row.Rig, walk);
        return data;
    }

    [Theory]
    [MemberData(nameof(Gaits))]
    public void PlantedFeetStayWhereTheyLandAndLandOnTheBeat(string rig, bool walk)
    {
        using var stage = new CreatureFixture();
        stage.Manager.UseIK = true;
        CreatureFixture.RaisedGround(4000f);
        var row = SpeciesTable.Get(rig);
        var skeleton = SpeciesSkeleton.For(row);
        var creature = stage.Spawn(rig, new Vector3(0f, GroundTop + 0.05f, 0f), player: true);
        float scale = creature.Transform.LocalScale.X, hip = SpeciesClips.HipHeight(skeleton) * scale;
        string state = row.Prefix + "|" + (walk ? StateNames.Walk : StateNames.Run);
        var steps = walk ? row.WalkSteps : row.RunSteps;
        var failures = new List<string>();

        var feet = new List<Foot>();
        foreach (var limb in skeleton.Limbs)
            if (SpeciesStride.Walks(skeleton, limb))
                feet.Add(new Foot(limb, creature.Transform.Find(skeleton.PathOf(limb.Bones[^1]))!, skeleton.Bones[limb.Bones[^1]].Position.Y * scale));
        // From the clip alone: where along the cycle each foot is furthest forward along the body (its footfall) and furthest back (its lift-off).
        var animator = creature.anm!;
        var culling = animator.CullingMode;
        animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        foreach (var foot in feet)
        {
            float ahead = float.MinValue, behind = float.MaxValue;
            for (int i = 0; i < 120; i++)
            {
                animator.Play(state, 0, i / 120f);
                animator.Evaluate(0f);
                float z = creature.Transform.InverseTransformPoint(foot.Bone.Position).Z;
                if (z > ahead) (ahead, foot.Down) = (z, i / 120f);
                if (z < behind) (behind, foot.Up) = (z, i / 120f);
            }
            bool cued = !foot.Limb.Front || row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped;
            float cue = steps[foot.Limb.Left ? 0 : 1] / 15f, off = MathF.Abs(foot.Down - cue);
            if (cued && MathF.Min(off, 1f - off) > 1.5f / 15f)
                failures.Add($"{foot.Limb.Name} comes down at {foot.Down:0.00} of the cycle, its footfall is cued at {cue:0.00}");
        }
        animator.CullingMode = culling;

        stage.Host.Input.Stick = new Vector2(0f, walk ? 0.5f : 1f);
        var body = creature.GetComponent<Rigidbody>()!;
        int hash = Animator.StringToHash(state);
        float speed = 0f, cycle = 1f;
        int measured = 0;
        for (int frame = 0; frame < 500; frame++)
        {
            stage.Camera.Transform.Position = creature.Transform.Position + new Vector3(0f, 3f, -40f);
            stage.Host.Step();
            var info = animator.GetCurrentAnimatorStateInfo(0);
            bool steady = frame >= 200 && info.ShortNameHash == hash && !animator.InTransition;
            float at = info.NormalizedTime - MathF.Floor(info.NormalizedTime);
            var forward = Vector3.Normalize(creature.Transform.Forward with { Y = 0f });
            if (steady)
            {
                cycle = info.Length;
                speed += Vector3.Dot(body.Velocity, forward);
                measured++;
            }
            foreach (var foot in feet) foot.Step(steady, at, forward, GroundTop);
        }
        Assert.True(measured > 100, $"{rig} never settled into its {(walk ? "walk" : "run")} ({measured} frames)");
        float stride = speed / measured * cycle;
        foreach (var foot in feet)
        {
            if (foot.Drift > stride * MostDrift)
                failures.Add($"{foot.Limb.Name} slides {foot.Drift / stride:0%} of the stride ({stride:0.00}) while it is down");
            if (foot.Lift > hip * MostLift)
                failures.Add($"{foot.Limb.Name} is {foot.Lift / hip:0%} of the hip height off the ground while it is down");
        }
        Assert.True(failures.Count == 0, $"{rig} {(walk ? "walk" : "run")}: " + string.Join("; ", failures));
    }

    /// <summary>One foot's stance window and what it did in it: the widest drift along the ground and the highest lift over its rest.</summary>
    private sealed class Foot(SpeciesLimb limb, Transform bone, float rest)
    {
        public SpeciesLimb Limb { get; } = limb;
        public Transform Bone { get; } = bone;
        public float Down, Up, Drift, Lift;
        private Vector3? landed;
        private float back, ahead;

        public void Step(bool steady, float at, Vector3 forward, float ground)
        {
            float into = Frac(at - Down), stance = Frac(Up - Down);
            var p = Bone.Position;
            if (steady && into < stance)
            {
                landed ??= p;
                float along = Vector3.Dot(p - landed.Value, forward);
                (back, ahead) = (MathF.Min(back, along), MathF.Max(ahead, along));
                Lift = MathF.Max(Lift, p.Y - ground - rest);
                return;
            }
            if (landed is not null && steady) Drift = MathF.Max(Drift, ahead - back);
            (landed, back, ahead) = (null, 0f, 0f);
        }

        private static float Frac(float x) => x - MathF.Floor(x);
    }
}
