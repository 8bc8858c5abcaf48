using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation.Tweening;

/// <summary>
/// A change over a duration after a delay, eased, with a completion callback. Runs in the animation step until
/// it completes, is killed, or its target is destroyed. Setters return the tween for chaining.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private bool begun;

    protected Tween(GameObject? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>The object the tween belongs to (for kill by object); none for a free value tween.</summary>
    public GameObject? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Tweens.DefaultEase;
    public bool IgnoresTimeScale { get; private set; }
    public bool IsFinished { get; private set; }

    /// <summary>Progress 0..1 before easing.</summary>
    public float Progress => Duration <= 0f ? (begun ? 1f : 0f) : Math.Clamp(elapsed / Duration, 0f, 1f);

    private Action? onComplete;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetIgnoreTimeScale(bool ignore = true) { IgnoresTimeScale = ignore; return this; }
    public Tween OnComplete(Action callback) { onComplete += callback; return this; }

    /// <summary>Takes the start values when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Applies eased progress (0 to 1, may overshoot).</summary>
    protected abstract void Apply(float eased);

    internal bool TargetGone => Target is not null && !Target.IsAlive();

    /// <summary>Advances; true when the tween finished in this step.</summary>
    internal bool Step(float delta)
    {
        if (IsFinished) return false;
        if (TargetGone) { IsFinished = true; return false; }
        if (Delay > 0f)
        {
            Delay -= delta;
            if (Delay > 0f) return false;
            delta = -Delay;
            Delay = 0f;
        }
        if (!begun) { begun = true; Begin(); }
        elapsed += delta;
        if (elapsed < Duration)
        {
            Apply(Easing.Apply(Ease, elapsed / Duration));
            return false;
        }
        Finish(invokeCallback: true);
        return true;
    }

    /// <summary>Stops the tween; when completing, jumps to its end values and calls the completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsFinished) return;
        if (complete && !TargetGone)
        {
            if (!begun) { begun = true; Begin(); }
            Finish(invokeCallback: true);
        }
        IsFinished = true;
    }

    private void Finish(bool invokeCallback)
    {
        elapsed = Duration;
        Apply(1f);
        IsFinished = true;
        if (invokeCallback && onComplete is not null)
        {
            try { onComplete(); }
            catch (Exception e) { Host.Current.ReportException(e, $"tween completion on {Target?.Name ?? "value"}"); }
        }
    }
}
