using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation;

public enum ClipWrapMode
{
    /// <summary>Take the clip's own loop flag.</summary>
    Default,
    /// <summary>Play once, then stop and rewind.</summary>
    Once,
    Loop,
    /// <summary>Play once and hold the last pose, still playing.</summary>
    ClampForever,
}

/// <summary>One named clip of a clip-animation component: its time, speed, weight and whether it plays.</summary>
public sealed class ClipAnimationState
{
    internal ClipAnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; may grow past the length while looping.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1f;
    public float Weight { get; set; }
    public bool Enabled { get; set; }
    public ClipWrapMode WrapMode { get; set; }

    internal float FadeTarget = -1f, FadeSpeed;
    internal bool Fresh;

    internal bool Loops => WrapMode == ClipWrapMode.Loop || (WrapMode == ClipWrapMode.Default && Clip.Loop);

    internal float ClipTime
    {
        get
        {
            float length = Length;
            if (length <= 0f) return 0f;
            return Loops ? Scalar.Repeat(Time, length) : Scalar.Clamp(Time, 0f, length);
        }
    }

    internal void Rewind() => Time = 0f;
}
