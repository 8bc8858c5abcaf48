/*
 * Builds one animation clip by sampling functions of time into curves for a skeleton's bones. The
 * constructor fixes the length and key count, Rotate and Move add curves, and the result is read
 * from Clip. The functions are sampled during the call and not kept.
 */
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Creatures;

/// <summary>Writes one generated clip: each bone's Euler angles (or the root's offset) sampled from functions of time.</summary>
internal sealed class ClipMaker
{
    private readonly CreatureSkeleton skeleton;
    private readonly int keys;

    public ClipMaker(CreatureSkeleton skeleton, string state, float length, bool loop)
    {
        this.skeleton = skeleton;
        Length = length;
        // Twelve steps a second, but at least eight: 0.42 s gives 5, raised to 8, while 3.2 s
        // gives 38.
        keys = Math.Max(8, (int)(length * 12f));
        Clip = new AnimationClip(skeleton.Profile.Prefix + "|" + state, loop) { Length = length };
    }

    public AnimationClip Clip { get; }
    public float Length { get; }

    /// <summary>Phase 0..1 of a time in the clip.</summary>
    public float Phase(float t) => t / Length;

    public ClipMaker Rotate(int bone, Func<float, float>? x, Func<float, float>? y = null, Func<float, float>? z = null)
    {
        if (bone < 0) return this;
        Clip.SetRotation(skeleton.PathOf(bone), Curve(x), Curve(y), Curve(z));
        return this;
    }

    public ClipMaker Move(int bone, Func<float, float>? x, Func<float, float>? y, Func<float, float>? z)
    {
        if (bone < 0) return this;
        // Samples are added to the rest offset, so a function returning 0 leaves the bone at its
        // rest position.
        var rest = skeleton.Bones[bone].Offset;
        Clip.SetPosition(skeleton.PathOf(bone), Curve(x, rest.X), Curve(y, rest.Y), Curve(z, rest.Z));
        return this;
    }

    private AnimationCurve? Curve(Func<float, float>? f, float offset = 0f)
    {
        if (f is null) return null;
        var points = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = Length * i / keys;
            points[i] = (t, offset + f(t));
        }
        return AnimationCurve.Smooth(points);
    }

    /// <summary>A bell from 0 up to 1 and back over [from, to] seconds, 0 outside.</summary>
    public static float Bell(float t, float from, float to)
    {
        // These tests also catch an empty or reversed span, so the division below never meets
        // zero.
        if (t <= from || t >= to) return 0f;
        return MathF.Sin(MathF.PI * (t - from) / (to - from));
    }

    /// <summary>
    /// Shift is in turns: 0.25 starts at the peak. Whole cycles end where they began, which keeps a
    /// looped clip from jumping.
    /// </summary>
    public static float Wave(float phase, float cycles = 1f, float shift = 0f) => MathF.Sin(2f * MathF.PI * (phase * cycles + shift));
}
