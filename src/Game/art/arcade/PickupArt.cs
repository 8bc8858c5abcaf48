/*
 * Builds three pickup models under a parent Transform and makes the clips that move them. Coin,
 * Pearl and Badge each hang their parts on one pivot named by Visual, and the clips find the parts
 * by path from that parent, so a renamed part must be renamed in its clip too. Clips write whole
 * positions, angles and sizes, not offsets, which is why rest values from the builders appear
 * again in the clip methods. Burst stands apart: it creates its own parts under the given root and
 * returns the clip for them.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using static Quorvel.Game.Art.Arcade.ArcadeShapes;
using static Quorvel.Game.Art.Arcade.MotionClip;

namespace Quorvel.Game.Art.Arcade;

/// <summary>The pickups' looks and clips: a spinning gold coin, a pearl in an opening shell, and power-up badges.</summary>
public static class PickupArt
{
    public const string Visual = "Visual";
    public static readonly Color Gold = new(1f, 0.78f, 0.15f);
    private static readonly Vector3 lift = new(0f, 0.35f, 0f);

    public static void Coin(Transform parent)
    {
        var v = Pivot(parent, Visual, lift).Transform;
        Part(v, "Disc", Drum, Lit(Gold), Vector3.Zero, new Vector3(0.46f, 0.07f, 0.46f), new Vector3(90f, 0f, 0f));
        // Narrower than the disc but slightly thicker (0.08 against 0.07), so it stands out on
        // both flat sides instead of being buried in the disc.
        Part(v, "Face", Drum, Lit(new Color(1f, 0.92f, 0.45f)), Vector3.Zero, new Vector3(0.32f, 0.08f, 0.32f), new Vector3(90f, 0f, 0f));
        Part(v, "Mark", Ball, Lit(new Color(0.9f, 0.6f, 0.08f)), Vector3.Zero, new Vector3(0.1f, 0.16f, 0.1f));
    }

    public static void Pearl(Transform parent)
    {
        var v = Pivot(parent, Visual, new Vector3(0f, 0.08f, 0f)).Transform;
        var shell = Lit(new Color(0.98f, 0.62f, 0.72f));
        Part(v, "Shell", Ball, shell, Vector3.Zero, new Vector3(0.56f, 0.14f, 0.46f));
        // The pivot sits at the shell's back edge and Top is shifted forward by 0.21, so turning
        // the pivot swings the lid like a hinge instead of spinning it about its middle.
        var lid = Pivot(v, "Lid", new Vector3(0f, 0.05f, 0.2f), new Vector3(-50f, 0f, 0f));
        Part(lid.Transform, "Top", Ball, shell, new Vector3(0f, 0f, -0.21f), new Vector3(0.56f, 0.12f, 0.46f));
        Part(v, "Pearl", Ball, Lit(new Color(0.97f, 0.96f, 1f)), new Vector3(0f, 0.12f, -0.02f), new Vector3(0.24f));
    }

    /// <summary>A power-up: a glowing base on the sand with its picture lying on it, tipped toward the camera.</summary>
    public static void Badge(Transform parent, Sprite picture, Color glow)
    {
        var v = Pivot(parent, Visual, Vector3.Zero).Transform;
        Part(v, "Base", Drum, Lit(glow), new Vector3(0f, 0.03f, 0f), new Vector3(0.62f, 0.05f, 0.62f));
        var face = new Material(Shader.Transparent) { Name = picture.Name, MainTexture = picture.Texture };
        Part(v, "Icon", picturePlane.Value, face, new Vector3(0f, 0.3f, 0f), Vector3.One, new Vector3(-40f, 0f, 0f));
    }

    private static readonly Lazy<Mesh> picturePlane = new(() => MeshShapes.Plane(0.8f, 0.8f));

    /// <summary>
    /// Pop passes full size on the way: at t = 0.24 the scale is 1.25, and it returns to 1 at 0.4.
    /// </summary>
    public static AnimationClip Appear() => new MotionClip("Pickup Appear", 0.4f, false).Grow(Visual, Vector3.One, t => Pop(t / 0.4f)).Clip;

    /// <summary>
    /// Pass the position the Visual pivot was built with, (0, 0.35, 0) for Coin; with any other
    /// value the coin jumps there when the clip plays.
    /// </summary>
    public static AnimationClip Spin(Vector3 rest)
    {
        var c = new MotionClip("Coin Spin", 1.2f, true);
        c.Turn(Visual, Vector3.Zero, null, t => 360f * c.Phase(t));
        c.Move(Visual, rest, null, t => 0.06f * Wave(c.Phase(t)), null);
        return Settled(c).Clip;
    }

    public static AnimationClip PearlGlint()
    {
        var c = new MotionClip("Pearl Glint", 1.6f, true);
        // Rest angle of the lid as built in Pearl; the wave takes it from -65 to -35 degrees and
        // back.
        c.Turn($"{Visual}/Lid", new Vector3(-50f, 0f, 0f), t => 15f * Wave(c.Phase(t)));
        c.Grow($"{Visual}/Pearl", new Vector3(0.24f), t => 1f + 0.08f * Wave(c.Phase(t) * 2f));
        return Settled(c).Clip;
    }

    public static AnimationClip Hover()
    {
        var c = new MotionClip("Badge Hover", 1.4f, true);
        c.Move($"{Visual}/Icon", new Vector3(0f, 0.3f, 0f), null, t => 0.08f * Wave(c.Phase(t)), null);
        c.Grow($"{Visual}/Base", new Vector3(0.62f, 0.05f, 0.62f), t => 1f + 0.15f * Wave(c.Phase(t)));
        return Settled(c).Clip;
    }

    /// <summary>Holds the pickup at its full size while it idles (it starts at nothing and pops up).</summary>
    private static MotionClip Settled(MotionClip c) => c.Grow(Visual, Vector3.One, _ => 1f);

    public static AnimationClip Vanish() => new MotionClip("Pickup Vanish", 0.4f, false).Grow(Visual, Vector3.One, t => 1f - t / 0.4f).Clip;

    /// <summary>A little burst of balls flying out and shrinking (a sparkle, or bubbles when rising).</summary>
    public static AnimationClip Burst(GameObject root, Color colour, int count, float rise, string name)
    {
        var material = Lit(colour);
        var c = new MotionClip(name, 0.6f, false);
        for (int i = 0; i < count; i++)
        {
            // Spaces the directions evenly round a circle: a count of 4 gives 0, 90, 180 and 270
            // degrees. A count of 0 skips the loop and yields a clip without curves.
            float a = MathF.Tau * i / count;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            string part = "Bit" + i;
            Part(root.Transform, part, Ball, material, new Vector3(0f, 0.3f, 0f), new Vector3(0.12f));
            // Reach cycles through 0.8, 1.0 and 1.2, so neighbouring balls do not form a perfect
            // ring.
            float k = 0.8f + 0.4f * (i % 3) / 2f;
            // The square root makes the balls start fast and slow down: at t = 0.15, a quarter of
            // the time, they are already half way out. The rise is linear.
            c.Move(part, new Vector3(0f, 0.3f, 0f), t => dir.X * k * MathF.Sqrt(t / 0.6f), t => rise * t / 0.6f, t => dir.Z * k * MathF.Sqrt(t / 0.6f));
            c.Grow(part, new Vector3(0.12f), t => 1f - t / 0.6f);
        }
        return c.Clip;
    }
}
