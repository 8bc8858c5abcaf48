using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public sealed partial class SpeciesSkeleton
{
    private float L => Row.ModelLength;
    private float HeadLen => L * Row.Look.Head;
    private float NeckLen => L * Row.Look.Neck;
    private float TailLen => L * Row.Look.Tail;
    private float LimbRadius => HalfHeight * Row.Look.Limbs * 1.25f;

    private void Measure()
    {
        var look = Row.Look;
        TrunkLength = MathF.Max(L * 0.15f, L - HeadLen - NeckLen - TailLen);
        HalfHeight = L * look.Bulk * 0.75f;
        HalfWidth = HalfHeight * (Row.Plan is BodyPlan.EditionSwimmer or BodyPlan.Turtle ? 1.35f : 1.05f);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Neck bones from the shoulders along the rising neck, then the head and its jaw; returns the head.</summary>
    private void NeckAndHead(int parent, Vector3 shoulders, int neckBones, Quaternion frame, float headDip = 0.25f)
    {
        float rise = Row.Look.NeckRise;
        var dir = Vector3.Normalize(V(0f, rise, 1f - MathF.Abs(rise) * 0.5f));
        var neckEnd = shoulders + dir * NeckLen;
        if (neckBones > 0) parent = Chain(Neck, "neck", neckBones, parent, shoulders + dir * (NeckLen * 0.5f / neckBones), neckEnd, frame);
        Head = Add("head", parent, neckEnd, frame);
        var headDir = Vector3.Normalize(V(0f, -headDip - rise * 0.4f, 1f));
        SnoutTip = neckEnd + headDir * HeadLen;
        Jaw = Add("jaw0", Head, neckEnd + headDir * (HeadLen * 0.2f) - V(0f, HalfHeight * 0.12f, 0f), frame);
    }

    private void TailFrom(int parent, Vector3 from, int count, Quaternion frame, float droop = 0.12f)
    {
        var dir = Vector3.Normalize(V(0f, -droop, -1f));
        TailTip = from + dir * TailLen;
        if (count > 0) Chain(Tail, "tail", count, parent, from + dir * (TailLen * 0.08f), TailTip, frame);
    }

    /// <summary>A four-footed leg: hip or shoulder, knee or elbow, ankle or wrist, foot (c0) and toe tip (c00).</summary>
    private void Leg4(string name, int parent, string[] names, Vector3 joint, float side, bool front, Quaternion frame, float spread = 0.1f)
    {
        float x = side * HalfWidth * 0.72f;
        float len = joint.Y;
        float foot = MathF.Max(0.12f * len, LimbRadius * 1.4f);
        float knee = front ? -0.06f : 0.08f;
        float toeX = x + side * spread * len;
        // The shin (or forearm) slopes down and back from the knee (or elbow), so a fold lifts the foot.
        var ankle = V(toeX, foot * 0.9f, joint.Z + (front ? knee * 1.3f : -knee * 0.3f) * len);
        Limb(name, parent,
        [
            (names[0], V(x, joint.Y, joint.Z)),
            (names[1], V(x + side * spread * len * 0.5f, len * 0.55f, joint.Z + knee * len)),
            (names[2], ankle),
            ("c0", V(toeX, foot * 0.25f, joint.Z + foot * 0.8f)),
            ("c00", ToeTip(ankle, foot, joint.Z + foot * 1.6f)),
        ], frame, front, side < 0f, LimbRadius, loftJoints: 4, footFrame: front && Row.Solver == LegSolver.QuadIK ? SpeciesFrames.FrontFootRest * frame : null);
    }

    /// <summary>
    /// The toe tip the upright walkers' leg solver measures the foot by: the solver takes the ankle-to-toe distance
    /// plus the species' feet offset (a share of the scale) as the ankle's height over a planted sole, so the tip lies
    /// that far ahead of the ankle, at the sole. Other plans keep the tip at the end of the foot.
    /// </summary>
    private Vector3 ToeTip(Vector3 ankle, float foot, float endZ)
    {
        if (Row.Solver != LegSolver.QuadIK) return V(ankle.X, foot * 0.05f, endZ);
        float reach = ankle.Y - Row.FeetOffset, drop = ankle.Y - foot * 0.05f;
        return V(ankle.X, foot * 0.05f, ankle.Z + MathF.Sqrt(MathF.Max(0f, reach * reach - drop * drop)));
    }

    private void BuildFourLegged()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = L * Row.Look.Stance + HalfHeight * 0.25f;
        float shoulderRise = (Row.Look.Arms - 1f) * rootY * 0.8f;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        var shoulders = V(0f, rootY + shoulderRise, TrunkLength * 0.5f);
        int spine = Chain(Spine, "spine", 5, Root, V(0f, rootY + shoulderRise * 0.1f, TrunkLength * 0.1f), shoulders, axis, HalfHeight * 0.15f);
        NeckAndHead(spine, shoulders + V(0f, 0f, HalfHeight * 0.3f), Row.NeckBones, axis, Row.Plan == BodyPlan.LongNecked ? 0.5f : 0.3f);
        var rules = SpeciesFrames.KneeRules(Row.Solver);
        Leg4("armR", spine, ["right arm0", "right arm1", "right hand"], V(0f, shoulders.Y - HalfHeight * 0.35f, shoulders.Z - HalfHeight * 0.3f), 1f, true, SpeciesFrames.Leg(rules[0].Axis, rules[0].Sign), 0.02f);
        Leg4("armL", spine, ["left arm0", "left arm1", "left hand"], V(0f, shoulders.Y - HalfHeight * 0.35f, shoulders.Z - HalfHeight * 0.3f), -1f, true, SpeciesFrames.Leg(rules[1].Axis, rules[1].Sign), 0.02f);
        Pelvis = Add("pelvis", Root, V(0f, rootY + HalfHeight * 0.1f, -TrunkLength * 0.42f), axis);
        var hips = V(0f, rootY - HalfHeight * 0.2f, -TrunkLength * 0.42f);
        Leg4("legR", Pelvis, ["right hips", "right leg", "right foot"], hips, 1f, false, SpeciesFrames.Leg(rules[2].Axis, rules[2].Sign), 0.02f);
        Leg4("legL", Pelvis, ["left hips", "left leg", "left foot"], hips, -1f, false, SpeciesFrames.Leg(rules[3].Axis, rules[3].Sign), 0.02f);
        TailFrom(Pelvis, bones[Pelvis].Position - V(0f, 0f, HalfHeight * 0.3f), Row.TailBones, axis);
    }

    private void BuildSprawler()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = L * Row.Look.Stance + HalfHeight * 0.6f;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        var shoulders = V(0f, rootY, TrunkLength * 0.5f);
        int spine = Chain(Spine, "spine", 5, Root, V(0f, rootY, TrunkLength * 0.1f), shoulders, axis);
        NeckAndHead(spine, shoulders + V(0f, 0f, HalfHeight * 0.2f), Row.NeckBones, axis, 0.08f);
        var rules = SpeciesFrames.KneeRules(Row.Solver);
        SprawlLeg("armR", spine, ["right arm0", "right arm1", "right hand0"], shoulders - V(0f, HalfHeight * 0.3f, HalfHeight * 0.4f), 1f, true, SpeciesFrames.Leg(rules[0].Axis, rules[0].Sign));
        SprawlLeg("armL", spine, ["left arm0", "left arm1", "left hand0"], shoulders - V(0f, HalfHeight * 0.3f, HalfHeight * 0.4f), -1f, true, SpeciesFrames.Leg(rules[1].Axis, rules[1].Sign));
        Pelvis = Add("pelvis", Root, V(0f, rootY, -TrunkLength * 0.42f), axis);
        var hips = V(0f, rootY - HalfHeight * 0.3f, -TrunkLength * 0.42f);
        SprawlLeg("legR", Pelvis, ["right hips", "right leg", "right foot0"], hips, 1f, false, SpeciesFrames.Leg(rules[2].Axis, rules[2].Sign));
        SprawlLeg("legL", Pelvis, ["left hips", "left leg", "left foot0"], hips, -1f, false, SpeciesFrames.Leg(rules[3].Axis, rules[3].Sign));
        TailFrom(Pelvis, bones[Pelvis].Position - V(0f, 0f, HalfHeight * 0.2f), Row.TailBones, axis, 0.02f);
    }

    /// <summary>A sprawling leg: the upper leg reaches out sideways, the lower leg down to a splayed foot.</summary>
    private void SprawlLeg(string name, int parent, string[] names, Vector3 joint, float side, bool front, System.Numerics.Quaternion frame)
    {
        float x = side * HalfWidth * 0.8f;
        float h = joint.Y;
        float reach = side * h * 0.7f;
        float foot = MathF.Max(LimbRadius * 1.6f, h * 0.25f);
        var ankle = V(x + reach * 1.1f, foot * 0.5f, joint.Z);
        var hand = V(x + reach * 1.2f, foot * 0.15f, joint.Z + foot * 0.6f);
        var tip = V(x + reach * 1.25f, 0.02f, joint.Z + foot * 1.3f);
        // The sprawlers' leg solver takes the ankle-to-hand distance (front) or ankle-to-toe distance (hind) as the
        // ankle's height over a planted sole, so those lie that far from the ankle. The front legs measure and mirror
        // their reach at the toe tip, which sits at the wrist: a tip out ahead would swing back under a folding elbow
        // and ask for a deeper fold, frame after frame.
        float a = ankle.Y;
        if (front)
        {
            hand = ankle + Vector3.Normalize(hand - ankle) * a;
            tip = ankle + new Vector3(0f, 0f, 0.01f);
        }
        else tip = ankle + Vector3.Normalize(tip - ankle) * a;
        Limb(name, parent,
        [
            (names[0], V(x, h, joint.Z)),
            (names[1], V(x + reach, h * 0.75f, joint.Z + (front ? 0.05f : -0.05f) * h)),
            (names[2], ankle),
            ("c0", hand),
            ("c00", tip),
        ], frame, front, side < 0f, LimbRadius, loftJoints: 4, footFrame: frame * SpeciesFrames.SoleUp);
    }
}
