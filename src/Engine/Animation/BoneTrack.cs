using System.Numerics;

namespace Quorvel.Engine.Animation;

/// <summary>What parts of a bone's local pose a track or an animator writes.</summary>
[Flags]
public enum PoseChannels { None = 0, Position = 1, Rotation = 2, Scale = 4 }

/// <summary>
/// The curves of one bone of a clip, found by its "/" path below the animated object ("" is the object itself).
/// Rotation curves are Euler angles in degrees (about z, then x, then y); a missing component keeps the rest pose's.
/// A track with a <see cref="RestRotation"/> keys turns about the bone's own rest axes instead: the pose is the rest
/// rotation times the Euler rotation, and a missing component is 0.
/// </summary>
public sealed class BoneTrack
{
    internal BoneTrack(string path) { Path = path; }

    public string Path { get; }
    // Set through the clip, which keeps its length up to date.
    public AnimationCurve? PositionX { get; internal set; }
    public AnimationCurve? PositionY { get; internal set; }
    public AnimationCurve? PositionZ { get; internal set; }
    public AnimationCurve? RotationX { get; internal set; }
    public AnimationCurve? RotationY { get; internal set; }
    public AnimationCurve? RotationZ { get; internal set; }
    public AnimationCurve? ScaleX { get; internal set; }
    public AnimationCurve? ScaleY { get; internal set; }
    public AnimationCurve? ScaleZ { get; internal set; }

    /// <summary>The rotation the Euler curves turn on top of, or null when they give the whole local rotation.</summary>
    public Quaternion? RestRotation { get; internal set; }

    public PoseChannels Channels =>
        (PositionX ?? PositionY ?? PositionZ) is not null ? PoseChannels.Position | RotationAndScale : RotationAndScale;

    private PoseChannels RotationAndScale =>
        ((RotationX ?? RotationY ?? RotationZ) is not null ? PoseChannels.Rotation : 0)
        | ((ScaleX ?? ScaleY ?? ScaleZ) is not null ? PoseChannels.Scale : 0);

    internal float EndTime
    {
        get
        {
            float end = 0f;
            foreach (var c in (ReadOnlySpan<AnimationCurve?>)[PositionX, PositionY, PositionZ, RotationX, RotationY, RotationZ, ScaleX, ScaleY, ScaleZ])
                if (c is not null) end = MathF.Max(end, c.EndTime);
            return end;
        }
    }

    internal Vector3 SamplePosition(float t, Vector3 rest) => new(
        PositionX?.Evaluate(t) ?? rest.X, PositionY?.Evaluate(t) ?? rest.Y, PositionZ?.Evaluate(t) ?? rest.Z);

    internal Vector3 SampleEuler(float t, Vector3 restEuler) => new(
        RotationX?.Evaluate(t) ?? restEuler.X, RotationY?.Evaluate(t) ?? restEuler.Y, RotationZ?.Evaluate(t) ?? restEuler.Z);

    internal Quaternion SampleRotation(float t, Vector3 restEuler)
    {
        if (RestRotation is not { } rest) return Maths.Rotations.Euler(SampleEuler(t, restEuler));
        var turn = Maths.Rotations.Euler(RotationX?.Evaluate(t) ?? 0f, RotationY?.Evaluate(t) ?? 0f, RotationZ?.Evaluate(t) ?? 0f);
        return Quaternion.Normalize(rest * turn);
    }

    internal Vector3 SampleScale(float t, Vector3 rest) => new(
        ScaleX?.Evaluate(t) ?? rest.X, ScaleY?.Evaluate(t) ?? rest.Y, ScaleZ?.Evaluate(t) ?? rest.Z);
}
