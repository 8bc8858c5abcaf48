using System.Numerics;
namespace Quorvel.Engine.Animation;

/// <summary>
/// Keyframed curves on bone paths, with events by name. Made in code; shared by every animator and clip-animation
/// component that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;
    private float measuredLength = -1f;

    public AnimationClip(string name, bool loop = true)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; set; }

    /// <summary>Whether a state or component playing the clip wraps around by default.</summary>
    public bool Loop { get; set; }

    public float FrameRate { get; set; } = 30f;

    /// <summary>Seconds; the last key of any curve unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } fixedLength) return fixedLength;
            if (measuredLength >= 0f) return measuredLength;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            return measuredLength = end;
        }
        set => length = value > 0f ? value : null;
    }

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>Measure the length again (after keys were added to curves already in the clip).</summary>
    public void RecalculateLength() => measuredLength = -1f;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of a bone path, made when missing. Curves are set with the Set methods.</summary>
    internal BoneTrack Track(string path)
    {
        foreach (var t in tracks) if (t.Path == path) return t;
        var track = new BoneTrack(path);
        tracks.Add(track);
        return track;
    }

    public AnimationClip SetRotation(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        var t = Track(path);
        measuredLength = -1f;
        t.RotationX = x; t.RotationY = y; t.RotationZ = z;
        return this;
    }

    /// <summary>Turns about the bone's own rest axes: the pose is <paramref name="rest"/> times the Euler curves' rotation.</summary>
    public AnimationClip SetRotation(string path, Quaternion rest, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        SetRotation(path, x, y, z);
        Track(path).RestRotation = rest;
        return this;
    }

    public AnimationClip SetPosition(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        var t = Track(path);
        measuredLength = -1f;
        t.PositionX = x; t.PositionY = y; t.PositionZ = z;
        return this;
    }

    public AnimationClip SetScale(string path, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        var t = Track(path);
        measuredLength = -1f;
        t.ScaleX = x; t.ScaleY = y; t.ScaleZ = z;
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        e.Clip = this;
        int i = 0;
        while (i < events.Count && events[i].Time <= e.Time) i++;
        events.Insert(i, e);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
