using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>Keeps the camera behind and above a target, looking at it, easing after it as it moves and turns.</summary>
public sealed class FollowView : Behaviour
{
    public Transform? Target;
    public float Distance = 13f, Height = 3.5f, Ease = 0.05f;

    protected override void LateUpdate()
    {
        if (!Target.IsAlive()) return;
        var back = -Target!.Forward;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-4f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var want = Target.Position + back * Distance + Vector3.UnitY * Height;
        Transform.Position = Vector3.Lerp(Transform.Position, want, Ease);
        var look = Target.Position + Vector3.UnitY * (Height * 0.25f) - Transform.Position;
        if (look.LengthSquared() > 1e-4f) Transform.Rotation = Rotations.LookRotation(look);
    }
}
