using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The stride of a species' walk or run at the speed its push gives the body: the cycle time, the share of it each
/// leg's foot is down, how far a planted foot travels back along the body meanwhile (exactly as far as the body
/// moves, so it stays put on the ground), how far the hips sink so that every leg still reaches the ground at both
/// ends of its sweep, and how high a foot is lifted in the swing. Cadence follows speed: the half sweep is held to a
/// share of the shortest leg, so a faster gait takes quicker steps rather than longer ones than its legs allow; where
/// the quickest cadence is not quick enough, a leg that would still outreach itself comes down for a shorter share.
/// The gait's clip then sinks the hips at each moment only as far as its legs need (see SpeciesClips).
/// </summary>
public sealed record SpeciesStride(float Cycle, float Speed, float[] Duties, float Drop, float Lift)
{
    /// <summary>Half the sweep as a share of the shortest leg's height: a walk's and a run's reach.</summary>
    public const float WalkReach = 0.4f, RunReach = 0.5f;
    /// <summary>The share of the cycle a foot is down: walking, running, and the least a very fast run comes down to.</summary>
    public const float WalkDuty = 0.62f, RunDuty = 0.4f, LeastDuty = 0.12f;
    /// <summary>The quickest and the slowest cycle (seconds at any scale: the rigs' pushes grow with the body).</summary>
    public const float QuickestCycle = 0.22f, SlowestCycle = 2.5f;
    /// <summary>How far the hips may sink in a walk and in a run, as a share of the shortest hip-to-ankle height.</summary>
    public const float DeepestWalkDrop = 0.08f, DeepestRunDrop = 0.15f;

    /// <summary>The share of the cycle the foot of the limb (by its place in the skeleton's limbs) is down; 0 for limbs no gait plants.</summary>
    public float DutyOf(int limb) => Duties[limb];

    /// <summary>How far the limb's planted foot travels back along the body: as far as the body moves while it is down.</summary>
    public float SweepOf(int limb) => Speed * Duties[limb] * Cycle;

    /// <summary>The legs a gait plants: all but wings, flat limbs, short chains and the two-legged bodies' arms.</summary>
    public static bool Walks(SpeciesSkeleton s, SpeciesLimb limb) =>
        !limb.Wing && !limb.Flat && limb.Bones.Length >= 3 && !(limb.Front && s.Row.Plan is BodyPlan.SmallBiped or BodyPlan.LargeBiped);

    /// <summary>The body's speed in the gait, at scale 1: the push against the drag of its usual medium.</summary>
    public static float SpeedOf(SpeciesRow row, bool walk) => (walk ? row.WalkPush : row.RunPush) / row.UsualDrag;

    private static readonly Dictionary<(string, bool), SpeciesStride> cache = new();

    public static SpeciesStride For(SpeciesSkeleton s, bool walk)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((s.Row.Prefix, walk), out var made)) cache[(s.Row.Prefix, walk)] = made = Plan(s, walk);
            return made;
        }
    }

    private static SpeciesStride Plan(SpeciesSkeleton s, bool walk)
    {
        float speed = SpeedOf(s.Row, walk), shortest = float.MaxValue;
        foreach (var limb in s.Limbs)
            if (Walks(s, limb)) shortest = MathF.Min(shortest, LegHeight(s, limb));
        if (shortest == float.MaxValue) shortest = SpeciesClips.HipHeight(s);
        float reach = 2f * (walk ? WalkReach : RunReach) * shortest, duty = walk ? WalkDuty : RunDuty;
        float cycle = speed > 0f ? Math.Clamp(reach / (speed * duty), QuickestCycle, SlowestCycle) : SlowestCycle;
        // Held at the quickest cycle, a faster body keeps its feet down for less of it before the sweep outgrows the legs.
        if (speed * duty * cycle > reach) duty = MathF.Max(LeastDuty, reach / (speed * cycle));
        bool upright = s.Row.Plan != BodyPlan.Sprawler; // a sprawler's legs swing about the vertical: its hips never sink
        float deepest = float.MaxValue, drop = 0f;
        foreach (var limb in s.Limbs)
            if (Walks(s, limb)) deepest = MathF.Min(deepest, (walk ? DeepestWalkDrop : DeepestRunDrop) * -PlanarLeg.Of(s, limb).Ankle.X);
        var duties = new float[s.Limbs.Count];
        for (int i = 0; i < duties.Length; i++)
        {
            var limb = s.Limbs[i];
            if (!Walks(s, limb)) continue;
            float own = duty;
            while (upright && own > LeastDuty && DropFor(s, limb, speed * own * cycle) > deepest) own -= 0.01f;
            duties[i] = own;
            if (upright) drop = MathF.Max(drop, DropFor(s, limb, speed * own * cycle));
        }
        return new SpeciesStride(cycle, speed, duties, MathF.Min(drop, deepest), (walk ? 0.12f : 0.2f) * shortest);
    }

    /// <summary>Height of a leg's hip over the point its foot stands on.</summary>
    public static float LegHeight(SpeciesSkeleton s, SpeciesLimb limb) =>
        s.Bones[limb.Bones[0]].Position.Y - s.Bones[limb.Bones[^1]].Position.Y;

    /// <summary>How far the hip must sink for the foot to reach both ends of the sweep.</summary>
    private static float DropFor(SpeciesSkeleton s, SpeciesLimb limb, float sweep)
    {
        var leg = PlanarLeg.Of(s, limb);
        return MathF.Max(leg.Sink(0f, sweep * 0.5f), leg.Sink(0f, -sweep * 0.5f));
    }
}

