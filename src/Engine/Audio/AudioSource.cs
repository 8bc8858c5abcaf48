using Quorvel.Engine.Core;

namespace Quorvel.Engine.Audio;

/// <summary>
/// Plays a clip through the host's mixer: from the start or after a delay, looping, paused, muted, at a volume
/// and pitch (0 holds the position; above 3 is allowed), plus one-shots that overlap on the same source. Whether it
/// plays is logical state kept by the mixer, true with or without a sound device.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private float volume = 1f;
    private float pitch = 1f;
    internal double Position;
    internal bool Playing, PausedFlag;
    internal float DelaySeconds;
    // Room for a few at once (a creature's footfalls overlap), so playing them does not grow the list in play.
    internal readonly List<OneShotVoice> OneShots = new(8);

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? value : 1f;
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>0 plays the same anywhere; 1 fades with the distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Full volume within this distance; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f;
    }

    /// <summary>Silent at and beyond this distance (the fall-off fades out linearly over its last half).</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsFinite(value) ? MathF.Max(minDistance, value) : 500f;
    }

    private float spatialBlend, minDistance = 1f, maxDistance = 500f;

    /// <summary>Play the clip when enabled (default true, as scene sources expect).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Playing its clip (waiting out a delay counts), not paused.</summary>
    public bool IsPlaying => Playing && !PausedFlag;

    public bool IsPaused => Playing && PausedFlag;

    /// <summary>One-shots still sounding on this source.</summary>
    public int OneShotCount => OneShots.Count;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(Position / Clip.Frequency);
        set
        {
            if (Clip is null) return;
            Position = Math.Clamp(value, 0f, Clip.Length) * (double)Clip.Frequency;
            if (Position >= Clip.Samples) Position = Clip.Samples - 1;
        }
    }

    /// <summary>Sample position (per channel) in the clip.</summary>
    public int TimeSamples
    {
        get => (int)Position;
        set => Position = Clip is null ? 0 : Math.Clamp(value, 0, Clip.Samples - 1);
    }

    private AudioMixer Mixer => AudioMixer.For(Host.Current);

    /// <summary>Plays the clip from its start.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after a number of seconds.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Destroyed) return;
        Playing = Clip is not null && !Clip.IsReleased;
        PausedFlag = false;
        Position = Pitch < 0f && Clip is not null ? Clip.Samples - 1 : 0;
        DelaySeconds = MathF.Max(0f, seconds);
        if (!Playing) return;
        Mixer.Attach(this);
        Mixer.Record(Clip!, this, volume, oneShot: false);
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        Playing = false;
        PausedFlag = false;
        Position = 0;
        DelaySeconds = 0f;
        OneShots.Clear();
    }

    public void Pause()
    {
        if (Playing) PausedFlag = true;
    }

    public void UnPause() => PausedFlag = false;

    /// <summary>Plays a clip once over whatever plays; several overlap. The scale may exceed 1.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.IsReleased || Destroyed) return;
        OneShots.Add(new OneShotVoice(clip, Math.Max(0f, volumeScale), pitch));
        Mixer.Attach(this);
        Mixer.Record(clip, this, volume * volumeScale, oneShot: true);
    }

    protected internal override void OnEnable()
    {
        Mixer.Attach(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Host.Current.Get<AudioMixer>()?.Detach(this);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is not AudioSource s) return;
        Clip = s.Clip;
        volume = s.volume;
        pitch = s.pitch;
        Loop = s.Loop;
        Mute = s.Mute;
        PlayOnAwake = s.PlayOnAwake;
        spatialBlend = s.spatialBlend;
        minDistance = s.minDistance;
        maxDistance = s.maxDistance;
    }
}

/// <summary>A clip played once on a source, with its own position and the pitch the source had when it started.</summary>
internal struct OneShotVoice(AudioClip clip, float volumeScale, float pitch)
{
    public readonly AudioClip Clip = clip;
    public readonly float VolumeScale = volumeScale;
    public readonly float Pitch = pitch;
    public double Position;
}
