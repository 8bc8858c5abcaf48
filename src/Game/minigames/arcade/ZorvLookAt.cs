/*
 * Turns its object toward a target, once in Awake and again each frame when alwaysLookAtTarget is
 * set. A live lookAtObject wins over the fixed lookAtPosition, which also serves when the tag
 * finds nothing.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Tovakrin;

/// <summary>Turns its object to face a tagged object or a point, once or every frame, or turned away from it.</summary>
public sealed class ZorvLookAt : Behaviour
{
    public Transform? thisTransform;
    public string lookAtTag = ArcadeNames.MainCameraTag;
    public Transform? lookAtObject;
    public Vector3 lookAtPosition;
    public bool alwaysLookAtTarget;
    public bool lookAwayFromTarget;

    protected override void Awake()
    {
        thisTransform = Transform;
        if (!lookAtObject.IsAlive() && lookAtTag.Length > 0) lookAtObject = GameObject.FindWithTag(lookAtTag)?.Transform;
        Face();
    }

    protected override void Update()
    {
        if (alwaysLookAtTarget) Face();
    }

    private void Face()
    {
        var t = thisTransform ?? Transform;
        var target = lookAtObject.IsAlive() ? lookAtObject!.Position : lookAtPosition;
        var toward = target - t.Position;
        // Nearer than 0.0001 units (1e-8 squared) there is no usable direction, so the old
        // rotation stays.
        if (toward.LengthSquared() < 1e-8f) return;
        t.Rotation = Rotations.LookRotation(toward);
        // The half turn is multiplied on the right, so it goes round the object's own up axis.
        if (lookAwayFromTarget) t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }
}
