namespace Quorvel.Engine.Animation;

/// <summary>
/// An animator graph built in code: ordered parameters with defaults, states, transitions between them and from any
/// state, and the default state. One graph is shared by every animator that uses it; animators keep their own
/// runtime values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type)
    {
        if (FindParameter(name) is not null) throw new ArgumentException($"Parameter {name} exists already.", nameof(name));
        parameters.Add(new AnimatorParameter(name, type));
        return this;
    }

    public AnimatorController AddFloat(string name, float value = 0f) { Add(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: value)); return this; }
    public AnimatorController AddInt(string name, int value = 0) { Add(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: value)); return this; }
    public AnimatorController AddBool(string name, bool value = false) { Add(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: value)); return this; }
    public AnimatorController AddTrigger(string name) { Add(new AnimatorParameter(name, AnimatorParameterType.Trigger)); return this; }

    private void Add(AnimatorParameter p)
    {
        if (FindParameter(p.Name) is not null) throw new ArgumentException($"Parameter {p.Name} exists already.");
        parameters.Add(p);
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in parameters) if (p.Name == name) return p;
        return null;
    }

    internal int ParameterIndex(string name)
    {
        for (int i = 0; i < parameters.Count; i++) if (parameters[i].Name == name) return i;
        return -1;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, string tag = "")
    {
        if (FindState(name) is not null) throw new ArgumentException($"State {name} exists already.", nameof(name));
        var state = new AnimatorState(this, name, clip, states.Count) { Tag = tag };
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>A state by full name, or by the part after the layer prefix "Base Layer.".</summary>
    public AnimatorState? FindState(string name)
    {
        if (name.StartsWith(Animator.LayerPrefix, StringComparison.Ordinal)) name = name[Animator.LayerPrefix.Length..];
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in states) if (s.NameHash == hash || Animator.StringToHash(Animator.LayerPrefix + s.Name) == hash) return s;
        return null;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(null, destination);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>Every clip of the graph, each once.</summary>
    public IEnumerable<AnimationClip> Clips
    {
        get
        {
            var seen = new HashSet<AnimationClip>(ReferenceEqualityComparer.Instance);
            foreach (var s in states) if (s.Clip is not null && seen.Add(s.Clip)) yield return s.Clip;
        }
    }
}
