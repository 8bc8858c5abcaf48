using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using static Quorvel.Game.Art.Arcade.ArcadeShapes;
using static Quorvel.Game.Art.Arcade.MotionClip;

namespace Quorvel.Game.Art.Arcade;

/// <summary>
/// A crab built from parts: a wide shell, eyes on stalks, two big claws with a snapping finger, and three jointed
/// legs a side. It walks sideways, as crabs do: its body is turned across its direction of travel.
/// </summary>
public static class CrabArt
{
    public static readonly Color Shell = new(0.88f, 0.3f, 0.16f), Underside = new(0.98f, 0.72f, 0.5f);
    private static readonly float[] legZ = [0.12f, 0f, -0.12f];

    /// <summary>The crab's body under a parent, at rest; returns its model object ("Model").</summary>
    public static GameObject Build(Transform parent)
    {
        var shell = Lit(Shell);
        var under = Lit(Underside);
        var dark = Lit(new Color(0.08f, 0.06f, 0.08f));
        var model = Pivot(parent, "Model", Vector3.Zero, new Vector3(0f, 90f, 0f));
        var m = model.Transform;
        Part(m, "Body", Ball, shell, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.24f, 0.44f));
        Part(m, "Belly", Ball, under, new Vector3(0f, 0.14f, 0f), new Vector3(0.52f, 0.12f, 0.38f));
        Part(m, "Bump", Ball, shell, new Vector3(0f, 0.28f, -0.04f), new Vector3(0.3f, 0.1f, 0.22f));
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var eye = Pivot(m, "Eye" + s, new Vector3(side * 0.08f, 0.28f, 0.16f));
            Bone(eye.Transform, "Stalk", shell, Vector3.Zero, new Vector3(side * 0.02f, 0.1f, 0.02f), 0.035f);
            Part(eye.Transform, "Ball", Ball, dark, new Vector3(side * 0.02f, 0.12f, 0.02f), new Vector3(0.065f));
            Part(eye.Transform, "Glint", Ball, Lit(Color.White), new Vector3(side * 0.03f, 0.14f, 0.045f), new Vector3(0.02f));

            var claw = Pivot(m, "Claw" + s, new Vector3(side * 0.22f, 0.18f, 0.16f));
            var c = claw.Transform;
            Bone(c, "Arm", shell, Vector3.Zero, new Vector3(side * 0.12f, 0.04f, 0.16f), 0.09f);
            Part(c, "Hand", Ball, shell, new Vector3(side * 0.15f, 0.06f, 0.28f), new Vector3(0.22f, 0.15f, 0.28f));
            Part(c, "Thumb", Spike, under, new Vector3(side * 0.2f, 0.06f, 0.4f), new Vector3(0.09f, 0.16f, 0.09f), new Vector3(80f, side * 10f, 0f));
            var finger = Pivot(c, "Finger", new Vector3(side * 0.1f, 0.07f, 0.38f));
            Part(finger.Transform, "Tip", Spike, shell, new Vector3(0f, 0f, 0.02f), new Vector3(0.09f, 0.17f, 0.09f), new Vector3(80f, -side * 10f, 0f));

            for (int i = 0; i < legZ.Length; i++)
            {
                var leg = Pivot(m, $"Leg{s}{i}", new Vector3(side * 0.26f, 0.16f, legZ[i]));
                var knee = new Vector3(side * 0.17f, 0.08f, legZ[i] * 0.4f);
                var foot = new Vector3(side * 0.24f, -0.16f, legZ[i] * 0.9f);
                Bone(leg.Transform, "Thigh", shell, Vector3.Zero, knee, 0.045f);
                Bone(leg.Transform, "Shin", shell, knee, foot, 0.035f);
            }
        }
        return model;
    }


    public static AnimationClip Spawn() =>
        new MotionClip("Crab Spawn", 0.7f, false).Grow("Model", Vector3.One, t => Pop(t / 0.7f)).Clip;

    /// <summary>Sideways scuttle: legs in two alternating sets, the body bobbing on each step, claws held up.</summary>
    public static AnimationClip Walk()
    {
        var c = new MotionClip("Crab Walk", 0.45f, true);
        c.Move("Model", Vector3.Zero, null, t => 0.02f * MathF.Abs(Wave(c.Phase(t))), null);
        foreach (var (s, side) in new[] { ("L", -1f), ("R", 1f) })
        {
            for (int i = 0; i < legZ.Length; i++)
            {
                float shift = (i + (side < 0 ? 0 : 1)) % 2 * 0.5f;
                c.Turn($"Model/Leg{s}{i}", Vector3.Zero, null,
                    t => 14f * Wave(c.Phase(t), shift),
                    t => side * 16f * MathF.Max(0f, Wave(c.Phase(t), shift + 0.25f)));
            }
            c.Turn("Model/Claw" + s, Vector3.Zero, t => -12f - 4f * Wave(c.Phase(t)));
        }
        return c.Clip;
    }

    /// <summary>Standing: the claws snap in turn and the eyes look about.</summary>
    public static AnimationClip Idle()
    {
        var c = new MotionClip("Crab Idle", 1.6f, true);
        foreach (var (s, side) in new[] { ("L", -1f), ("R", 1f) })
        {
            float shift = side < 0 ? 0f : 0.5f;
            c.Turn($"Model/Claw{s}/Finger", Vector3.Zero, null, t => side * 25f * MathF.Max(0f, Wave(c.Phase(t) * 2f, shift)));
            c.Turn("Model/Claw" + s, Vector3.Zero, t => -20f * MathF.Max(0f, Wave(c.Phase(t), shift)));
            c.Turn("Model/Eye" + s, Vector3.Zero, null, null, t => 10f * Wave(c.Phase(t), shift));
        }
        return c.Clip;
    }

    /// <summary>The crab's animator: "Spawn" while it appears, then walking or standing by "Speed".</summary>
    public static AnimatorController Graph(AnimationClip spawn, AnimationClip walk, AnimationClip idle) =>
        EnemyGraph.Build("Crab", spawn, walk, idle);
}
