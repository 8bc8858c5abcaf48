/*
 * Builds the bones for the swimming, tentacled, two-legged and flying body plans; the constructor
 * runs one builder per skeleton, chosen by the row's plan. Each builder calls Measure first,
 * because trunk sizes feed the later positions, then places the root and works outward. A parent
 * must exist before its children, since Add reads the parent's position, frame and path. Bone
 * indices returned by Add, Chain and Limb are handed on as parents, while Spine, Tail, Limbs,
 * Pelvis and the tips are filled along the way for the skin, the clips and the stride.
 */
using System.Numerics;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public sealed partial class SpeciesSkeleton
{
    /// <summary>A flat paddle: three joints reaching out and back from a body bone.</summary>
    private void Paddle(string name, int parent, Vector3 at, float side, bool front, float size)
    {
        var frame = SpeciesFrames.Axis(Row);
        // Only the height and depth of the given point are used; the sideways start comes from the
        // trunk's half width, so both sides can pass the same body bone's position.
        float x = side * HalfWidth * 0.85f;
        Limb(name, parent,
        [
            (name + "0", V(x, at.Y - HalfHeight * 0.3f, at.Z)),
            (name + "1", V(x + side * size * 0.5f, at.Y - HalfHeight * 0.45f, at.Z - size * 0.15f)),
            (name + "2", V(x + side * size * 0.95f, at.Y - HalfHeight * 0.5f, at.Z - size * 0.35f)),
        ], frame, front, side < 0f, HalfHeight * 0.45f, flat: true);
    }

    /// <summary>
    /// Lays the trunk level with the root, with front paddles on the spine and hind ones on the
    /// pelvis. The pelvis hangs from the root rather than the spine, so bending the spine leaves
    /// the hind part alone.
    /// </summary>
    private void BuildSwimmer()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = HalfHeight * 1.1f;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        var shoulders = V(0f, rootY, TrunkLength * 0.5f);
        // A species without neck bones gets a longer spine instead, and its head then hangs
        // straight from the last spine bone.
        int spineCount = Row.NeckBones > 0 ? 5 : 8;
        // Chain stops one step short of its end point: with five bones the last sits at 0.08 +
        // 0.42 * 4/5 = 0.416 of the trunk length, not at the shoulders' 0.5.
        int spine = Chain(Spine, "spine", spineCount, Root, V(0f, rootY, TrunkLength * 0.08f), shoulders, axis);
        NeckAndHead(spine, shoulders + V(0f, 0f, HalfHeight * 0.2f), Row.NeckBones, axis, 0.05f);
        // The row's first feature must be present here: its size sets the front paddles' length as
        // half that share of the body length.
        float flipper = L * Row.Look.Features[0].Size * 0.5f;
        // The third spine bone carries the front paddles, so they follow the bend of the first
        // three bones only.
        int front = Spine[Math.Min(2, Spine.Count - 1)];
        Paddle("flipperFR", front, bones[front].Position, 1f, true, flipper);
        Paddle("flipperFL", front, bones[front].Position, -1f, true, flipper);
        Pelvis = Add("pelvis", Root, V(0f, rootY, -TrunkLength * 0.4f), axis);
        Paddle("flipperBR", Pelvis, bones[Pelvis].Position, 1f, false, flipper * 0.8f);
        Paddle("flipperBL", Pelvis, bones[Pelvis].Position, -1f, false, flipper * 0.8f);
        TailFrom(Pelvis, bones[Pelvis].Position - V(0f, 0f, HalfHeight * 0.2f), Row.TailBones, axis, 0f);
    }

    /// <summary>
    /// A stiff trunk: one spine bone and a pelvis, both directly under the root, with nothing
    /// between them to bend.
    /// </summary>
    private void BuildTurtle()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = HalfHeight * 1.2f;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        var shoulders = V(0f, rootY, TrunkLength * 0.45f);
        int spine4 = Add("spine4", Root, shoulders, axis);
        // Chain would have filled Spine; a bone made by Add has to be listed by hand.
        Spine.Add(spine4);
        NeckAndHead(spine4, shoulders + V(0f, 0f, HalfHeight * 0.2f), Row.NeckBones, axis, 0.1f);
        // The flipper size is read from the third feature, so the row needs at least three. Unlike
        // the swimmer's it is not halved.
        float flipper = L * Row.Look.Features[2].Size;
        Paddle("flipperFR", spine4, shoulders, 1f, true, flipper);
        Paddle("flipperFL", spine4, shoulders, -1f, true, flipper);
        Pelvis = Add("pelvis", Root, V(0f, rootY, -TrunkLength * 0.4f), axis);
        Paddle("flipperBR", Pelvis, bones[Pelvis].Position, 1f, false, flipper * 0.45f);
        Paddle("flipperBL", Pelvis, bones[Pelvis].Position, -1f, false, flipper * 0.45f);
        TailFrom(Pelvis, bones[Pelvis].Position, Row.TailBones, axis, 0.1f);
    }

    /// <summary>
    /// Places everything by half the model length rather than by the trunk sizes. There are no tail
    /// or neck bones, so those lists stay empty.
    /// </summary>
    private void BuildTentacled()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float size = L * 0.5f;
        Root = Add("root", -1, V(0f, size * 0.9f, 0f), SpeciesFrames.Root(Row));
        int body = Add("body", Root, V(0f, size * 0.9f, -size * 0.1f), axis);
        Spine.Add(body);
        Head = Add("head", body, V(0f, size * 0.75f, size * 0.45f), axis);
        // No separate jaw bone is made; the head's index stands in, so Jaw still names a real
        // bone.
        Jaw = Head;
        int tentacles = Add("tentacles", Head, V(0f, size * 0.7f, size * 0.6f), axis);
        Pelvis = body;
        foreach (float side in new[] { -1f, 1f })
        {
            var list = new List<int>();
            int parent = tentacles;
            for (int i = 0; i < 9; i++)
            {
                // Starts at 1/9 rather than 0, so the first joint already stands off the shared
                // parent; at i = 8 it reaches 1, putting the tip 0.22 out, 0.35 up and 1.55 ahead,
                // in units of size.
                float t = (i + 1) / 9f;
                var at = V(side * size * (0.12f + 0.1f * t), size * (0.7f - 0.35f * t), size * (0.65f + 0.9f * t));
                // Assigning parent inside the call hangs each joint from the one before it.
                list.Add(parent = Add((side < 0 ? "left center" : "right center") + i, parent, at, axis));
            }
            Limbs.Add(new SpeciesLimb(side < 0 ? "tentaclesL" : "tentaclesR", list.ToArray(), true, side < 0, size * 0.07f, false, false));
        }
        SnoutTip = bones[Head].Position + V(0f, 0f, size * 0.3f);
        TailTip = V(0f, size * 0.9f, -size * 0.8f);
    }

    /// <summary>
    /// The root stands over the hips, so the trunk runs a full TrunkLength forward to the shoulders
    /// instead of half each way. Limbs are listed legs first, then arms, and SpeciesStride looks up
    /// duties by that place.
    /// </summary>
    private void BuildSmallBiped()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = L * Row.Look.Stance;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        Pelvis = Add("pelvis", Root, V(0f, rootY, -HalfHeight * 0.2f), axis);
        var rules = SpeciesFrames.KneeRules(Row.Solver);
        BipedLeg("legR", Pelvis, ["right leg0", "right leg1", "right foot0", "right foot1"], rootY, 1f, SpeciesFrames.Leg(rules[2].Axis, rules[2].Sign), 1);
        BipedLeg("legL", Pelvis, ["left leg0", "left leg1", "left foot0", "left foot1"], rootY, -1f, SpeciesFrames.Leg(rules[3].Axis, rules[3].Sign), 1);
        // The negative droop tilts the tail slightly upward.
        TailFrom(Pelvis, bones[Pelvis].Position - V(0f, 0f, HalfHeight * 0.3f), Row.TailBones, axis, -0.02f);
        var shoulders = V(0f, rootY + TrunkLength * 0.25f, TrunkLength);
        int spine = Chain(Spine, "spine", 6, Root, V(0f, rootY, TrunkLength * 0.1f), shoulders, axis);
        Arms(spine, shoulders);
        NeckAndHead(spine, shoulders + V(0f, HalfHeight * 0.1f, HalfHeight * 0.2f), Row.NeckBones, axis, 0.2f);
    }

    /// <summary>
    /// The first two tail bones double as hips: the legs hang from tail1, which is also the pelvis,
    /// and the rest of the tail continues from it.
    /// </summary>
    private void BuildLargeBiped()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = L * Row.Look.Stance;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        int tail0 = Add("tail0", Root, V(0f, rootY, -HalfHeight * 0.25f), axis);
        int tail1 = Add("tail1", tail0, V(0f, rootY - HalfHeight * 0.05f, -HalfHeight * 0.6f), axis);
        Tail.Add(tail0);
        Tail.Add(tail1);
        Pelvis = tail1;
        var rules = SpeciesFrames.KneeRules(Row.Solver);
        // The last argument sets the hip joint back by the same 0.6 of the half height as tail1,
        // so the leg starts level with its parent along the body.
        BipedLeg("legR", tail1, ["right hips", "right leg", "right foot0", "right foot1"], rootY, 1f, SpeciesFrames.Leg(rules[2].Axis, rules[2].Sign), 3, HalfHeight * 0.6f);
        BipedLeg("legL", tail1, ["left hips", "left leg", "left foot0", "left foot1"], rootY, -1f, SpeciesFrames.Leg(rules[3].Axis, rules[3].Sign), 3, HalfHeight * 0.6f);
        var dir = Vector3.Normalize(V(0f, -0.08f, -1f));
        var start = bones[tail1].Position;
        // tail1 already lies 0.6 of the half height behind the root, so that much is taken off the
        // remaining length.
        TailTip = start + dir * (TailLen - HalfHeight * 0.6f);
        // Chain numbers from zero, so these come out as tail0 to tail4 under tail1 until
        // RenameTail shifts them by two. It must run before anything else is hung from them, as it
        // rewrites no other bones' paths.
        Chain(Tail, "tail", 5, tail1, start + dir * (TailLen * 0.12f), TailTip, axis);
        RenameTail();
        var shoulders = V(0f, rootY + TrunkLength * 0.12f, TrunkLength);
        int spine = Chain(Spine, "spine", 4, Root, V(0f, rootY, TrunkLength * 0.15f), shoulders, axis);
        Spine.RemoveAt(3); // spine3 carries the neck but is not bent
        Arms(spine, shoulders);
        NeckAndHead(spine, shoulders + V(0f, HalfHeight * 0.1f, HalfHeight * 0.2f), Row.NeckBones, axis, 0.15f);
    }

    /// <summary>The large bipeds' tail after the two hip bones is tail2..tail6.</summary>
    private void RenameTail()
    {
        // Goes from the body outward, because each new path is built from the parent's path, which
        // must already be renamed. Indices and local transforms stay as they were.
        for (int i = 2; i < Tail.Count; i++)
        {
            var b = bones[Tail[i]];
            string name = "tail" + i;
            string path = bones[b.Parent].Path + "/" + name;
            byPath.Remove(b.Path);
            bones[Tail[i]] = b with { Name = name, Path = path };
            byPath[path] = Tail[i];
        }
    }

    /// <summary>
    /// Both arms hang from the given spine bone and scale with the stance height. They are marked
    /// as front limbs, which is how SpeciesStride.Walks leaves them out of a biped's gait.
    /// </summary>
    private void Arms(int spine, Vector3 shoulders)
    {
        float len = L * Row.Look.Stance * Row.Look.Arms * 0.6f;
        foreach (float side in new[] { -1f, 1f })
        {
            var frame = SpeciesFrames.Leg(side < 0 ? 0 : 1, 1f);
            var at = shoulders + V(side * HalfWidth * 0.6f, -HalfHeight * 0.6f, -HalfHeight * 0.2f);
            string s = side < 0 ? "left" : "right";
            Limb(side < 0 ? "armL" : "armR", spine,
            [
                (s + " arm0", at),
                (s + " arm1", at + V(side * len * 0.1f, -len * 0.45f, -len * 0.1f)),
                (s + " hand", at + V(side * len * 0.12f, -len * 0.75f, len * 0.15f)),
            ], frame, true, side < 0f, LimbRadius * 0.6f);
        }
    }

    /// <summary>A two-legged leg: hip, knee forward, ankle high behind (a digitigrade foot), ball of the foot, and toes.</summary>
    private void BipedLeg(string name, int parent, string[] names, float hipY, float side, System.Numerics.Quaternion frame, int toes, float back = 0f)
    {
        float x = side * HalfWidth * 0.75f;
        float h = hipY;
        float z = -back;
        // For a hip height of 1 the knee is at 0.58 and 0.12 ahead, the ankle at 0.2 and 0.08
        // behind, and the ball at 0.05.
        var joints = new List<(string, Vector3)>
        {
            (names[0], V(x, h - HalfHeight * 0.25f, z)),
            (names[1], V(x, h * 0.58f, z + h * 0.12f)),
            (names[2], V(x, h * 0.2f, z - h * 0.08f)),
            (names[3], V(x, h * 0.05f, z + h * 0.02f)),
        };
        // The toes are the leg solvers' unskinned markers. The solver takes the ball-to-toe distance as the ball's height
        // over a planted sole and mirrors the toe through the ground, so the toes sit level with the ball, as far ahead
        // of it as it stands above the sole: on flat ground the knees then stay straight and the feet rest on it.
        var ball = joints[3].Item2;
        float reach = ball.Y, spread = h * 0.18f * 0.35f;
        // A single toe joins the chain as a fifth joint, which loftJoints keeps out of the skinned
        // bones. Three toes are instead added below as siblings under the ball.
        if (toes == 1) joints.Add(("c0", ball + V(0f, 0f, reach)));
        var last = Limb(name, parent, joints.ToArray(), frame, false, side < 0f, LimbRadius * 1.2f, loftJoints: 4);
        if (toes == 3)
            for (int t = 0; t < 3; t++)
            {
                // Multiplying by side mirrors the order, so t0 is the inner toe on both feet.
                float across = side * (t - 1) * spread;
                Add("t" + t, last, ball + V(across, 0f, t == 1 ? reach : MathF.Sqrt(MathF.Max(0f, reach * reach - across * across))), frame);
            }
    }

    /// <summary>
    /// Pelvis must be set before the legs, since FlyerLeg reads it for their parent and depth. The
    /// low spine bones lead back to it and are not listed in Spine.
    /// </summary>
    private void BuildFlyer()
    {
        Measure();
        var axis = SpeciesFrames.Axis(Row);
        float rootY = L * Row.Look.Stance;
        Root = Add("root", -1, V(0f, rootY, 0f), SpeciesFrames.Root(Row));
        int low0 = Add("low spine0", Root, V(0f, rootY, -TrunkLength * 0.2f), axis);
        int low1 = Add("low spine1", low0, V(0f, rootY, -TrunkLength * 0.35f), axis);
        Pelvis = Add("pelvis", low1, V(0f, rootY, -TrunkLength * 0.45f), axis);
        var rules = SpeciesFrames.KneeRules(Row.Solver);
        FlyerLeg("legL", -1f, SpeciesFrames.Leg(rules[3].Axis, rules[3].Sign), rootY);
        FlyerLeg("legR", 1f, SpeciesFrames.Leg(rules[2].Axis, rules[2].Sign), rootY);
        // A row with no tail bones still gets one.
        TailFrom(Pelvis, bones[Pelvis].Position, Row.TailBones > 0 ? Row.TailBones : 1, axis, 0.05f);
        var shoulders = V(0f, rootY + HalfHeight * 0.4f, TrunkLength * 0.5f);
        int spine = Chain(Spine, "spine", 3, Root, V(0f, rootY, TrunkLength * 0.15f), shoulders, axis);
        Wing(spine, shoulders, 1f);
        Wing(spine, shoulders, -1f);
        NeckAndHead(spine, shoulders + V(0f, 0f, HalfHeight * 0.3f), Row.NeckBones, axis, 0.1f);
    }

    private void FlyerLeg(string name, float side, System.Numerics.Quaternion frame, float hipY)
    {
        float x = side * HalfWidth * 0.7f;
        float z = bones[Pelvis].Position.Z;
        string s = side < 0 ? "left" : "right";
        int foot = Limb(name, Pelvis,
        [
            (s + " hips", V(x, hipY - HalfHeight * 0.3f, z)),
            (s + " leg", V(x, hipY * 0.55f, z + hipY * 0.1f)),
            (s + " foot", V(x, hipY * 0.08f, z)),
        ], frame, false, side < 0f, LimbRadius);
        // Unskinned markers for the leg solver, which takes two thirds of the foot-to-toe distance as the foot's height
        // over the sole and mirrors the reference toe (the third) through the ground: level with the foot, one and a
        // half times its height ahead, the knees stay straight on flat ground.
        var at = bones[foot].Position;
        float reach = at.Y * 1.5f, spread = hipY * 0.15f * 0.3f;
        for (int t = 0; t < 4; t++)
        {
            // The four toes spread evenly about the foot's middle, on an arc of radius reach. For
            // a hip height of 1 reach is 0.12, the outer toes lie 0.0675 across and about 0.099
            // ahead, the inner ones 0.0225 and about 0.118.
            float across = side * (t - 1.5f) * spread;
            Add("t" + t, foot, at + V(across, 0f, MathF.Sqrt(MathF.Max(0f, reach * reach - across * across))), frame);
        }
    }

    /// <summary>A wing spread sideways: shoulder, elbow, wrist, knuckle; the knuckle holds the long finger (child 0) and the claw (child 1).</summary>
    private void Wing(int spine, Vector3 shoulders, float side)
    {
        // The first feature's size is the full wingspan as a share of body length; each wing takes
        // half, with the knuckle halfway out and the finger tip at the end.
        float span = L * Row.Look.Features[0].Size * 0.5f;
        var frame = SpeciesFrames.Leg(2, 1f, wing: true, leftWing: side < 0f);
        string s = side < 0 ? "left" : "right";
        var at = shoulders + V(side * HalfWidth * 0.9f, 0f, 0f);
        int hand = Limb(side < 0 ? "wingL" : "wingR", spine,
        [
            (s + " wing0", at),
            (s + " wing1", at + V(side * span * 0.22f, 0f, -span * 0.02f)),
            (s + " wing2", at + V(side * span * 0.38f, 0f, span * 0.04f)),
            (s + " wing3", at + V(side * span * 0.5f, 0f, span * 0.02f)),
        ], frame, true, side < 0f, LimbRadius * 0.7f, wing: true);
        // The finger has to be added before the claw, because BuildTransforms parents in bone
        // order and that fixes their child numbers. Neither belongs to the limb's own bone list.
        Add(s + " finger", hand, at + V(side * span, 0f, -span * 0.12f), frame);
        Add(s + " claw", hand, at + V(side * span * 0.52f, -HalfHeight * 0.2f, span * 0.05f), frame);
    }
}
