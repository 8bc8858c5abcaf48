using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// Writes one clip of a species: each bone's turn given as degrees about the model's right, up and forward axes
/// (pitch, yaw, roll as the rest pose sees them), stored as a turn about the bone's own rest axes; and a
/// vertical bob of the root. No clip moves the body forward: the rigs push it.
/// </summary>
internal sealed class SpeciesClipMaker
{
    private readonly SpeciesSkeleton skeleton;
    private readonly int keys;

    /// <param name="keys">Keys over the clip; by default 16 a second, between 8 and 64.</param>
    public SpeciesClipMaker(SpeciesSkeleton skeleton, string state, float length, bool loop, int keys = 0)
    {
        this.skeleton = skeleton;
        Length = length;
        this.keys = keys > 0 ? keys : Math.Clamp((int)(length * 16f), 8, 64);
        Clip = new AnimationClip(skeleton.Row.Prefix + "|" + state, loop) { Length = length };
    }

    public AnimationClip Clip { get; }
    public float Length { get; }

    /// <summary>
    /// Turns a bone by model-axis degrees (x about right: positive dips forward; y about up: positive turns right; z
    /// about forward), keyed <paramref name="keys"/> times over the clip (the clip's own count by default).
    /// </summary>
    public SpeciesClipMaker Turn(int bone, Func<float, Vector3> degrees, int keys = 0)
    {
        if (bone < 0) return this;
        if (keys <= 0) keys = this.keys;
        var b = skeleton.Bones[bone];
        var inverse = Quaternion.Inverse(b.Frame);
        var points = new (float, float)[3][];
        for (int c = 0; c < 3; c++) points[c] = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = Length * i / keys;
            var d = degrees(i / (float)keys);
            var model = Rotations.Euler(d.X, d.Y, d.Z);
            var local = Quaternion.Normalize(inverse * model * b.Frame);
            var e = Rotations.ToEuler(local);
            var angles = new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
            if (i > 0) angles = Nearest(angles, new Vector3(points[0][i - 1].Item2, points[1][i - 1].Item2, points[2][i - 1].Item2));
            points[0][i] = (t, angles.X);
            points[1][i] = (t, angles.Y);
            points[2][i] = (t, angles.Z);
        }
        Clip.SetRotation(b.Path, b.LocalRotation, AnimationCurve.Smooth(points[0]), AnimationCurve.Smooth(points[1]), AnimationCurve.Smooth(points[2]));
        return this;
    }

    /// <summary>Moves the root bone up and down (metres at scale 1) and forward or back by a little sway, never away.</summary>
    public SpeciesClipMaker Bob(Func<float, Vector3> offset, int keys = 0)
    {
        if (keys <= 0) keys = this.keys;
        var root = skeleton.Bones[skeleton.Root];
        var parts = new (float, float)[3][];
        for (int c = 0; c < 3; c++) parts[c] = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = Length * i / keys;
            var o = offset(i / (float)keys);
            parts[0][i] = (t, root.LocalPosition.X + o.X);
            parts[1][i] = (t, root.LocalPosition.Y + o.Y);
            parts[2][i] = (t, root.LocalPosition.Z + o.Z);
        }
        Clip.SetPosition(root.Path, AnimationCurve.Smooth(parts[0]), AnimationCurve.Smooth(parts[1]), AnimationCurve.Smooth(parts[2]));
        return this;
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Of the two Euler triples of a turn ((x, y, z) and (180 − x, y + 180, z + 180)), each taken a whole turn nearer,
    /// the one closest to the previous key: a bone turning past 90° about its own x reads back as the other triple, and
    /// keys that jumped between the two would make the bone wander off its turn between them.
    /// </summary>
    private static Vector3 Nearest(Vector3 angles, Vector3 previous)
    {
        var other = new Vector3(180f - angles.X, angles.Y + 180f, angles.Z + 180f);
        var a = Unwrapped(angles, previous);
        var b = Unwrapped(other, previous);
        return Vector3.DistanceSquared(a, previous) <= Vector3.DistanceSquared(b, previous) ? a : b;
    }

    private static Vector3 Unwrapped(Vector3 angles, Vector3 previous) =>
        new(Near(angles.X, previous.X), Near(angles.Y, previous.Y), Near(angles.Z, previous.Z));

    private static float Near(float angle, float previous) => angle + 360f * MathF.Round((previous - angle) / 360f);

    public static float Wave(float phase, float shift = 0f) => MathF.Sin(MathF.Tau * (phase + shift));
}
