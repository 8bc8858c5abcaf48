/*
 * Appends shells and wing skins to the caller's SkinBuilder, reading positions from the skeleton's
 * rest pose. Vertices are bound to one bone apiece, so the parts follow the animation with no
 * further work here. The dome chooses its bone point by point through NearestAxisBone, the coil
 * hangs wholly on the pelvis, and Wings hands Membrane a bone for each corner. Level 0 gives both
 * shells a finer mesh, while the wing quads do not depend on the level.
 */
using System.Numerics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Art.Creatures;

public static partial class SpeciesBody
{
    /// <summary>A domed shell or armour over the trunk, each part following the spine bone under it.</summary>
    private static void Shell(SkinBuilder b, SpeciesSkeleton s, Feature f, int level)
    {
        var look = s.Row.Look;
        var root = s.Bones[s.Root].Position;
        var front = s.Spine.Count > 0 ? s.Bones[s.Spine[^1]].Position : root;
        var back = s.Bones[s.Pelvis].Position;
        var centre = (front + back) * 0.5f + V(0f, s.HalfHeight * 0.15f, 0f);
        // The floor of 0.45 trunk lengths keeps the dome long when the pelvis and the last spine
        // bone lie close together or there is no spine. Size then stretches it: a size of 1 makes
        // it 1.25 times as long.
        float lengthRadius = MathF.Max(Vector3.Distance(front, back) * 0.5f, s.TrunkLength * 0.45f) * (1f + f.Size * 0.25f);
        var radii = new Vector3(s.HalfWidth * (1.15f + f.Size * 0.4f), s.HalfHeight * (0.9f + f.Size * 0.6f), lengthRadius);
        b.Ellipsoid(centre, radii, level == 0 ? 5 : 3, level == 0 ? 14 : 9, Color.Lerp(look.Back, look.Marks, 0.45f), look.Back,
            p => BoneWeight.Single(NearestAxisBone(s, p)), upperHalf: true);
    }

    /// <summary>
    /// Compares distance along Z only, the direction the body runs in, so a point far out on the
    /// shell's flank still takes the bone beneath it. The strict comparison leaves a tie with the
    /// bone tried first: root, then pelvis, then spine.
    /// </summary>
    private static int NearestAxisBone(SpeciesSkeleton s, Vector3 p)
    {
        int best = s.Root;
        float bestD = float.MaxValue;
        void Try(int bone)
        {
            float d = MathF.Abs(s.Bones[bone].Position.Z - p.Z);
            if (d < bestD) { bestD = d; best = bone; }
        }
        Try(s.Root);
        Try(s.Pelvis);
        foreach (var i in s.Spine) Try(i);
        return best;
    }

    /// <summary>Wing membranes from the shoulder along the arm to the long finger's tip and back to the hips.</summary>
    private static void Wings(SkinBuilder b, SpeciesSkeleton s)
    {
        var look = s.Row.Look;
        var colour = Color.Lerp(look.Back, look.Marks, 0.35f);
        foreach (var limb in s.Limbs)
        {
            if (!limb.Wing) continue;
            string side = limb.Left ? "left" : "right";
            int finger = s.IndexOfName(side + " finger");
            var shoulder = s.Bones[limb.Bones[0]].Position;
            // The pelvis lies on the midline, so the hip corner is moved out to the flank, with
            // left on the negative X side.
            var hip = s.Bones[s.Pelvis].Position + V(limb.Left ? -s.HalfWidth : s.HalfWidth, 0f, 0f);
            var elbow = s.Bones[limb.Bones[1]].Position;
            var wrist = s.Bones[limb.Bones[2]].Position;
            var hand = s.Bones[limb.Bones[3]].Position;
            var tip = s.Bones[finger].Position;
            // The trailing edge sags back between the finger tip and the hips.
            var trail = Vector3.Lerp(tip, hip, 0.5f) + V(0f, 0f, -Vector3.Distance(tip, hip) * 0.18f);
            var mid = Vector3.Lerp(wrist, hip, 0.5f) + V(0f, 0f, -Vector3.Distance(wrist, hip) * 0.1f);
            Membrane(b, [shoulder, elbow, mid, hip], [limb.Bones[0], limb.Bones[1], limb.Bones[1], s.Pelvis], colour);
            Membrane(b, [elbow, wrist, hand, mid], [limb.Bones[1], limb.Bones[2], limb.Bones[3], limb.Bones[1]], colour);
            Membrane(b, [hand, tip, trail, mid], [limb.Bones[3], finger, limb.Bones[3], limb.Bones[2]], colour);
        }
    }

    /// <summary>A two-sided quad of membrane whose corners follow their own bones.</summary>
    private static void Membrane(SkinBuilder b, Vector3[] corners, int[] cornerBones, Color colour)
    {
        // Both sides get their own four vertices, and the second is wound the other way so that a
        // face points in either direction. Corners must come in order around the quad.
        for (int side = 0; side < 2; side++)
        {
            int first = b.Verts.Count;
            for (int i = 0; i < 4; i++) b.Vertex(corners[i], new Vector2(i * 0.25f, side), colour, BoneWeight.Single(cornerBones[i]));
            if (side == 0) b.Quad(first, first + 1, first + 2, first + 3);
            else b.Quad(first, first + 3, first + 2, first + 1);
        }
    }

    /// <summary>A coiled shell: a tube wound in a widening spiral in the body's upright plane, ribbed with the marks colour.</summary>
    private static void Coil(SkinBuilder b, SpeciesSkeleton s, float size, int level)
    {
        var look = s.Row.Look;
        var centre = s.Bones[s.Pelvis].Position + V(0f, size * 0.15f, -size * 0.45f);
        int steps = level == 0 ? 48 : 28, sides = level == 0 ? 8 : 6;
        float turns = 2.6f;
        var weight = BoneWeight.Single(s.Pelvis);
        int first = b.Verts.Count;
        for (int i = 0; i <= steps; i++)
        {
            float u = i / (float)steps;
            float angle = u * turns * MathF.Tau;
            // Grows from about 0.11 (e to the power -2.2) at the centre to 1 at the mouth, so the
            // spiral's radius runs from roughly 0.06 to 0.55 of the size and the tube thickens in
            // step.
            float grow = MathF.Exp((u - 1f) * 2.2f);
            float radius = size * 0.55f * grow;
            float tube = size * 0.32f * grow + 0.01f;
            var at = centre + V(0f, MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
            var tangent = Vector3.Normalize(V(0f, MathF.Cos(angle), MathF.Sin(angle)));
            // The tiny upward nudge keeps the vector from being zero, and so impossible to
            // normalise, when the size is 0.
            var outward = Vector3.Normalize(at - centre + V(0f, 0.0001f, 0f));
            var c = i % 4 < 2 ? look.Back : Color.Lerp(look.Back, look.Marks, 0.6f);
            for (int k = 0; k <= sides; k++)
            {
                float a = k / (float)sides * MathF.Tau;
                var p = at + (outward * MathF.Cos(a) + Vector3.UnitX * MathF.Sin(a) * 1.3f) * tube;
                b.Vertex(p, new Vector2(k / (float)sides, u * 4f), Color.Lerp(c, look.Belly, MathF.Max(0f, -MathF.Cos(a)) * 0.3f), weight);
            }
            _ = tangent;
        }
        // There are steps + 1 rings because the loop above includes both ends.
        Stitch(b, first, steps + 1, sides);
    }
}
