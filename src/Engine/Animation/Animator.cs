using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation;

public enum AnimatorCullingMode
{
    /// <summary>Always advance and write the pose.</summary>
    AlwaysAnimate,
    /// <summary>While unseen, advance the states and fire events but leave the bones alone.</summary>
    CullUpdateTransforms,
    /// <summary>While unseen, do nothing at all.</summary>
    CullCompletely,
}

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays an animator graph on the bones below its object: parameters, states and transitions, blended clips,
/// events by name and state behaviours. Advanced in the animation step of the frame.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    public const string LayerPrefix = "Base Layer.";

    private AnimatorController? controller;
    private float speed = 1f;
    private PoseBinding? binding;
    private readonly PoseBuffer pose = new();

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            Rebind();
        }
    }

    /// <summary>Playback speed factor of every state.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : 1f;
    }

    public AnimatorCullingMode CullingMode { get; set; } = AnimatorCullingMode.AlwaysAnimate;
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When false (the default), a disabled animator starts over from its default state when enabled again.</summary>
    public bool KeepStateOnDisable { get; set; }

    bool IAnimated.UsesUnscaledTime => UpdateMode == AnimatorUpdateMode.UnscaledTime;

    /// <summary>Whether the bones were written in the last step (false while culled).</summary>
    public bool PoseWritten { get; private set; }

    /// <summary>Stable 32-bit hash of a name (state, tag or parameter), for the hash overloads.</summary>
    public static int StringToHash(string name) => StringToHash(name.AsSpan());

    /// <summary>The same hash of a name held in a span, for names put together without a new string.</summary>
    public static int StringToHash(ReadOnlySpan<char> name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    // Set when disabled after playing; parameters set before the first enable (by a scene builder) are kept.
    private bool disabledAfterPlaying;

    protected internal override void OnEnable()
    {
        if (disabledAfterPlaying && !KeepStateOnDisable) ResetRuntime();
        disabledAfterPlaying = false;
        AnimationSystem.For(Host.Current).Add(this);
    }

    protected internal override void OnDisable()
    {
        disabledAfterPlaying = started;
        Host.Current.Get<AnimationSystem>()?.Remove(this);
    }

    /// <summary>Forgets bound bones and starts over from the default state with default parameters.</summary>
    public void Rebind()
    {
        binding = null;
        rendererVisibility.Forget();
        ResetRuntime();
    }

    private void EnsureBound()
    {
        if (binding is not null || controller is null) return;
        binding = new PoseBinding(Transform);
        foreach (var clip in controller.Clips) binding.Bind(clip);
        binding.EnsureBuffer(pose);
    }

    /// <summary>Advances the graph by a number of seconds at once, as the animation step does.</summary>
    public void Evaluate(float deltaTime) => Advance(deltaTime);

    void IAnimated.Advance(float deltaTime) => Advance(deltaTime);

    private void Advance(float deltaTime)
    {
        PoseWritten = false;
        if (controller is null || Destroyed) return;
        EnsureBound();
        bool visible = CullingMode == AnimatorCullingMode.AlwaysAnimate || IsSeen();
        if (!visible && CullingMode == AnimatorCullingMode.CullCompletely) return;

        StepStates(deltaTime * speed);
        if (visible) WritePose();
        DispatchEvents();
        RunStateUpdates();
    }

    private readonly RendererVisibility rendererVisibility = new();

    /// <summary>Seen by a camera in the last drawn frame: asks the host's visibility service, else the renderers below.</summary>
    public bool IsSeen()
    {
        var host = Host.Current;
        var service = AnimationSystem.For(host).Visibility;
        return service?.IsVisible(this) ?? rendererVisibility.IsVisible(Transform, host.Time.FrameCount);
    }

    private void WritePose()
    {
        if (binding is null) return;
        float weightSoFar = 0f;
        float w = InTransition ? TransitionProgress : 0f;
        binding.Accumulate(current.State?.Clip, current.ClipTime, 1f - w, ref weightSoFar, pose);
        if (next.State is not null) binding.Accumulate(next.State.Clip, next.ClipTime, w, ref weightSoFar, pose);
        if (weightSoFar <= 0f) binding.ResetToRest(pose);
        binding.Write(pose);
        PoseWritten = true;
    }

    /// <summary>The clip pose is never copied to a clone's runtime; the clone starts from its default state.</summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        if (source is not Animator a) return;
        controller = a.controller;
        speed = a.speed;
        CullingMode = a.CullingMode;
        UpdateMode = a.UpdateMode;
        KeepStateOnDisable = a.KeepStateOnDisable;
        Rebind();
    }
}
