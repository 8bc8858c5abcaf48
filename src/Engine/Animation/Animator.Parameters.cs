/*
 * Holds the animator's runtime parameter values and tests transition conditions against them. The
 * plain setters and getters turn a name or hash into a slot through IndexOf, which also checks the
 * type, then go through Set or Get, where slot -1 changes nothing or reads as 0. Slots follow the
 * order of the graph's parameter list, so ResetParameters must run when the graph changes. The
 * state step reads slots in ConditionHolds and lowers triggers in ConsumeTriggers.
 */
namespace Quorvel.Engine.Animation;

public sealed partial class Animator
{
    // Runtime values, one slot per parameter of the graph (numbers as floats, bools and triggers as 0 or 1).
    private float[] values = Array.Empty<float>();

    /// <summary>The graph's parameters in their order (empty without a graph).</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? Array.Empty<AnimatorParameter>();

    public int ParameterCount => Parameters.Count;

    public AnimatorParameter GetParameter(int index) => Parameters[index];

    /// <summary>
    /// Overwrites every slot with its default; a trigger has none and starts lowered. The array is
    /// reused while the parameter count stays the same.
    /// </summary>
    private void ResetParameters()
    {
        var list = Parameters;
        if (values.Length != list.Count) values = new float[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            values[i] = p.Type switch
            {
                AnimatorParameterType.Float => p.DefaultFloat,
                AnimatorParameterType.Int => p.DefaultInt,
                AnimatorParameterType.Bool => p.DefaultBool ? 1f : 0f,
                _ => 0f,
            };
        }
    }

    /// <summary>
    /// Bool and Trigger are accepted for one another. Names are unique in a graph, so a match of
    /// another type ends the search and gets the same warning and -1 as a missing name.
    /// </summary>
    private int IndexOf(string name, AnimatorParameterType type)
    {
        var list = Parameters;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name == name)
            {
                if (list[i].Type == type || IsBoolLike(list[i].Type, type)) return i;
                break;
            }
        WarnMissing(name, type);
        return -1;
    }

    /// <summary>
    /// Keyed by name alone and kept across a change of graph, so asking again with another type or
    /// on another graph logs nothing more.
    /// </summary>
    private HashSet<string>? missingNamed;

    /// <summary>A name the graph lacks is a fault in the caller: said once per name, so it never goes unseen.</summary>
    private void WarnMissing(string name, AnimatorParameterType type)
    {
        if (controller is null || !(missingNamed ??= new HashSet<string>()).Add(name)) return;
        Core.Host.Current.Log.Warning($"Animator {Name}: the graph {controller.Name} has no {type} parameter \"{name}\".");
    }

    /// <summary>
    /// Unlike the lookup by name, a failure here is not logged. The first parameter with the hash
    /// decides, even when its type is wrong.
    /// </summary>
    private int IndexOf(int hash, AnimatorParameterType type)
    {
        var list = Parameters;
        for (int i = 0; i < list.Count; i++)
            if (list[i].NameHash == hash) return list[i].Type == type || IsBoolLike(list[i].Type, type) ? i : -1;
        return -1;
    }

    private static bool IsBoolLike(AnimatorParameterType a, AnimatorParameterType b) =>
        (a == AnimatorParameterType.Bool && b == AnimatorParameterType.Trigger) || (a == AnimatorParameterType.Trigger && b == AnimatorParameterType.Bool);

    /// <summary>
    /// The range check drops -1 from a failed lookup, and also a parameter added to the graph since
    /// the last reset, which has no slot yet.
    /// </summary>
    private void Set(int index, float value)
    {
        if (index >= 0 && index < values.Length) values[index] = value;
    }

    private float Get(int index) => index >= 0 && index < values.Length ? values[index] : 0f;

    // A missing name, or a name of another type, changes nothing and reads as 0 / false (and is logged once).
    public void SetFloat(string name, float value) => Set(IndexOf(name, AnimatorParameterType.Float), value);
    /// <summary>Eases a float toward a value, reaching most of the way within the damp time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        int i = IndexOf(name, AnimatorParameterType.Float);
        if (i < 0) return;
        // Exponential easing whose time constant is a third of the damp time, so a full damp time
        // covers 1 - e^-3, about 95%. With dampTime 0.3 and deltaTime 0.1, k is about 0.63 and a
        // value of 0 heading for 10 becomes 6.3.
        float k = dampTime <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / (dampTime / 3f));
        values[i] += (value - values[i]) * k;
    }

    public void SetInteger(string name, int value) => Set(IndexOf(name, AnimatorParameterType.Int), value);
    public void SetBool(string name, bool value) => Set(IndexOf(name, AnimatorParameterType.Bool), value ? 1f : 0f);
    public void SetTrigger(string name) => Set(IndexOf(name, AnimatorParameterType.Trigger), 1f);
    public void ResetTrigger(string name) => Set(IndexOf(name, AnimatorParameterType.Trigger), 0f);
    public float GetFloat(string name) => Get(IndexOf(name, AnimatorParameterType.Float));
    public int GetInteger(string name) => (int)Get(IndexOf(name, AnimatorParameterType.Int));
    public bool GetBool(string name) => Get(IndexOf(name, AnimatorParameterType.Bool)) != 0f;

    public void SetFloat(int hash, float value) => Set(IndexOf(hash, AnimatorParameterType.Float), value);
    public void SetInteger(int hash, int value) => Set(IndexOf(hash, AnimatorParameterType.Int), value);
    public void SetBool(int hash, bool value) => Set(IndexOf(hash, AnimatorParameterType.Bool), value ? 1f : 0f);
    public void SetTrigger(int hash) => Set(IndexOf(hash, AnimatorParameterType.Trigger), 1f);
    public float GetFloat(int hash) => Get(IndexOf(hash, AnimatorParameterType.Float));
    public int GetInteger(int hash) => (int)Get(IndexOf(hash, AnimatorParameterType.Int));
    public bool GetBool(int hash) => Get(IndexOf(hash, AnimatorParameterType.Bool)) != 0f;

    /// <summary>True while the trigger is raised and no transition has consumed it yet.</summary>
    public bool IsTriggerSet(string name) => Get(IndexOf(name, AnimatorParameterType.Trigger)) != 0f;

    /// <summary>
    /// A parameter the graph lacks fails the condition in every mode, IfNot and NotEqual included.
    /// </summary>
    private bool ConditionHolds(in AnimatorCondition c)
    {
        int i = controller!.ParameterIndex(c.Parameter);
        if (i < 0) return false;
        float v = values[i];
        return c.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Bools keep their value; only triggers are lowered. Begin calls this before the blend starts,
    /// so OnStateEnter already sees the trigger down and the next step cannot fire on it again.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            int i = controller!.ParameterIndex(c.Parameter);
            if (i >= 0 && controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
    }
}
