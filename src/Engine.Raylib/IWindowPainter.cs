namespace Quorvel.Engine.Raylib;

/// <summary>Something that draws into the window each frame (3D scene, UI, overlays), in ascending order.</summary>
public interface IWindowPainter
{
    int Order { get; }

    /// <summary>Draws between the frame's begin and end; the window is already cleared.</summary>
    void Paint(int width, int height);
}
