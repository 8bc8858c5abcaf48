using Quorvel.Engine.Core;

namespace Quorvel.Engine.Platform;

/// <summary>
/// What the app asks of its window: the pointer locked to the window (hidden, only its motion counts) or free,
/// shown or hidden, and full screen. The window host applies it after each frame; without a window it is only kept.
/// </summary>
public sealed class WindowRequests
{
    public bool CursorLocked;
    public bool CursorVisible = true;
    public bool FullScreen;

    public static WindowRequests For(Host host)
    {
        var requests = host.Get<WindowRequests>();
        if (requests is not null) return requests;
        requests = new WindowRequests();
        host.SetService(requests);
        return requests;
    }
}

/// <summary>The pointer of the current host's window.</summary>
public static class Cursor
{
    private static WindowRequests W => WindowRequests.For(Host.Current);

    public static bool Locked { get => W.CursorLocked; set => W.CursorLocked = value; }
    public static bool Visible { get => W.CursorVisible; set => W.CursorVisible = value; }
}

/// <summary>The current host's window mode.</summary>
public static class Screen
{
    public static bool FullScreen { get => WindowRequests.For(Host.Current).FullScreen; set => WindowRequests.For(Host.Current).FullScreen = value; }
}
