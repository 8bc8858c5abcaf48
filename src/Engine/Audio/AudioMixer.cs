using Quorvel.Engine.Core;

namespace Quorvel.Engine.Audio;

/// <summary>A sound started, as the mixer's log keeps it for tests and tools.</summary>
public readonly record struct PlayedSound(string Clip, string Source, float Volume, bool OneShot, int Frame);

/// <summary>
/// Owns every voice of a host. After late update it mixes the frame's share of real time from every playing
/// source and one-shot, advancing their positions, and hands the mix to the output (a device or the silent twin).
/// Made on first use; the output is the host's <see cref="IAudioOutput"/> service or the silent twin.
/// </summary>
public sealed class AudioMixer : IEngineSystem
{
    public const int MaxPlayedLog = 512;
    private readonly Host host;
    private readonly List<AudioSource> sources = new();
    private readonly List<PlayedSound> played = new();
    private float[] mix = new float[4096];
    private double frameDebt;
    private float masterVolume = 1f;

    private AudioMixer(Host host, IAudioOutput output)
    {
        this.host = host;
        Output = output;
    }

    public static AudioMixer For(Host host)
    {
        var mixer = host.Get<AudioMixer>();
        if (mixer is not null) return mixer;
        mixer = new AudioMixer(host, host.Get<IAudioOutput>() ?? new SilentAudioOutput());
        host.AddSystem(mixer);
        return mixer;
    }

    public int Order => 200;
    public IAudioOutput Output { get; private set; }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Paused { get; set; }

    /// <summary>Sounds started lately, oldest first (at most <see cref="MaxPlayedLog"/>).</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Switches to another output (the window host's device); the old one is disposed.</summary>
    public void UseOutput(IAudioOutput output)
    {
        if (ReferenceEquals(output, Output)) return;
        Output.Dispose();
        Output = output;
        frameDebt = 0;
    }

    internal void Attach(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Detach(AudioSource source) => sources.Remove(source);

    internal void Record(AudioClip clip, AudioSource source, float volume, bool oneShot)
    {
        if (played.Count >= MaxPlayedLog) played.RemoveRange(0, MaxPlayedLog / 2);
        played.Add(new PlayedSound(clip.Name, source.Name, volume, oneShot, host.Time.FrameCount));
    }

    public void AfterLateUpdate()
    {
        frameDebt += host.Time.UnscaledDeltaTime * (double)Output.SampleRate;
        int frames = (int)frameDebt;
        frameDebt -= frames;
        frames = Math.Min(frames, Output.SampleRate);
        if (frames > 0) MixFrames(frames);
    }

    /// <summary>Mixes a number of output frames and writes them out.</summary>
    public void MixFrames(int frames)
    {
        if (mix.Length < frames * 2) mix = new float[frames * 2];
        var span = mix.AsSpan(0, frames * 2);
        span.Clear();
        if (!Paused)
        {
            float seconds = (float)frames / Output.SampleRate;
            for (int i = 0; i < sources.Count; i++) MixSource(sources[i], span, seconds);
        }
        Output.Write(span);
    }

    /// <summary>The ear that spatial sources are heard from (the enabled listener), or none.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>
    /// The left and right share of a source at a place as the listener hears it: 1 and 1 for a source that is not
    /// spatial or with no listener; otherwise faded by distance and panned by side with equal power.
    /// </summary>
    public (float Left, float Right) SpatialGains(AudioSource s)
    {
        float blend = s.SpatialBlend;
        if (blend <= 0f || Listener is not { Destroyed: false } ear) return (1f, 1f);
        var offset = s.Transform.Position - ear.Transform.Position;
        float distance = offset.Length();
        float fade = distance <= s.MinDistance ? 1f : s.MinDistance / distance;
        float half = s.MinDistance + (s.MaxDistance - s.MinDistance) * 0.5f;
        if (distance > half) fade *= MathF.Max(0f, (s.MaxDistance - distance) / MathF.Max(1e-3f, s.MaxDistance - half));
        float pan = distance > 1e-4f ? Math.Clamp(System.Numerics.Vector3.Dot(offset / distance, ear.Transform.Right), -1f, 1f) : 0f;
        float angle = (pan + 1f) * MathF.PI / 4f;
        float left = MathF.Cos(angle) * MathF.Sqrt(2f) * fade, right = MathF.Sin(angle) * MathF.Sqrt(2f) * fade;
        return (1f - blend + blend * left, 1f - blend + blend * right);
    }

    private void MixSource(AudioSource s, Span<float> span, float seconds)
    {
        if (s.Destroyed) return;
        int rate = Output.SampleRate;
        float gain = s.Mute ? 0f : s.Volume * masterVolume;
        var (toLeft, toRight) = SpatialGains(s);
        if (s.Playing && !s.PausedFlag && s.Clip is { } clip)
        {
            if (clip.IsReleased) s.Stop();
            else if (s.DelaySeconds > 0f) s.DelaySeconds = MathF.Max(0f, s.DelaySeconds - seconds);
            else if (!VoiceMixer.Mix(clip, ref s.Position, s.Pitch, s.Loop, gain * toLeft, gain * toRight, span, rate))
            {
                s.Playing = false;
                s.Position = 0;
            }
        }
        if (s.PausedFlag) return;
        var shots = s.OneShots;
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var v = shots[i];
            bool going = !v.Clip.IsReleased && VoiceMixer.Mix(v.Clip, ref v.Position, v.Pitch, false, gain * v.VolumeScale * toLeft, gain * v.VolumeScale * toRight, span, rate);
            if (going) shots[i] = v; else shots.RemoveAt(i);
        }
    }

    public void Shutdown() => Output.Dispose();
}
