using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Engine.Animation.Tweening;

/// <summary>Moves a transform from where it is when the tween begins to a point, in world or local space.</summary>
public sealed class MoveTween(Transform transform, Vector3 to, float duration, bool local) : Tween(transform.GameObject, duration)
{
    private Vector3 from;
    protected override void Begin() => from = local ? transform.LocalPosition : transform.Position;

    protected override void Apply(float eased)
    {
        var p = Vector3.Lerp(from, to, eased);
        if (local) transform.LocalPosition = p; else transform.Position = p;
    }
}

/// <summary>Scales a transform's local scale to a value.</summary>
public sealed class ScaleTween(Transform transform, Vector3 to, float duration) : Tween(transform.GameObject, duration)
{
    private Vector3 from;
    protected override void Begin() => from = transform.LocalScale;
    protected override void Apply(float eased) => transform.LocalScale = Vector3.Lerp(from, to, eased);
}

/// <summary>
/// Turns a transform's Euler angles. To a target, each angle takes the short way round; by an amount, the
/// angles are added as given, so 360 turns once fully and 720 twice.
/// </summary>
public sealed class RotateTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 value;
    private readonly bool byAmount, local;
    private Vector3 from, delta;

    internal RotateTween(Transform transform, Vector3 value, float duration, bool byAmount, bool local) : base(transform.GameObject, duration)
    {
        this.transform = transform;
        this.value = value;
        this.byAmount = byAmount;
        this.local = local;
    }

    protected override void Begin()
    {
        from = local ? transform.LocalEulerAngles : transform.EulerAngles;
        delta = byAmount
            ? value
            : new Vector3(Scalar.DeltaAngle(from.X, value.X), Scalar.DeltaAngle(from.Y, value.Y), Scalar.DeltaAngle(from.Z, value.Z));
    }

    protected override void Apply(float eased)
    {
        var q = Rotations.Euler(from + delta * eased);
        if (local) transform.LocalRotation = q; else transform.Rotation = q;
    }
}

/// <summary>A number from one value to another, handed to a callback each step.</summary>
public sealed class ValueTween(GameObject? owner, float from, float to, float duration, Action<float> onUpdate) : Tween(owner, duration)
{
    protected override void Begin() { }
    protected override void Apply(float eased) => onUpdate(from + (to - from) * eased);
}

/// <summary>A vector from one value to another, handed to a callback each step.</summary>
public sealed class VectorTween(GameObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) : Tween(owner, duration)
{
    protected override void Begin() { }
    protected override void Apply(float eased) => onUpdate(from + (to - from) * eased);
}
