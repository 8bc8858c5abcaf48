using Quorvel.Engine.Core;

namespace Quorvel.Engine.Input;

/// <summary>An input source that also knows whether the window has the focus.</summary>
public interface IFocusSource
{
    bool Focused { get; }
}

/// <summary>
/// Watches the window's focus at the start of each frame and tells every behaviour when it changes (the focus
/// callback with the new state), and any listener of <see cref="Changed"/>.
/// </summary>
public sealed class WindowFocus : IEngineSystem
{
    private readonly Host host;

    private WindowFocus(Host host) { this.host = host; }

    public static WindowFocus For(Host host)
    {
        var focus = host.Get<WindowFocus>();
        if (focus is not null) return focus;
        focus = new WindowFocus(host);
        host.AddSystem(focus);
        return focus;
    }

    public int Order => -990;

    /// <summary>Where the focus state comes from; the host's input source when it knows.</summary>
    public IFocusSource? Source { get; set; }

    public bool IsFocused { get; private set; } = true;

    public event Action<bool>? Changed;

    public void BeginFrame()
    {
        var source = Source ?? host.Get<Hosting.InputSystem>()?.Source as IFocusSource;
        if (source is null) return;
        bool now = source.Focused;
        if (now == IsFocused) return;
        IsFocused = now;
        host.Objects.Broadcast(Callback.OnApplicationFocus, now);
        Changed?.Invoke(now);
    }
}
