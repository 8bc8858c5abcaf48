namespace Quorvel.Engine.Core;

/// <summary>
/// The host's clocks, frozen for the whole frame: scaled game time, unscaled time, deltas, the fixed step and
/// the frame count. While a fixed step runs, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class FrameTime
{
    public const float DefaultFixedStep = 0.02f;
    private float timeScale = 1f;

    /// <summary>Scaled seconds since start (at the start of this frame, or of this fixed step).</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    public float FixedTime => (float)fixedTime;
    public float MaximumDeltaTime { get; set; } = 0.3333333f;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Real seconds since the host started, read live from its clock.</summary>
    public float RealtimeSinceStartup => (float)clock();

    private readonly Func<double> clock;
    private double frameStartTime;
    private double fixedTime;

    internal FrameTime(Func<double> clock) { this.clock = clock; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            timeScale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        realDelta = MathF.Max(0f, realDelta);
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * timeScale;
        frameStartTime += FrameDeltaTime;
        Time = (float)frameStartTime;
    }

    /// <summary>Advances fixed time by one step when a step is due; false when fixed time has caught up.</summary>
    internal bool NextFixedStep()
    {
        if (fixedTime + FixedDeltaTime > frameStartTime + 1e-6) return false;
        fixedTime += FixedDeltaTime;
        Time = (float)fixedTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedSteps()
    {
        InFixedStep = false;
        Time = (float)frameStartTime;
    }
}
