using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace QuandrelSea;

/// <summary>Fixes the main camera's aspect for the jigsaw's boards (screen sleep is left alone).</summary>
public sealed class CameraAspect : Behaviour
{
    public const float Aspect = 1.5f;

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera.IsAlive()) camera!.Aspect = Aspect;
    }
}
