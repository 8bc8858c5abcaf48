using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesClips
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A walk or run: each leg plants its foot at its contact phase, the foot travelling back along the body through
    /// the stance exactly as far as the body moves (so it stays put on the ground), and swings it forward lifted; the
    /// hips sink at each moment just as far as the legs need to reach their feet.
    /// </summary>
    private static SpeciesClipMaker Gait(SpeciesSkeleton s, string state, bool walk)
    {
        var row = s.Row;
        bool back = state.EndsWith('-') && !state.StartsWith("Strafe", StringComparison.Ordinal);
        bool side = state.StartsWith("Strafe", StringComparison.Ordinal);
        float sideSign = state.EndsWith('+') ? -1f : 1f;
        var stride = SpeciesStride.For(s, walk);
        var m = new SpeciesClipMaker(s, state, stride.Cycle, true);
        var steps = walk ? row.WalkSteps : row.RunSteps;
        float c1 = steps[0] / 15f, c2 = steps[1] / 15f;
        float amplitude = walk ? 22f : 32f, knee = walk ? 35f : 60f;
        bool trot = MathF.Abs(c2 - c1 - 0.5f) < 0.15f;
        bool twoLegs = row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped;
        var upright = new List<(PlanarLeg Leg, SpeciesLimb Limb, Func<float, float> Phase, Footpath Path)>();
        for (int l = 0; l < s.Limbs.Count; l++)
        {
            var limb = s.Limbs[l];
            if (!SpeciesStride.Walks(s, limb)) continue;
            var path = new Footpath(stride.DutyOf(l), stride.SweepOf(l), stride.Lift);
            float duty = path.Duty;
            bool hind = !limb.Front || twoLegs;
            float contact = ContactPhase(limb, hind, c1, c2, walk, trot, twoLegs || row.Plan == BodyPlan.Flyer);
            float mirror = limb.Left ? -1f : 1f;
            // Backing up plays the cycle in reverse, each foot coming down (at the back of its sweep) on its own cue.
            Func<float, float> phase = back ? u => Frac(contact + duty - u) : u => Frac(u - contact);
            if (side)
            {
                m.Turn(limb.Bones[0], u => V(0f, 0f, HipSwing(phase(u), duty) * amplitude * 0.6f * sideSign), GaitKeys);
                m.Turn(limb.Bones[1], u => V(Lift(phase(u), duty) * knee, 0f, 0f), GaitKeys);
                m.Turn(limb.Bones[2], u => V(-Lift(phase(u), duty) * knee * (hind ? 0.8f : 0.5f), 0f, 0f), GaitKeys);
            }
            else if (row.Plan == BodyPlan.Sprawler) Sprawl(m, s, limb, phase, path, mirror, knee);
            else upright.Add((PlanarLeg.Of(s, limb), limb, phase, path));
        }
        // The body sinks only as far as its legs need to reach their feet: lowest as they spread, highest over a straight
        // leg. Sideways steps and the splayed sprawlers bob a little instead.
        float sway = HipHeight(s) * (walk ? 0.02f : 0.05f);
        var bob = new float[GaitKeys + 1];
        for (int i = 0; i <= GaitKeys; i++)
        {
            float u = i / (float)GaitKeys, sink = 0f;
            if (upright.Count == 0) bob[i] = -sway * (0.5f + 0.5f * MathF.Cos(MathF.Tau * 2f * (u - c1)));
            else
            {
                foreach (var (leg, _, phase, path) in upright)
                {
                    var (along, up) = path.At(phase(u));
                    sink = MathF.Max(sink, leg.Sink(up, along));
                }
                bob[i] = -MathF.Min(sink, stride.Drop);
            }
        }
        foreach (var (leg, limb, phase, path) in upright) Stride(m, leg, limb, phase, path, bob);
        m.Bob(u => V(0f, bob[GaitKey(u)], 0f), GaitKeys);
        float tail = walk ? 4f : 7f;
        ChainWave(m, s.Tail, (u, i) => CarriesLegs(s, s.Tail[i]) ? Vector3.Zero : V(0f, tail * SpeciesClipMaker.Wave(u, -c1 - i * 0.06f), 0f));
        bool attack = state.Contains("Atk", StringComparison.Ordinal);
        ChainWave(m, s.Neck, (u, i) => V(attack ? -12f * Lunge(u) : 2f * SpeciesClipMaker.Wave(u * 2f, -c1), 0f, 0f));
        m.Turn(s.Jaw, u => V(attack ? -30f * Lunge(u) : 0f, 0f, 0f));
        FoldWings(m, s);
        return m;
    }

    /// <summary>
    /// Keys per gait cycle of the legs and the hips' sink: enough that the planted foot's straight path survives the
    /// curves' smoothing. The tail, neck and jaw swing gently and keep the clip's own, fewer keys.
    /// </summary>
    private const int GaitKeys = 48;

    /// <summary>The key of a gait's leg curves at a point of the cycle.</summary>
    private static int GaitKey(float u) => Math.Clamp((int)MathF.Round(u * GaitKeys), 0, GaitKeys);

    /// <summary>An upright leg: hip and knee turned so the sole follows its path, the foot kept level at its rest angle; solved once a key.</summary>
    private static void Stride(SpeciesClipMaker m, PlanarLeg leg, SpeciesLimb limb, Func<float, float> phase, Footpath path, float[] bob)
    {
        var turns = new (float Hip, float Knee, float Ankle)[GaitKeys + 1];
        for (int i = 0; i < turns.Length; i++)
        {
            var (along, up) = path.At(phase(i / (float)GaitKeys));
            var (hip, knee) = leg.Reaching(up, along, -bob[i]);
            turns[i] = (hip, knee, -(hip + knee));
        }
        m.Turn(limb.Bones[0], u => V(turns[GaitKey(u)].Hip, 0f, 0f), GaitKeys);
        m.Turn(limb.Bones[1], u => V(turns[GaitKey(u)].Knee, 0f, 0f), GaitKeys);
        m.Turn(limb.Bones[2], u => V(turns[GaitKey(u)].Ankle, 0f, 0f), GaitKeys);
    }

    /// <summary>A sprawling leg: the hip turns about the vertical so the splayed foot slides its arc's chord back as the body moves; the knee lifts it in the swing.</summary>
    private static void Sprawl(SpeciesClipMaker m, SpeciesSkeleton s, SpeciesLimb limb, Func<float, float> phase, Footpath path, float mirror, float knee)
    {
        var hip = s.Bones[limb.Bones[0]].Position;
        var sole = s.Bones[limb.Bones[^1]].Position;
        float across = MathF.Abs(sole.X - hip.X), ahead = sole.Z - hip.Z;
        float radius = MathF.Sqrt(across * across + ahead * ahead), rest = MathF.Atan2(ahead, across);
        m.Turn(limb.Bones[0], u =>
        {
            float along = path.At(phase(u)).Along;
            float a = rest - MathF.Asin(Math.Clamp((ahead + along) / radius, -0.95f, 0.95f));
            return V(0f, a * 180f / MathF.PI * mirror, 0f);
        }, GaitKeys);
        m.Turn(limb.Bones[1], u => V(0f, 0f, -Lift(phase(u), path.Duty) * knee * 0.6f * mirror), GaitKeys);
    }

    /// <summary>Whether a bone of a chain carries legs below it (the large two-legged bodies' hips hang from their first tail bones).</summary>
    private static bool CarriesLegs(SpeciesSkeleton s, int bone)
    {
        foreach (var limb in s.Limbs)
            for (int b = s.Bones[limb.Bones[0]].Parent; b >= 0; b = s.Bones[b].Parent)
                if (b == bone) return true;
        return false;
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
