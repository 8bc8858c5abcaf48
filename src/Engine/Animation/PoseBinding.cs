using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation;

/// <summary>
/// The bones an animator or clip-animation component drives below its object: each clip's tracks resolved to
/// bones once, the rest pose taken when a bone is first bound, and the channels any clip writes. Each frame the
/// pose is built from the rest pose and clips, then written to every driven bone, so nothing piles up.
/// </summary>
internal sealed class PoseBinding
{
    private readonly Transform root;
    private readonly List<Transform> bones = new();
    private readonly List<PoseChannels> driven = new();
    private readonly Dictionary<AnimationClip, int[]> clipBones = new(ReferenceEqualityComparer.Instance);
    private readonly PoseBuffer rest = new();
    private Vector3[] restEuler = Array.Empty<Vector3>();
    private readonly PoseBuffer sample = new();

    public PoseBinding(Transform root) { this.root = root; }

    public int BoneCount => bones.Count;
    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>Resolves a clip's bone paths (once per clip); missing bones are logged and skipped.</summary>
    public void Bind(AnimationClip? clip)
    {
        if (clip is null || clipBones.ContainsKey(clip)) return;
        var map = new int[clip.Tracks.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var track = clip.Tracks[i];
            var bone = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (bone is null)
            {
                map[i] = -1;
                Host.Current.Log.Warning($"Animation: clip {clip.Name} has no bone {track.Path} under {root.Name}.");
                continue;
            }
            int index = bones.IndexOf(bone);
            if (index < 0) index = AddBone(bone);
            driven[index] |= track.Channels;
            map[i] = index;
        }
        clipBones[clip] = map;
    }

    private int AddBone(Transform bone)
    {
        bones.Add(bone);
        driven.Add(PoseChannels.None);
        int n = bones.Count;
        rest.EnsureSize(n);
        sample.EnsureSize(n);
        if (restEuler.Length < n) Array.Resize(ref restEuler, Math.Max(n, restEuler.Length * 2));
        rest.Positions[n - 1] = bone.LocalPosition;
        rest.Rotations[n - 1] = bone.LocalRotation;
        rest.Scales[n - 1] = bone.LocalScale;
        restEuler[n - 1] = Maths.Rotations.ToEuler(bone.LocalRotation);
        return n - 1;
    }

    public void EnsureBuffer(PoseBuffer buffer) => buffer.EnsureSize(bones.Count);

    public void ResetToRest(PoseBuffer buffer)
    {
        buffer.EnsureSize(bones.Count);
        buffer.CopyFrom(rest, bones.Count);
    }

    /// <summary>Samples a clip at a time (seconds, already wrapped) into a buffer that starts from the rest pose.</summary>
    public void Sample(AnimationClip? clip, float time, PoseBuffer into)
    {
        ResetToRest(into);
        if (clip is null) return;
        Bind(clip);
        var map = clipBones[clip];
        var tracks = clip.Tracks;
        for (int i = 0; i < map.Length; i++)
        {
            int b = map[i];
            if (b < 0) continue;
            var track = tracks[i];
            var channels = track.Channels;
            if ((channels & PoseChannels.Position) != 0) into.Positions[b] = track.SamplePosition(time, rest.Positions[b]);
            if ((channels & PoseChannels.Rotation) != 0) into.Rotations[b] = track.SampleRotation(time, restEuler[b]);
            if ((channels & PoseChannels.Scale) != 0) into.Scales[b] = track.SampleScale(time, rest.Scales[b]);
        }
    }

    /// <summary>Adds a clip's pose into an accumulated blend: the result keeps weightSoFar of what it had.</summary>
    public void Accumulate(AnimationClip? clip, float time, float weight, ref float weightSoFar, PoseBuffer result)
    {
        if (weight <= 0f) return;
        if (weightSoFar <= 0f)
        {
            Sample(clip, time, result);
            weightSoFar = weight;
            return;
        }
        Sample(clip, time, sample);
        weightSoFar += weight;
        result.BlendToward(sample, weight / weightSoFar, bones.Count);
    }

    /// <summary>Writes the driven channels of every bound bone.</summary>
    public void Write(PoseBuffer pose)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (bone.Destroyed) continue;
            var channels = driven[i];
            if ((channels & PoseChannels.Position) != 0) bone.LocalPosition = pose.Positions[i];
            if ((channels & PoseChannels.Rotation) != 0) bone.LocalRotation = pose.Rotations[i];
            if ((channels & PoseChannels.Scale) != 0) bone.LocalScale = pose.Scales[i];
        }
    }
}
