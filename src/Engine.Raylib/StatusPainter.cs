using Quorvel.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib;

/// <summary>Writes the app's title and the active scene's name in the window's corner.</summary>
public sealed class StatusPainter(Host host, string title) : IWindowPainter
{
    public int Order => 10_000;

    public void Paint(int width, int height)
    {
        RL.DrawText(title, 16, 12, 28, Color.RayWhite);
        RL.DrawText(host.Scenes.ActiveSceneName, 16, 46, 20, new Color(200, 220, 255, 255));
    }
}