/// <summary>
/// A leg seen from the side, in the plane of height (X) and the body's forward axis (Y), relative to its hip: thigh
/// and shin from hip to knee to ankle, and the foot below the ankle kept at its rest angle; the knee bends to the side
/// its <see cref="Bend"/> gives (+1 forward of the line from hip to ankle, −1 behind). Turning a bone about the
/// model's right axis by θ adds θ to the angle atan2(forward, height) of everything below it, so the hip and knee turns
/// that put the ankle on a point follow from the triangle of thigh, shin and the line from hip to that point.
/// </summary>
internal readonly record struct PlanarLeg(Vector2 Knee, Vector2 Ankle, float Thigh, float Shin, float Bend)
{
    /// <summary>
    /// The least a knee stays bent (degrees) while its leg carries the body, and the least when it stretches for a place
    /// out of reach: a knee never locks straight. An angle rather than a share of the leg's length, since a leg with a
    /// short lower bone bends a long way for a little shortening.
    /// </summary>
    public const float LeastBend = 6f, LeastReachingBend = 1f;

    /// <summary>How far the hip can be from the ankle with the knee bent by an angle (degrees).</summary>
    public float ReachAt(float bend) => MathF.Sqrt(Thigh * Thigh + Shin * Shin + 2f * Thigh * Shin * MathF.Cos(bend * MathF.PI / 180f));

    public static PlanarLeg Of(SpeciesSkeleton s, SpeciesLimb limb)
    {
        var hip = Side(s.Bones[limb.Bones[0]].Position);
        var knee = Side(s.Bones[limb.Bones[1]].Position) - hip;
        var ankle = Side(s.Bones[limb.Bones[2]].Position) - hip;
        // Knees point forward and elbows back, however nearly straight the rest pose holds them.
        return new PlanarLeg(knee, ankle, knee.Length(), (ankle - knee).Length(), limb.Front ? -1f : 1f);
    }

    private static Vector2 Side(Vector3 p) => new(p.Y, p.Z);

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>
    /// Where the ankle goes for the sole lifted and carried along the body by the given offsets from where it stands
    /// (relative to the rest hip); the foot keeps its rest angle.
    /// </summary>
    private Vector2 AnkleFor(float up, float along) => Ankle + new Vector2(up, along);

    /// <summary>How far the hip must sink for the sole to reach that place with the knee bent at least <see cref="LeastBend"/>; +∞ past its reach.</summary>
    public float Sink(float up, float along)
    {
        var ankle = AnkleFor(up, along);
        float reach = ReachAt(LeastBend), fits = reach * reach - ankle.Y * ankle.Y;
        return fits <= 0f ? float.PositiveInfinity : MathF.Max(0f, -ankle.X - MathF.Sqrt(fits));
    }

    /// <summary>
    /// The hip and knee turns (degrees about the model's right axis, positive sweeping the leg back) that put the sole
    /// at that place with the hip sunk by <paramref name="sink"/>; the leg stretches as far as it can toward a place
    /// out of its reach, and keeps its knee on the side <see cref="Bend"/> gives.
    /// </summary>
    public (float Hip, float Knee) Reaching(float up, float along, float sink)
    {
        var target = AnkleFor(up, along) + new Vector2(sink, 0f);
        float length = target.Length();
        float near = MathF.Abs(Thigh - Shin) + 1e-4f, far = ReachAt(LeastReachingBend);
        float d = Math.Clamp(length, near, far);
        var to = length > 1e-6f ? target / length * d : new Vector2(-d, 0f);
        float cos = Math.Clamp((Thigh * Thigh + d * d - Shin * Shin) / (2f * Thigh * d), -1f, 1f);
        float thighAngle = Angle(to) - Bend * MathF.Acos(cos);
        var knee = new Vector2(MathF.Cos(thighAngle), MathF.Sin(thighAngle)) * Thigh;
        float hip = Wrap(thighAngle - Angle(Knee));
        float shin = Wrap(Angle(to - knee) - Angle(Ankle - Knee));
        return (hip * 180f / MathF.PI, Wrap(shin - hip) * 180f / MathF.PI);
    }

    private static float Wrap(float a) => MathF.IEEERemainder(a, MathF.Tau);
}

/// <summary>
/// Where a leg's sole is over its cycle from touch-down (0), relative to where it rests: along the body (forward
/// positive) and up. Down, it moves back at the body's pace from half the sweep ahead to half behind; in the swing
/// it rises and is carried forward, easing out of the back and into the front, so it is furthest forward as it lands
/// and furthest back as it lifts.
/// </summary>
public readonly record struct Footpath(float Duty, float Sweep, float Lift)
{
    public (float Along, float Up) At(float phase)
    {
        float half = Sweep * 0.5f;
        if (phase < Duty) return (half - Sweep * phase / Duty, 0f);
        float q = (phase - Duty) / (1f - Duty);
        return (-half + Sweep * q * q * (3f - 2f * q), Lift * MathF.Sin(MathF.PI * q));
    }
}
