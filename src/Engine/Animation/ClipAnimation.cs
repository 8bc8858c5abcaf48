using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation;

/// <summary>
/// Plays named clips on the bones below its object without a graph: play the default clip or one by name, stop,
/// cross-fade, set a time and sample it. Advanced in the animation step, in scaled or real time.
/// </summary>
public sealed partial class ClipAnimation : Behaviour, IAnimated
{
    private readonly List<ClipAnimationState> states = new();
    private readonly List<AnimationEvent> dueEvents = new();
    private readonly PoseBuffer pose = new();
    private PoseBinding? binding;
    private HashSet<string>? reportedMissing;

    /// <summary>The default clip, played by <see cref="Play()"/> and on enable when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Advance in real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    bool IAnimated.UsesUnscaledTime => UseUnscaledTime;

    public IReadOnlyList<ClipAnimationState> States => states;
    public int ClipCount => states.Count;

    public ClipAnimationState? this[string name]
    {
        get
        {
            foreach (var s in states) if (s.Name == name) return s;
            return null;
        }
    }

    public bool IsPlaying
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled ?? false;

    /// <summary>Adds a clip under a name (replacing a clip of that name); the first clip becomes the default.</summary>
    public ClipAnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        var state = new ClipAnimationState(name, clip);
        states.Add(state);
        Clip ??= clip;
        Binding.Bind(clip);
        return state;
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    private PoseBinding Binding => binding ??= new PoseBinding(Transform);

    protected internal override void OnEnable()
    {
        AnimationSystem.For(Host.Current).Add(this);
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => Host.Current.Get<AnimationSystem>()?.Remove(this);

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clip is not null && Play(StateFor(Clip).Name);

    /// <summary>Plays a clip by name from where it stands (a stopped clip from its start); every other clip stops.</summary>
    public bool Play(string name)
    {
        var target = this[name];
        if (target is null)
        {
            Host.Current.Log.Warning($"ClipAnimation {Name}: no clip {name}.");
            return false;
        }
        foreach (var s in states) if (s != target) Stop(s);
        if (!target.Enabled) { target.Enabled = true; target.Fresh = true; }
        target.Weight = 1f;
        target.FadeTarget = -1f;
        return true;
    }

    /// <summary>Fades a clip in over seconds while every other clip fades out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = this[name];
        if (target is null)
        {
            Host.Current.Log.Warning($"ClipAnimation {Name}: no clip {name}.");
            return;
        }
        if (fadeLength <= 0f) { Play(name); return; }
        foreach (var s in states)
        {
            if (s == target || !s.Enabled) continue;
            s.FadeTarget = 0f;
            s.FadeSpeed = 1f / fadeLength;
        }
        if (!target.Enabled) { target.Enabled = true; target.Fresh = true; target.Weight = 0f; }
        target.FadeTarget = 1f;
        target.FadeSpeed = 1f / fadeLength;
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        foreach (var s in states) Stop(s);
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s is not null) Stop(s);
    }

    private static void Stop(ClipAnimationState s)
    {
        s.Enabled = false;
        s.Weight = 0f;
        s.FadeTarget = -1f;
        s.Rewind();
    }

    /// <summary>Writes the pose of the playing clips at their current times at once.</summary>
    public void Sample() => WritePose(force: true);

    private ClipAnimationState StateFor(AnimationClip clip)
    {
        foreach (var s in states) if (s.Clip == clip) return s;
        return AddClip(clip);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is not ClipAnimation a) return;
        Clip = a.Clip;
        PlayAutomatically = a.PlayAutomatically;
        UseUnscaledTime = a.UseUnscaledTime;
        foreach (var s in a.states)
        {
            var copy = AddClip(s.Clip, s.Name);
            copy.Speed = s.Speed;
            copy.WrapMode = s.WrapMode;
        }
    }
}
