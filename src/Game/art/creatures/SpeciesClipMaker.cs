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

    public SpeciesClipMaker(SpeciesSkeleton skeleton, string state, float length, bool loop)
    {
        this.skeleton = skeleton;
        Length = length;
        keys = Math.Clamp((int)(length * 16f), 8, 64);
        Clip = new AnimationClip(skeleton.Row.Prefix + "|" + state, loop) { Length = length };
    }

    public AnimationClip Clip { get; }
    public float Length { get; }

    /// <summary>Turns a bone by model-axis degrees (x about right: positive dips forward; y about up: positive turns right; z about forward).</summary>
    public SpeciesClipMaker Turn(int bone, Func<float, Vector3> degrees)
    {
        if (bone < 0) return this;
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
            points[0][i] = (t, Signed(e.X));
            points[1][i] = (t, Signed(e.Y));
            points[2][i] = (t, Signed(e.Z));
        }
        Clip.SetRotation(b.Path, b.LocalRotation, AnimationCurve.Smooth(points[0]), AnimationCurve.Smooth(points[1]), AnimationCurve.Smooth(points[2]));
        return this;
    }

    /// <summary>Moves the root bone up and down (metres at scale 1) and forward or back by a little sway, never away.</summary>
    public SpeciesClipMaker Bob(Func<float, Vector3> offset)
    {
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

    public static float Wave(float phase, float shift = 0f) => MathF.Sin(MathF.Tau * (phase + shift));
}
