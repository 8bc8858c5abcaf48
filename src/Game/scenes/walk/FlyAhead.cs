using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>A thrown thing: at start its body flies straight ahead at its speed.</summary>
public sealed class FlyAhead : Behaviour
{
    public float Speed = 40f;

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Transform.Forward * Speed;
    }
}
