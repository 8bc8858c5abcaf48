using Quorvel.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Engine.Raylib;

/// <summary>Writes the app's title and the active scene's name, small, in the window's lower right corner.</summary>
public sealed class StatusPainter(Host host, string title) : IWindowPainter
{
    public int Order => 10_000;

    public void Paint(int width, int height)
    {
        string line = $"{title} - {host.Scenes.ActiveSceneName}";
        int textWidth = RL.MeasureText(line, 10);
        RL.DrawText(line, width - textWidth - 6, height - 14, 10, new Color(230, 240, 255, 160));
    }
}
