namespace Quorvel.Engine.Animation;

/// <summary>
/// A snapshot of a playing state: which state (name and tag tests), how far (normalised time, growing past 1 on
/// every pass), its length and speed. The empty value (no next state) matches no name or tag.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speedMultiplier)
    {
        this.state = state;
        NormalizedTime = normalizedTime;
        SpeedMultiplier = speedMultiplier;
    }

    public bool IsValid => state is not null;

    /// <summary>The state's full name ("Prefix|State"), empty for no state.</summary>
    public string Name => state?.Name ?? "";
    public string TagName => state?.Tag ?? "";
    public int ShortNameHash => state?.NameHash ?? 0;
    public int FullPathHash => state is null ? 0 : Animator.StringToHash(Animator.LayerPrefix + state.Name);
    public int TagHash => state is null ? 0 : Animator.StringToHash(state.Tag);
    public float NormalizedTime { get; }
    public float Length => state?.Length ?? 0f;
    public float Speed => state?.Speed ?? 0f;
    public float SpeedMultiplier { get; }
    public bool Loop => state?.Loop ?? false;

    /// <summary>True for the state's name, or the name with the layer prefix "Base Layer.".</summary>
    public bool IsName(string name)
    {
        if (state is null) return false;
        if (name.Length == state.Name.Length) return name == state.Name;
        return name.Length == Animator.LayerPrefix.Length + state.Name.Length
            && name.StartsWith(Animator.LayerPrefix, StringComparison.Ordinal)
            && name.EndsWith(state.Name, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => state is not null && state.Tag == tag;

    public override string ToString() => state is null ? "(none)" : $"{state.Name} @{NormalizedTime:0.###}";
}

/// <summary>A running transition: its progress from 0 to 1 and its length in seconds.</summary>
public readonly record struct AnimatorTransitionInfo(float NormalizedTime, float DurationSeconds, bool AnyState, string Destination)
{
    public bool IsValid => Destination.Length > 0;
}
