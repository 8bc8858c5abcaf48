using System.Numerics;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation;

/// <summary>Local poses of a set of bones, one slot per bone, reused every frame.</summary>
internal sealed class PoseBuffer
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Quaternion[] Rotations = Array.Empty<Quaternion>();
    public Vector3[] Scales = Array.Empty<Vector3>();

    public void EnsureSize(int count)
    {
        if (Positions.Length >= count) return;
        Array.Resize(ref Positions, count);
        Array.Resize(ref Rotations, count);
        Array.Resize(ref Scales, count);
    }

    public void CopyFrom(PoseBuffer other, int count)
    {
        Array.Copy(other.Positions, Positions, count);
        Array.Copy(other.Rotations, Rotations, count);
        Array.Copy(other.Scales, Scales, count);
    }

    /// <summary>Moves this pose toward another by a weight in 0..1 (normalised blend for rotations).</summary>
    public void BlendToward(PoseBuffer other, float weight, int count)
    {
        if (weight <= 0f) return;
        if (weight >= 1f) { CopyFrom(other, count); return; }
        for (int i = 0; i < count; i++)
        {
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], weight);
            Rotations[i] = Maths.Rotations.Nlerp(Rotations[i], other.Rotations[i], weight);
            Scales[i] = Vector3.Lerp(Scales[i], other.Scales[i], weight);
        }
    }
}
