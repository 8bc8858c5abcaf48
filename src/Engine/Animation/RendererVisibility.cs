using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Engine.Animation;

/// <summary>
/// Whether an animator is seen, from the renderers below its object as the last drawn frame recorded them. An
/// animator with no renderer counts as seen. The renderer list is looked up again now and then while empty, so
/// bodies added after the animator are found.
/// </summary>
internal sealed class RendererVisibility
{
    private const int RecheckFrames = 30;
    private Renderer[] renderers = Array.Empty<Renderer>();
    private int lookedAt = -RecheckFrames;

    public void Forget()
    {
        renderers = Array.Empty<Renderer>();
        lookedAt = -RecheckFrames;
    }

    public bool IsVisible(Transform root, int frame)
    {
        if (renderers.Length == 0 && frame - lookedAt >= RecheckFrames)
        {
            lookedAt = frame;
            renderers = root.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        }
        if (renderers.Length == 0) return true;
        for (int i = 0; i < renderers.Length; i++)
            if (renderers[i].IsVisible && !renderers[i].Destroyed) return true;
        return false;
    }
}
