using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Engine.Hosting;

/// <summary>
/// The engine parts every host runs from its first frame: named axes, the controller layer, focus changes, the render
/// world (visibility) and the UI (events, pointer-over-UI). Each would also appear on first use; hosts add them up
/// front so that no frame misses them.
/// </summary>
public static class StandardSystems
{
    public static void Add(Host host)
    {
        InputAxes.For(host);
        ControllerInput.For(host);
        WindowFocus.For(host);
        RenderWorld.For(host);
        UiSystem.For(host);
    }
}
