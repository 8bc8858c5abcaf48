using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesClips
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A walk or run: each leg plants at its contact phase, sweeps back through the stance, and swings forward with the knee folded.</summary>
    private static SpeciesClipMaker Gait(SpeciesSkeleton s, string state, bool walk)
    {
        var row = s.Row;
        bool back = state.EndsWith('-') && !state.StartsWith("Strafe", StringComparison.Ordinal);
        bool side = state.StartsWith("Strafe", StringComparison.Ordinal);
        bool inPlace = state.StartsWith("Step", StringComparison.Ordinal) && !state.StartsWith("StepAtk", StringComparison.Ordinal) || state.StartsWith("To", StringComparison.Ordinal);
        float sideSign = state.EndsWith('+') ? -1f : 1f;
        float cycle = StrideCycle(s, walk);
        var m = new SpeciesClipMaker(s, state, cycle, true);
        var steps = walk ? row.WalkSteps : row.RunSteps;
        float c1 = steps[0] / 15f, c2 = steps[1] / 15f;
        float amplitude = (walk ? 22f : 32f) * (inPlace ? 0.5f : 1f);
        float duty = walk ? 0.62f : 0.4f;
        float knee = walk ? 35f : 60f;
        bool trot = MathF.Abs(c2 - c1 - 0.5f) < 0.15f;
        foreach (var limb in s.Limbs)
        {
            if (limb.Wing || limb.Flat || limb.Bones.Length < 3) continue;
            bool hind = !limb.Front || row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped;
            if (!hind && row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped) continue;
            float contact = ContactPhase(limb, hind, c1, c2, walk, trot, row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped or BodyPlan.Flyer);
            bool sprawl = row.Plan == BodyPlan.Sprawler;
            float swing = sprawl || side ? amplitude : StanceSwing(s, limb, amplitude, walk);
            float mirror = limb.Left ? -1f : 1f;
            Func<float, float> phase = u => Frac((back ? 1f - u : u) - contact);
            m.Turn(limb.Bones[0], u =>
            {
                float a = HipSwing(phase(u), duty) * swing;
                if (side) return V(0f, 0f, a * 0.6f * sideSign);
                return sprawl ? V(0f, a * mirror, 0f) : V(a, 0f, 0f);
            });
            m.Turn(limb.Bones[1], u => sprawl ? V(0f, 0f, -Lift(phase(u), duty) * knee * 0.6f * mirror) : V(Lift(phase(u), duty) * knee, 0f, 0f));
            if (!sprawl) m.Turn(limb.Bones[2], u => V(-Lift(phase(u), duty) * knee * (hind ? 0.8f : 0.5f), 0f, 0f));
        }
        float hip = HipHeight(s);
        m.Bob(u => V(0f, -hip * (walk ? 0.02f : 0.05f) * (0.5f + 0.5f * MathF.Cos(MathF.Tau * 2f * (u - c1))), 0f));
        float tail = walk ? 4f : 7f;
        ChainWave(m, s.Tail, (u, i) => V(0f, tail * SpeciesClipMaker.Wave(u, -c1 - i * 0.06f), 0f));
        bool attack = state.Contains("Atk", StringComparison.Ordinal);
        ChainWave(m, s.Neck, (u, i) => V(attack ? -12f * Lunge(u) : 2f * SpeciesClipMaker.Wave(u * 2f, -c1), 0f, 0f));
        m.Turn(s.Jaw, u => V(attack ? -30f * Lunge(u) : 0f, 0f, 0f));
        FoldWings(m, s);
        return m;
    }

    /// <summary>The cycle time whose stance sweeps the feet back as far as the push carries the body in the same time.</summary>
    public static float StrideCycle(SpeciesSkeleton s, bool walk)
    {
        float push = walk ? s.Row.WalkPush : s.Row.RunPush;
        float speed = push / 4f;
        float amplitude = (walk ? 22f : 32f) * MathF.PI / 180f;
        float duty = walk ? 0.62f : 0.4f;
        float stride = 2f * HipHeight(s) * MathF.Sin(amplitude);
        return Math.Clamp(stride / (speed * duty), 0.3f, 2.5f);
    }

    /// <summary>
    /// The hip swing (degrees) that sweeps this leg's foot back through its stance as far as the body moves meanwhile,
    /// so planted feet stay put: a leg shorter than the hind legs (most front legs) swings wider, a longer one
    /// narrower, and where the cycle is held at its shortest the stance reaches further. At most 53°.
    /// </summary>
    private static float StanceSwing(SpeciesSkeleton s, SpeciesLimb limb, float degrees, bool walk)
    {
        float height = s.Bones[limb.Bones[0]].Position.Y, hip = HipHeight(s);
        if (height <= 0f || hip <= 0f) return degrees;
        float push = walk ? s.Row.WalkPush : s.Row.RunPush, duty = walk ? 0.62f : 0.4f;
        float stride = 2f * hip * MathF.Sin(degrees * MathF.PI / 180f);
        float needed = MathF.Max(stride, push / 4f * duty * StrideCycle(s, walk));
        return MathF.Asin(Math.Clamp(needed / (2f * height), 0f, 0.8f)) * 180f / MathF.PI;
    }

    /// <summary>The height of the hind hips above the ground (metres at scale 1).</summary>
    public static float HipHeight(SpeciesSkeleton s)
    {
        foreach (var limb in s.Limbs)
            if (!limb.Front && !limb.Wing && !limb.Flat) return s.Bones[limb.Bones[0]].Position.Y;
        return s.Bones[s.Root].Position.Y;
    }

    private static float ContactPhase(SpeciesLimb limb, bool hind, float c1, float c2, bool walk, bool trot, bool twoLegs)
    {
        if (twoLegs || hind) return limb.Left ? c1 : c2;
        // Front feet: a quarter cycle after their own side's hind foot at a walk, with the opposite hind foot at a
        // trot, and half a cycle after the hind pair at a gallop.
        if (walk) return Frac((limb.Left ? c1 : c2) + 0.25f);
        if (trot) return limb.Left ? c2 : c1;
        return Frac((limb.Left ? c1 : c2) + 0.5f);
    }

    /// <summary>The hip angle over a leg's cycle from touch-down (0): −1 (forward) to +1 (back) in the stance, back to −1 in the swing.</summary>
    public static float HipSwing(float phase, float duty)
    {
        if (phase < duty) return -1f + 2f * phase / duty;
        float q = (phase - duty) / (1f - duty);
        return MathF.Cos(MathF.PI * q);
    }

    /// <summary>How far the leg folds: 0 in the stance, up to 1 in the middle of the swing.</summary>
    public static float Lift(float phase, float duty) => phase < duty ? 0f : MathF.Sin(MathF.PI * (phase - duty) / (1f - duty));

    private static float Lunge(float u) => MathF.Max(0f, MathF.Sin(MathF.PI * Math.Clamp((u - 0.1f) / 0.5f, 0f, 1f)));

    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>A flyer on the ground walks on folded wings: the arm swept back, the forearm forward, the hand back.</summary>
    private static void FoldWings(SpeciesClipMaker m, SpeciesSkeleton s)
    {
        foreach (var limb in s.Limbs)
        {
            if (!limb.Wing) continue;
            float side = limb.Left ? -1f : 1f;
            m.Turn(limb.Bones[0], _ => V(0f, 55f * side, -25f * side));
            m.Turn(limb.Bones[1], _ => V(0f, -120f * side, 0f));
            m.Turn(limb.Bones[2], _ => V(0f, 150f * side, 10f * side));
        }
    }
}
