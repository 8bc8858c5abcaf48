using System.Numerics;
using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Arcade;

/// <summary>Writes a clip for a figure made of parts: turns, moves and sizes of each part as functions of time.</summary>
internal sealed class MotionClip
{
    private readonly int keys;

    public MotionClip(string name, float length, bool loop)
    {
        Length = length;
        keys = Math.Max(8, (int)(length * 16f));
        Clip = new AnimationClip(name, loop) { Length = length };
    }

    public AnimationClip Clip { get; }
    public float Length { get; }

    public float Phase(float t) => t / Length;

    /// <summary>A part's turn in degrees: its rest angles plus the functions' values.</summary>
    public MotionClip Turn(string path, Vector3 rest, Func<float, float>? x, Func<float, float>? y = null, Func<float, float>? z = null)
    {
        Clip.SetRotation(path, Curve(x, rest.X), Curve(y, rest.Y), Curve(z, rest.Z));
        return this;
    }

    public MotionClip Move(string path, Vector3 rest, Func<float, float>? x, Func<float, float>? y, Func<float, float>? z)
    {
        Clip.SetPosition(path, Curve(x, rest.X), Curve(y, rest.Y), Curve(z, rest.Z));
        return this;
    }

    /// <summary>A part's size: its rest size times a factor, the same on every axis.</summary>
    public MotionClip Grow(string path, Vector3 rest, Func<float, float> factor)
    {
        Clip.SetScale(path, Curve(t => rest.X * factor(t), 0f), Curve(t => rest.Y * factor(t), 0f), Curve(t => rest.Z * factor(t), 0f));
        return this;
    }

    private AnimationCurve Curve(Func<float, float>? f, float offset)
    {
        var points = new (float, float)[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = Length * i / keys;
            points[i] = (t, offset + (f is null ? 0f : f(t)));
        }
        return AnimationCurve.Smooth(points);
    }

    public static float Wave(float phase, float shift = 0f) => MathF.Sin(MathF.Tau * (phase + shift));

    /// <summary>A pop: from 0 up past 1 and settling on 1 at the end.</summary>
    public static float Pop(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u < 0.6f ? 1.25f * MathF.Sin(u / 0.6f * MathF.PI / 2f) : 1f + 0.25f * MathF.Cos((u - 0.6f) / 0.4f * MathF.PI / 2f);
    }
}
