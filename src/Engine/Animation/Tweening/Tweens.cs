using System.Numerics;
using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation.Tweening;

/// <summary>Starting, finding and killing tweens on the current host.</summary>
public static class Tweens
{
    /// <summary>The easing a new tween takes unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.InOutCubic;

    private static TweenSystem System => TweenSystem.For(Host.Current);

    public static MoveTween MoveTo(Transform transform, Vector3 position, float duration, bool local = false) =>
        System.Add(new MoveTween(transform, position, duration, local));

    public static RotateTween RotateTo(Transform transform, Vector3 eulerAngles, float duration, bool local = false) =>
        System.Add(new RotateTween(transform, eulerAngles, duration, byAmount: false, local));

    /// <summary>Turns by an added angle per axis (past 360 turns several times).</summary>
    public static RotateTween RotateBy(Transform transform, Vector3 degrees, float duration, bool local = true) =>
        System.Add(new RotateTween(transform, degrees, duration, byAmount: true, local));

    public static ScaleTween ScaleTo(Transform transform, Vector3 scale, float duration) =>
        System.Add(new ScaleTween(transform, scale, duration));

    public static ValueTween Value(float from, float to, float duration, Action<float> onUpdate, GameObject? owner = null) =>
        System.Add(new ValueTween(owner, from, to, duration, onUpdate));

    public static VectorTween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate, GameObject? owner = null) =>
        System.Add(new VectorTween(owner, from, to, duration, onUpdate));

    /// <summary>Moves along a Catmull-Rom path through the waypoints, starting from the current position.</summary>
    public static PathTween MoveAlongPath(Transform transform, IReadOnlyList<Vector3> waypoints, float duration) =>
        System.Add(new PathTween(transform, waypoints, duration));

    /// <summary>Stops every tween of an object; when completing, each jumps to its end and calls back.</summary>
    public static int Kill(GameObject target, bool complete = false) => System.Kill(target, complete);

    public static int CountOn(GameObject target) => System.CountOn(target);

    public static int Running => Host.Current.Get<TweenSystem>()?.Count ?? 0;
}

/// <summary>Advances the host's tweens in the animation step, before the animators.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly Host host;
    private readonly List<Tween> tweens = new();

    private TweenSystem(Host host) { this.host = host; }

    public int Order => 90;
    public int Count => tweens.Count;

    public static TweenSystem For(Host host)
    {
        var system = host.Get<TweenSystem>();
        if (system is not null) return system;
        system = new TweenSystem(host);
        host.AddSystem(system);
        return system;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    internal int Kill(GameObject target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Target != target || t.IsFinished) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal int CountOn(GameObject target)
    {
        int n = 0;
        foreach (var t in tweens) if (t.Target == target && !t.IsFinished) n++;
        return n;
    }

    public void Animate(float deltaTime)
    {
        float unscaled = host.Time.UnscaledDeltaTime;
        // Tweens started by a completion callback join the list and begin next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            try { t.Step(t.IgnoresTimeScale ? unscaled : deltaTime); }
            catch (Exception e) { host.ReportException(e, $"tween on {t.Target?.Name ?? "value"}"); t.Kill(); }
        }
        tweens.RemoveAll(static t => t.IsFinished);
    }
}
