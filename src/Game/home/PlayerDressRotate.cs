using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Home;

/// <summary>Turns the model on its stand about its own vertical axis as the first finger slides sideways (a degree a pixel).</summary>
public sealed class PlayerDressRotate : Behaviour
{
    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved || touch.DeltaPosition.X == 0f) return;
        Transform.LocalRotation *= Rotations.Euler(0f, -touch.DeltaPosition.X, 0f);
    }
}
