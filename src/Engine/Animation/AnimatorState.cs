namespace Quorvel.Engine.Animation;

/// <summary>A state of an animator graph: a clip played at a speed, a tag, state behaviours and the ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<StateMachineBehaviour> behaviours = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, int index)
    {
        Controller = controller;
        Name = name;
        Clip = clip;
        Loop = clip?.Loop ?? false;
        Index = index;
        NameHash = Animator.StringToHash(name);
    }

    public AnimatorController Controller { get; }

    /// <summary>The full name, for creatures "Prefix|State".</summary>
    public string Name { get; }
    public int NameHash { get; }
    public string Tag { get; set; } = "";
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>When set, the state's speed is multiplied by this float parameter.</summary>
    public string? SpeedParameter { get; set; }
    public bool Loop { get; set; }
    internal int Index { get; }

    /// <summary>Seconds of one pass: the clip's length, 1 s without a clip.</summary>
    public float Length => Clip is { Length: > 0f } c ? c.Length : 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(this, destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; each animator gets its own copy.</summary>
    public AnimatorState AddBehaviour(StateMachineBehaviour prototype)
    {
        behaviours.Add(prototype);
        return this;
    }

    public AnimatorState WithTag(string tag) { Tag = tag; return this; }
    public AnimatorState WithSpeed(float speed) { Speed = speed; return this; }
    public AnimatorState Looping(bool loop = true) { Loop = loop; return this; }

    public override string ToString() => Name;
}
