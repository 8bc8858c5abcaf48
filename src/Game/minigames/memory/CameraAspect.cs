using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;

namespace Pellomin;

/// <summary>Fixes the main camera's aspect so every card layout looks the same; keeps the screen awake.</summary>
public sealed class CameraAspect : Behaviour
{
    public const float Aspect = 1.6f;

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera.IsAlive()) camera!.Aspect = Aspect;
        Application.SleepTimeout = Application.NeverSleep;
    }
}
