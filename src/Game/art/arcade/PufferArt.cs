/*
 * Assembles the pufferfish from simple shapes and makes the clips that animate it. Build returns a
 * pivot called Model, and clip paths start with that name, so they are relative to the parent
 * given to Build. Belly, spots, spikes, eyes and mouth are children of Body and swell with it,
 * while fins, tail and crest hang on Model and keep their size. The clips write whole values, so
 * Hover and bodySize must match what Build sets. Graph hands the three clips to EnemyGraph.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using static Quorvel.Game.Art.Arcade.ArcadeShapes;
using static Quorvel.Game.Art.Arcade.MotionClip;

namespace Quorvel.Game.Art.Arcade;

/// <summary>
/// A pufferfish built from parts: a round body covered in spikes with a pale belly, big eyes, a small pouting
/// mouth, fluttering side fins and a tail fin. It hovers above the sand and swims by beating its fins.
/// </summary>
public static class PufferArt
{
    public static readonly Color Skin = new(0.96f, 0.78f, 0.22f), Belly = new(0.99f, 0.95f, 0.82f), Fin = new(0.95f, 0.55f, 0.2f);
    /// <summary>
    /// Height of Model above its parent, shared by Build and the Move curves of Swim and Puff so
    /// that the fish does not jump when a clip starts.
    /// </summary>
    public const float Hover = 0.46f;
    private const float Across = 0.72f;

    public static GameObject Build(Transform parent)
    {
        var skin = Lit(Skin);
        var spikes = Lit(new Color(0.85f, 0.72f, 0.45f));
        var fin = Lit(Fin);
        var model = Pivot(parent, "Model", new Vector3(0f, Hover, 0f));
        var body = Part(model.Transform, "Body", Ball, skin, Vector3.Zero, new Vector3(Across));
        var b = body.Transform;
        // Children of the body are sized in its units.
        Part(b, "Belly", Ball, Lit(Belly), new Vector3(0f, -0.12f, 0.02f), new Vector3(0.9f, 0.75f, 0.92f));
        for (int i = 0; i < 10; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, keep successive spots from lining up.
            // Their height cycles through 0.55, 0.67 and 0.78, so they stay on the upper back.
            float a = i * 2.4f;
            Part(b, "Spot" + i, Ball, Lit(new Color(0.55f, 0.38f, 0.12f)), Surface(0.47f, 0.55f + 0.35f * (i % 3) / 3f, a), new Vector3(0.1f, 0.1f, 0.1f));
        }
        const int count = 34;
        for (int i = 0; i < count; i++)
        {
            // Spread evenly over the ball (golden angle), leaving the face and the tail clear.
            float y = 1f - 2f * (i + 0.5f) / count;
            // With 34 steps y runs from about 0.97 to -0.97 and never reaches a pole, so the root
            // is real and dir has length 1.
            float r = MathF.Sqrt(1f - y * y);
            float a = i * 2.39996f;
            var dir = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            // The face looks along +Z and the tail along -Z. Skipped directions leave gaps in the
            // spike numbers.
            if (dir.Z > 0.75f || dir.Z < -0.85f) continue;
            var spike = Part(b, "Spike" + i, Spike, spikes, dir * 0.46f, new Vector3(0.09f, 0.22f, 0.09f));
            // Turns the spike's own Y axis, its long one, to point straight out of the body.
            spike.Transform.LocalRotation = Quorvel.Engine.Maths.Rotations.FromToRotation(Vector3.UnitY, dir);
        }
        var white = Lit(Color.White);
        var dark = Lit(new Color(0.05f, 0.05f, 0.1f));
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var eye = Part(b, "Eye" + s, Ball, white, new Vector3(side * 0.24f, 0.16f, 0.36f), new Vector3(0.3f));
            // Sized in the eye's units, which are themselves in the body's: 0.5 * 0.3 * 0.72 gives
            // a scale of about 0.11.
            Part(eye.Transform, "Pupil", Ball, dark, new Vector3(side * 0.1f, 0.05f, 0.32f), new Vector3(0.5f));
            // The pivot lies near the body's side and the blade is offset outward, so the fin
            // beats from its root. The clips look up the names FinL and FinR.
            var sideFin = Pivot(model.Transform, "Fin" + s, new Vector3(side * 0.35f, -0.02f, 0.02f));
            Part(sideFin.Transform, "Blade", Ball, fin, new Vector3(side * 0.08f, 0f, -0.02f), new Vector3(0.19f, 0.035f, 0.13f));
        }
        Part(b, "Mouth", Ball, Lit(new Color(0.95f, 0.45f, 0.35f)), new Vector3(0f, -0.06f, 0.49f), new Vector3(0.16f, 0.12f, 0.08f));
        var tail = Pivot(model.Transform, "Tail", new Vector3(0f, 0.02f, -0.36f));
        Part(tail.Transform, "Blade", Ball, fin, new Vector3(0f, 0f, -0.12f), new Vector3(0.05f, 0.29f, 0.24f));
        Part(model.Transform, "Crest", Ball, fin, new Vector3(0f, 0.36f, -0.12f), new Vector3(0.035f, 0.12f, 0.19f));
        return model;
    }

    /// <summary>
    /// Gives a point near a sphere of the given radius, with up as the height from -1 to 1 and
    /// around in radians. Depth is squeezed to 0.9 and shifted back, away from the face; the Max
    /// keeps the root real if up goes out of range.
    /// </summary>
    private static Vector3 Surface(float radius, float up, float around)
    {
        float r = MathF.Sqrt(MathF.Max(0f, 1f - up * up));
        return new Vector3(MathF.Cos(around) * r, up, MathF.Sin(around) * r * 0.9f - 0.05f) * radius;
    }

    private static readonly Vector3 bodySize = new(Across);

    public static AnimationClip Spawn() =>
        new MotionClip("Puffer Spawn", 0.8f, false).Grow("Model", Vector3.One, t => Pop(t / 0.8f)).Clip;

    /// <summary>Swimming: the tail sweeps, the side fins beat, the body rises and falls and breathes.</summary>
    public static AnimationClip Swim()
    {
        // Phase is multiplied by whole numbers only, so every wave ends where it began and the
        // loop has no jump.
        var c = new MotionClip("Puffer Swim", 0.6f, true);
        c.Turn("Model/Tail", Vector3.Zero, null, t => 28f * Wave(c.Phase(t)));
        c.Turn("Model/FinL", Vector3.Zero, null, t => 20f * Wave(c.Phase(t) * 2f), t => 35f * Wave(c.Phase(t) * 2f));
        // Opposite signs to FinL mirror the beat, so both fins rise and fall together.
        c.Turn("Model/FinR", Vector3.Zero, null, t => -20f * Wave(c.Phase(t) * 2f), t => -35f * Wave(c.Phase(t) * 2f));
        c.Move("Model", new Vector3(0f, Hover, 0f), null, t => 0.05f * Wave(c.Phase(t)), null);
        c.Grow("Model/Body", bodySize, t => 1f + 0.03f * Wave(c.Phase(t) * 2f));
        return c.Clip;
    }

    /// <summary>Hovering in place it puffs itself up and lets the water out again.</summary>
    public static AnimationClip Puff()
    {
        var c = new MotionClip("Puffer Puff", 1.8f, true);
        // Max cuts off the wave's lower half: the body swells to 1.18 at 0.45 s, is back to normal
        // at 0.9 s and rests until 1.8 s.
        c.Grow("Model/Body", bodySize, t => 1f + 0.18f * MathF.Max(0f, Wave(c.Phase(t))));
        c.Turn("Model/FinL", Vector3.Zero, null, null, t => 30f * Wave(c.Phase(t) * 4f));
        c.Turn("Model/FinR", Vector3.Zero, null, null, t => -30f * Wave(c.Phase(t) * 4f));
        c.Turn("Model/Tail", Vector3.Zero, null, t => 12f * Wave(c.Phase(t) * 2f));
        c.Move("Model", new Vector3(0f, Hover, 0f), null, t => 0.03f * Wave(c.Phase(t)), null);
        return c.Clip;
    }

    /// <summary>
    /// The three parameters share one type, so swapped clips would still compile; keep the order
    /// spawn, swim, puff.
    /// </summary>
    public static AnimatorController Graph(AnimationClip spawn, AnimationClip swim, AnimationClip puff) =>
        EnemyGraph.Build("Puffer", spawn, swim, puff);
}
