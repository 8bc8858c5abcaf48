using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The gallery's physics corner: boxes and capsules dropped on a small hilly terrain, a trigger that lights up
/// while something is inside it, and a probe that casts a ray where the pointer aims.
/// </summary>
public static class GalleryPhysicsCorner
{
    public static GameObject Build(Transform parent)
    {
        var corner = new GameObject("PhysicsCorner");
        corner.Transform.SetParent(parent, false);

        var data = new TerrainData(33, new Vector3(12f, 1.5f, 12f));
        data.SetHeights((x, z) => 0.4f + 0.3f * MathF.Sin(x * 0.35f) * MathF.Cos(z * 0.3f));
        var ground = Child(corner, "Terrain", new Vector3(-6f, 0f, -6f));
        ground.AddComponent<Terrain>().Data = data;
        ground.AddComponent<TerrainCollider>();

        for (int i = 0; i < 6; i++)
        {
            var box = Child(corner, "Box" + i, new Vector3(-3f + i * 1.2f, 4f + i * 0.7f, -1.5f));
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.6f, i * 0.4f, 0f);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            box.AddComponent<Rigidbody>();

            var capsule = Child(corner, "Capsule" + i, new Vector3(-3f + i * 1.2f, 5f + i * 0.5f, 1.5f));
            capsule.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.3f * i);
            var shape = capsule.AddComponent<CapsuleCollider>();
            shape.Radius = 0.25f;
            shape.Height = 1f;
            capsule.AddComponent<Rigidbody>();
        }

        var lamp = Child(corner, "LampTrigger", new Vector3(0f, 1.5f, 0f));
        var zone = lamp.AddComponent<BoxCollider>();
        zone.Size = new Vector3(2f, 2f, 2f);
        zone.IsTrigger = true;
        lamp.AddComponent<TriggerLamp>();

        Child(corner, "PointerRay", new Vector3(0f, 6f, -8f)).AddComponent<PointerRayProbe>();
        return corner;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}

/// <summary>Lit while any collider is inside its trigger. Drawing reads <see cref="Lit"/>.</summary>
public sealed class TriggerLamp : Behaviour
{
    private int inside;

    public bool Lit => inside > 0;

    protected override void OnTriggerEnter(Collider other) => inside++;

    protected override void OnTriggerExit(Collider other) => inside = Math.Max(0, inside - 1);
}

/// <summary>
/// Casts a ray each frame and keeps where it ended, for drawing a line from the origin to the hit. The aim comes
/// from <see cref="AimSource"/> (the gallery camera sets it to the ray through the pointer); without one it looks
/// straight ahead from its object.
/// </summary>
public sealed class PointerRayProbe : Behaviour
{
    public Func<Ray>? AimSource;
    public float Length = 50f;

    public Ray LastRay { get; private set; }
    public bool HasHit { get; private set; }
    public RaycastHit LastHit { get; private set; }

    /// <summary>Where the drawn line should end: the hit point, or the ray's full length.</summary>
    public Vector3 End => HasHit ? LastHit.Point : LastRay.GetPoint(Length);

    protected override void Update()
    {
        LastRay = AimSource?.Invoke() ?? new Ray(Transform.Position, Transform.Forward);
        HasHit = Physics.Raycast(LastRay, out var hit, Length);
        LastHit = hit;
    }
}
