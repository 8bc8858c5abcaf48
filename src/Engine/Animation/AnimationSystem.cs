using Quorvel.Engine.Core;

namespace Quorvel.Engine.Animation;

/// <summary>Visibility as the renderer recorded it last frame; animators that cull ask it. Without one, all is visible.</summary>
public interface IAnimatorVisibility
{
    bool IsVisible(Animator animator);
}

/// <summary>
/// Frame step 5: every enabled animator and clip-animation component advances and rewrites the pose of the bones
/// it drives. Made on first use for a host.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly Host host;
    private readonly List<IAnimated> animated = new();
    private bool removedDuringStep;

    private AnimationSystem(Host host) { this.host = host; }

    public int Order => 100;

    public static AnimationSystem For(Host host)
    {
        var system = host.Get<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem(host);
        host.AddSystem(system);
        return system;
    }

    public int Count => animated.Count;

    internal IAnimatorVisibility? Visibility => host.Get<IAnimatorVisibility>();

    internal void Add(IAnimated item)
    {
        if (!animated.Contains(item)) animated.Add(item);
    }

    internal void Remove(IAnimated item)
    {
        int i = animated.IndexOf(item);
        if (i < 0) return;
        animated[i] = null!;
        removedDuringStep = true;
    }

    public void Animate(float deltaTime)
    {
        float unscaled = host.Time.UnscaledDeltaTime;
        // Items added during the loop (by events) join this frame; removed ones leave a hole until the end.
        for (int i = 0; i < animated.Count; i++)
        {
            var item = animated[i];
            if (item is null) continue;
            try { item.Advance(item.UsesUnscaledTime ? unscaled : deltaTime); }
            catch (Exception e) { host.ReportException(e, $"animation of {item}"); }
        }
        if (removedDuringStep)
        {
            animated.RemoveAll(static a => a is null);
            removedDuringStep = false;
        }
    }
}

/// <summary>Something the animation step advances each frame.</summary>
internal interface IAnimated
{
    bool UsesUnscaledTime { get; }
    void Advance(float deltaTime);
}
