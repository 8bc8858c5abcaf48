/*
 * Writes the swimming, flying and in-place clips of a species. Each method makes a
 * SpeciesClipMaker with a length chosen from the state or its family, then describes bone turns
 * and a root bob as functions of u, the position in the clip from 0 to 1, which the maker samples
 * into curves. Repeating motion uses waves that come back to their starting value at u = 1, so the
 * loop has no jump; single actions are shaped by Lunge (out and back) or Ramp (go and hold). State
 * names matter, since their words and a trailing + or - select variants. Missing bones with a
 * negative index are skipped by Turn.
 */
using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesClips
{
    /// <summary>Swimming: a sideways wave travelling down back and tail, paddles and tentacles beating; faster states beat faster.</summary>
    private static SpeciesClipMaker Swim(SpeciesSkeleton s, string state)
    {
        bool fast = state.Contains("Fast", StringComparison.Ordinal) || state == StateNames.OnGround || state == StateNames.IdleC;
        bool rest = state is StateNames.IdleA or StateNames.SwimGlide or StateNames.Idle1A or StateNames.Idle2A;
        // Seconds per beat. The maker's default of 16 keys a second turns 0.8, 1.4 and 2.4 into
        // 12, 22 and 38 keys.
        float cycle = fast ? 0.8f : rest ? 2.4f : 1.4f;
        var m = new SpeciesClipMaker(s, state, cycle, true);
        float amp = rest ? 3f : fast ? 9f : 6f;
        ChainWave(m, s.Spine, (u, i) => V(0f, amp * 0.4f * SpeciesClipMaker.Wave(u, -i * 0.05f), 0f));
        // Each tail bone lags the one before it by 0.07 of a cycle, which sends the bend towards
        // the tip: the first bone peaks at u = 0.45 and the fourth at 0.66.
        ChainWave(m, s.Tail, (u, i) => V(0f, amp * SpeciesClipMaker.Wave(u, -0.2f - i * 0.07f), 0f));
        // The minus sign turns the neck against the spine's swing, which offsets part of the
        // head's sideways motion.
        ChainWave(m, s.Neck, (u, i) => V(0f, -amp * 0.2f * SpeciesClipMaker.Wave(u, 0.1f), 0f));
        foreach (var limb in s.Limbs)
        {
            float side = limb.Left ? -1f : 1f;
            if (limb.Flat || limb.Wing)
            {
                // Hind paddles beat half a cycle apart from the front ones.
                float shift = limb.Front ? 0f : 0.5f;
                // The pitch runs a quarter cycle ahead of the stroke, so the blade is tilted most
                // as it passes through its rest angle and not at the ends of the beat. The side
                // factor mirrors the stroke, so both sides beat together.
                m.Turn(limb.Bones[0], u => V(10f * SpeciesClipMaker.Wave(u, shift + 0.25f), 0f, side * (rest ? 8f : 28f) * SpeciesClipMaker.Wave(u, shift)));
                // The outer joint follows 0.15 of a cycle late at half the angle, so the paddle
                // bends as it beats; a paddle of one bone has no such joint.
                if (limb.Bones.Length > 1) m.Turn(limb.Bones[1], u => V(0f, 0f, side * (rest ? 4f : 14f) * SpeciesClipMaker.Wave(u, shift - 0.15f)));
            }
            else if (limb.Name.StartsWith("tentacles", StringComparison.Ordinal))
                ChainWave(m, limb.Bones, (u, i) => V(6f * SpeciesClipMaker.Wave(u, -i * 0.08f), side * 3f * SpeciesClipMaker.Wave(u, 0.25f - i * 0.08f), 0f));
            else
                // Legs of a swimming walker paddle slowly, folded back along the body.
                m.Turn(limb.Bones[0], u => V(25f + 20f * SpeciesClipMaker.Wave(u, limb.Front ? 0f : 0.5f), 0f, 0f));
        }
        // Lunge is 0 up to u = 0.1, peaks at 0.35 and is back to 0 at 0.6, so the jaw opens once
        // per cycle and is shut at the loop point.
        if (state.Contains("Atk", StringComparison.Ordinal)) m.Turn(s.Jaw, u => V(-30f * Lunge(u), 0f, 0f));
        m.Bob(u => V(0f, s.HalfHeight * 0.04f * SpeciesClipMaker.Wave(u, 0.25f), 0f));
        return m;
    }

    /// <summary>Flight: the wings beat down and up (or hold still in a glide), legs tucked back, tail trailing.</summary>
    private static SpeciesClipMaker Flight(SpeciesSkeleton s, string state, bool glide)
    {
        bool hover = state is StateNames.Statio or StateNames.StatioGrowl or StateNames.Takeoff or StateNames.Landing;
        var m = new SpeciesClipMaker(s, state, glide ? 2f : hover ? 0.5f : 0.7f, true);
        foreach (var limb in s.Limbs)
        {
            float side = limb.Left ? -1f : 1f;
            if (limb.Wing)
            {
                float beat = glide ? 4f : 38f;
                // Shoulder, forearm and finger swing 38, 15.2 and 11.4 degrees in a full beat, the
                // outer two 0.1 and 0.2 of a cycle late, so the wing tip trails the arm. A wing
                // needs at least four bones.
                m.Turn(limb.Bones[0], u => V(hover ? 10f : 0f, 0f, side * beat * SpeciesClipMaker.Wave(u)));
                m.Turn(limb.Bones[1], u => V(0f, 0f, side * beat * 0.4f * SpeciesClipMaker.Wave(u, -0.1f)));
                m.Turn(limb.Bones[3], u => V(0f, 0f, side * beat * 0.3f * SpeciesClipMaker.Wave(u, -0.2f)));
            }
            else m.Turn(limb.Bones[0], _ => V(70f, 0f, 0f));
        }
        ChainWave(m, s.Tail, (u, i) => V(2f * SpeciesClipMaker.Wave(u, -i * 0.1f), 0f, 0f));
        if (state.Contains("Atk", StringComparison.Ordinal) || state.Contains("Growl", StringComparison.Ordinal)) m.Turn(s.Jaw, u => V(-35f * Lunge(u), 0f, 0f));
        // The body is lowest at u = 0 and highest at u = 0.5, both moments when the shoulder
        // passes its rest angle. A glide still writes the root's track, at its rest height.
        m.Bob(u => V(0f, glide ? 0f : -s.HalfHeight * 0.25f * SpeciesClipMaker.Wave(u, 0.25f), 0f));
        return m;
    }

    /// <summary>The standing, calling, eating, lying, attacking, rearing, dying and jumping poses.</summary>
    private static SpeciesClipMaker Pose(SpeciesSkeleton s, string state, MotionFamily family)
    {
        float length = family switch
        {
            MotionFamily.Rest => 3f, MotionFamily.Lie => 3f, MotionFamily.Eat => 2.4f, MotionFamily.Die or MotionFamily.Revive => 1.6f,
            MotionFamily.Attack => 1f, MotionFamily.Jump => 0.7f, _ => 2f,
        };
        var m = new SpeciesClipMaker(s, state, length, true);
        float hip = HipHeight(s);
        // A species without neck bones bends its head instead, which also keeps the division below
        // from meeting a zero.
        var neck = s.Neck.Count > 0 ? s.Neck : new List<int> { s.Head };
        // Neck angles are totals shared over the chain, so long and short necks bend equally far:
        // 70 degrees over five bones is 14 each.
        float perNeck = 1f / neck.Count;
        bool sideStrike = state.StartsWith("Atk", StringComparison.Ordinal) && (state.EndsWith('+') || state.EndsWith('-'));
        switch (family)
        {
            case MotionFamily.Rest:
                m.Bob(u => V(0f, hip * 0.008f * SpeciesClipMaker.Wave(u), 0f));
                ChainWave(m, s.Tail, (u, i) => V(0f, 3f * SpeciesClipMaker.Wave(u, -i * 0.08f), 0f));
                // The yaw uses half a wave, which is 0 at both ends: the head looks to one side
                // and returns once per loop.
                ChainWave(m, neck, (u, i) => V(3f * perNeck * SpeciesClipMaker.Wave(u, 0.25f), 4f * perNeck * SpeciesClipMaker.Wave(u * 0.5f), 0f));
                break;
            case MotionFamily.Call:
                ChainWave(m, neck, (u, i) => V(-25f * perNeck * Lunge(u), 0f, 0f));
                m.Turn(s.Jaw, u => V(-28f * Lunge(u), 0f, 0f));
                ChainWave(m, s.Tail, (u, i) => V(0f, 6f * SpeciesClipMaker.Wave(u, -i * 0.08f), 0f));
                break;
            case MotionFamily.Eat:
                ChainWave(m, neck, (u, i) => V(70f * perNeck + 4f * perNeck * SpeciesClipMaker.Wave(u * 3f), 0f, 0f));
                m.Turn(s.Head, u => V(20f, 0f, 0f));
                // The offset keeps the angle between 0 and -12 degrees, so four chews per clip do
                // not push the jaw past its rest position.
                m.Turn(s.Jaw, u => V(-12f * (0.5f + 0.5f * SpeciesClipMaker.Wave(u * 4f)), 0f, 0f));
                break;
            case MotionFamily.Lie:
                m.Bob(u => V(0f, -hip * 0.55f + hip * 0.01f * SpeciesClipMaker.Wave(u), 0f));
                foreach (var limb in s.Limbs)
                {
                    if (limb.Wing || limb.Flat || limb.Bones.Length < 3) continue;
                    // The front turns add up to zero (-50 + 100 - 50), so the foot keeps its rest
                    // pitch while the leg folds; the hind ones leave -10.
                    m.Turn(limb.Bones[0], _ => V(limb.Front ? -50f : -60f, 0f, 0f));
                    m.Turn(limb.Bones[1], _ => V(100f, 0f, 0f));
                    m.Turn(limb.Bones[2], _ => V(-50f, 0f, 0f));
                }
                bool asleep = state.Contains("Sleep", StringComparison.Ordinal);
                ChainWave(m, neck, (u, i) => V((asleep ? 30f : 5f) * perNeck, (asleep ? 40f : 0f) * perNeck, 0f));
                ChainWave(m, s.Tail, (u, i) => V(0f, (asleep ? -8f : 2f), 0f));
                FoldWings(m, s);
                break;
            case MotionFamily.Attack:
                // The second term pulls the neck back before the strike: at u = 0.1 the total is
                // about -6 degrees, and at 0.35 about 12 forward.
                ChainWave(m, neck, (u, i) => V(20f * perNeck * Lunge(u) - 10f * perNeck * MathF.Max(0f, MathF.Sin(MathF.Tau * u)), sideStrike ? 0f : 0f, 0f));
                m.Turn(s.Jaw, u => V(-40f * Lunge(u), 0f, 0f));
                // The angle applies to each tail bone, so a longer tail curls further. The name's
                // ending picks the side of the whip.
                float whip = sideStrike ? (state.EndsWith('+') ? -1f : 1f) * 14f : 4f;
                ChainWave(m, s.Tail, (u, i) => V(0f, whip * Lunge(u), 0f));
                m.Bob(u => V(0f, -hip * 0.04f * Lunge(u), 0f));
                break;
            case MotionFamily.Rear:
                // Only states starting with "To" move between standing and rearing, downwards when
                // they end in a minus; the others hold the full 30 degrees throughout.
                m.Turn(s.Root, u => V(-30f * (state.StartsWith("To", StringComparison.Ordinal) ? Ramp(u, state.EndsWith('-')) : 1f), 0f, 0f));
                m.Bob(u => V(0f, hip * 0.2f * (state.StartsWith("To", StringComparison.Ordinal) ? Ramp(u, state.EndsWith('-')) : 1f), 0f));
                ChainWave(m, neck, (u, i) => V(15f * perNeck, 0f, 0f));
                m.Turn(s.Jaw, u => V(state.Contains("Growl", StringComparison.Ordinal) ? -25f * Lunge(u) : 0f, 0f, 0f));
                break;
            case MotionFamily.Die:
            case MotionFamily.Revive:
                // Reviving runs the same ramp backwards, so it begins in exactly the pose that
                // dying ends in. The roll, sink, neck and jaw must keep sharing this flag.
                bool up = family == MotionFamily.Revive;
                m.Turn(s.Root, u => V(0f, 0f, 80f * Ramp(u, up)));
                m.Bob(u => V(0f, -hip * 0.55f * Ramp(u, up), 0f));
                ChainWave(m, neck, (u, i) => V(-10f * perNeck * Ramp(u, up), 0f, 0f));
                m.Turn(s.Jaw, u => V(-15f * Ramp(u, up), 0f, 0f));
                break;
            case MotionFamily.Jump:
                // Half a sine is 0 at both ends and deepest midway, and the hind legs below use
                // the same shape so that they fold as the body sinks.
                m.Bob(u => V(0f, -hip * 0.12f * MathF.Sin(MathF.PI * u), 0f));
                foreach (var limb in s.Limbs)
                {
                    if (limb.Front || limb.Bones.Length < 3) continue;
                    m.Turn(limb.Bones[0], u => V(-30f * MathF.Sin(MathF.PI * u), 0f, 0f));
                    m.Turn(limb.Bones[1], u => V(60f * MathF.Sin(MathF.PI * u), 0f, 0f));
                }
                break;
            case MotionFamily.Hide:
                foreach (var limb in s.Limbs)
                    ChainWave(m, limb.Bones, (u, i) => V(-14f * Ramp(u, state.EndsWith('-')), 0f, 0f));
                break;
        }
        // Lying has already folded the wings in its own case. A family with no case above gets
        // just this fold.
        if (family != MotionFamily.Lie) FoldWings(m, s);
        return m;
    }

    /// <summary>0 to 1 over the first 60 % of a one-shot (1 to 0 when reversed), then held.</summary>
    private static float Ramp(float u, bool reverse)
    {
        float k = Math.Clamp(u / 0.6f, 0f, 1f);
        // Eases in and out so the motion neither starts nor stops with a jerk: u = 0.15 gives
        // 0.16, 0.3 gives 0.5, and 0.6 onwards gives 1.
        k = k * k * (3f - 2f * k);
        return reverse ? 1f - k : k;
    }
}
