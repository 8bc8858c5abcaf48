namespace Quorvel.Engine.Core;

/// <summary>The current host's clocks, for behaviour code.</summary>
public static class Time
{
    private static FrameTime T => Host.Current.Time;

    /// <summary>Scaled game seconds since start; stands still while the time scale is 0.</summary>
    public static float Elapsed => T.Time;
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledTime => T.UnscaledTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float FixedDeltaTime => T.FixedDeltaTime;
    public static float FixedTime => T.FixedTime;
    public static float RealtimeSinceStartup => T.RealtimeSinceStartup;
    public static int FrameCount => T.FrameCount;

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }
}
