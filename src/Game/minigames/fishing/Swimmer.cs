using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Brenquist;

/// <summary>A fish of the home screen's scenery: it swims across and back, bobbing a little, facing the way it goes.</summary>
public sealed class Swimmer : Behaviour
{
    public float Speed = 0.8f;
    public float Reach = 7.5f;

    private float baseY, phase;
    private SpriteRenderer? look;

    protected override void Start()
    {
        baseY = Transform.Position.Y;
        phase = Transform.Position.X;
        look = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float x = p.X + Speed * Time.DeltaTime;
        if (x > Reach || x < -Reach) Speed = -Speed;
        phase += Time.DeltaTime * 2f;
        Transform.Position = new Vector3(Math.Clamp(x, -Reach, Reach), baseY + MathF.Sin(phase) * 0.12f, p.Z);
        if (look is not null) look.FlipX = Speed < 0f;
    }
}
