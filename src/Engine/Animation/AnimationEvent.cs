namespace Quorvel.Engine.Animation;

/// <summary>
/// A call by name at a time of a clip, made on the behaviours of the animated object. The method's one parameter
/// decides which argument it gets: an int, a float, a string, or this event itself.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }
    public string FunctionName { get; }
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
    public string StringParameter { get; init; } = "";

    /// <summary>The clip the event belongs to, once added.</summary>
    public AnimationClip? Clip { get; internal set; }

    internal object ArgumentFor(Type? parameterType)
    {
        if (parameterType is null) return this;
        if (parameterType == typeof(string)) return StringParameter;
        if (parameterType == typeof(float) || parameterType == typeof(double)) return FloatParameter;
        if (parameterType == typeof(AnimationEvent)) return this;
        if (parameterType == typeof(int) || parameterType.IsEnum || parameterType == typeof(long)) return IntParameter;
        if (parameterType == typeof(bool)) return IntParameter != 0;
        return this;
    }
}
