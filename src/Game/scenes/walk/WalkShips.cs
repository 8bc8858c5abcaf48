/*
 * Lays out the walk scene's sailing boats and their routes from the fixed Routes table. Build
 * turns each row into a deep-water centre, three waypoints and a boat, then hands the finished
 * boats to a ShipControl on the "Ships" holder. Boat assembles the physics body, the visible model
 * and a hidden wreck, and wires them into a ShipAI; nothing here moves a boat afterwards. Sea
 * depth comes from WalkWorld.GroundAt, which computes height from the island table, so no terrain
 * object has to exist first.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Art.Audio;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>
/// The walk scene's boats: four sailing boats out at sea within reach of the child's start, each cruising round
/// its own three waypoints on the water, with the scene's ship service listing them.
/// </summary>
public static class WalkShips
{
    /// <summary>Where each boat's route centres, from the start (east, south), its route's radius and its hull colour.</summary>
    public static readonly (Vector2 Offset, float Radius, Color Hull)[] Routes =
    [
        (new(25f, -70f), 30f, new(0.75f, 0.22f, 0.18f)), (new(-110f, -150f), 45f, new(0.2f, 0.35f, 0.7f)),
        (new(140f, -210f), 40f, new(0.95f, 0.75f, 0.2f)), (new(-30f, -330f), 60f, new(0.25f, 0.6f, 0.35f)),
    ];

    /// <summary>
    /// Length runs along local Z and width along X. Boat sizes both the capsule and the visible
    /// hull from these two, so they change together.
    /// </summary>
    public const float HullLength = 9f, HullWidth = 3f, HullHeight = 1.4f;

    public static ShipControl Build(Transform parent, Vector3 start)
    {
        var holder = new GameObject("Ships");
        holder.Transform.SetParent(parent, false);
        var control = holder.AddComponent<ShipControl>();
        var ships = new ShipAI[Routes.Length];
        for (int i = 0; i < Routes.Length; i++)
        {
            var (offset, radius, hull) = Routes[i];
            // The offset's Y is a distance along world Z; negative values lie south, the way
            // DeepWater searches.
            var centre = DeepWater(new Vector2(start.X + offset.X, start.Z + offset.Y));
            var points = new Transform[3];
            for (int p = 0; p < points.Length; p++)
            {
                // Waypoints stand 120° apart, and each boat's triangle is turned 40° further than
                // the last: boat 1 gets 40°, 160° and 280°. Sine feeds X and cosine feeds Z, so 0°
                // points along +Z.
                float a = (p * 120f + i * 40f) * MathF.PI / 180f;
                var point = new GameObject("Waypoint" + i + "_" + p);
                // Waypoints hang from the holder, not from the boat, so they stay put while the
                // boat sails.
                point.Transform.SetParent(holder.Transform, false);
                point.Transform.Position = new Vector3(centre.X + MathF.Sin(a) * radius, WalkWorld.SeaLevel, centre.Y + MathF.Cos(a) * radius);
                points[p] = point.Transform;
            }
            ships[i] = Boat(holder.Transform, "Ship" + i, points, hull);
        }
        control.ShipList = ships;
        return control;
    }

    /// <summary>The nearest point southward of <paramref name="at"/> where the sea is at least 6 deep.</summary>
    private static Vector2 DeepWater(Vector2 at)
    {
        // Ground at -3 is too shallow and moves the point 10 further south; ground at -8 ends the
        // search. After 40 steps, 400 units in all, the last point is returned whatever its depth.
        for (int step = 0; step < 40 && WalkWorld.GroundAt(at.X, at.Y) > WalkWorld.SeaLevel - 6f; step++) at.Y -= 10f;
        return at;
    }

    /// <summary>
    /// Needs at least two points: the boat starts on the first and faces the second.
    /// </summary>
    private static ShipAI Boat(Transform parent, string name, Transform[] points, Color hullColour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = points[0].Position;
        var to = points[1].Position - points[0].Position;
        go.Transform.Rotation = Rotations.LookRotation(new Vector3(to.X, 0f, to.Z));
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.Drag = 1f;
        body.AngularDrag = 2f;
        // With pitch and roll frozen, physics can turn the boat only about its vertical axis, so
        // the mast stays upright.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var hull = go.AddComponent<CapsuleCollider>();
        hull.Direction = CapsuleCollider.AxisZ;
        hull.Radius = HullWidth / 2f;
        hull.Height = HullLength;

        var model = new GameObject("Ship");
        model.Transform.SetParent(go.Transform, false);
        var hullRenderer = Part(model, "Hull", MeshShapes.Box(new Vector3(HullWidth, HullHeight, HullLength)), new Vector3(0f, 0.2f, 0f), hullColour);
        // A box of side 2.1 turned by 45° measures about 2.97 across its corners, nearly the
        // hull's width of 3, so its front corner makes a pointed bow about 1.5 ahead of the hull.
        Part(model, "Bow", MeshShapes.Box(new Vector3(HullWidth * 0.7f, HullHeight, HullWidth * 0.7f)), new Vector3(0f, 0.2f, HullLength / 2f), hullColour, 45f);
        // The hull's top is at 0.2 + 0.7 = 0.9 and the deck spans 0.875 to 1.025, so it sinks
        // slightly into the hull and leaves no gap.
        Part(model, "Deck", MeshShapes.Box(new Vector3(HullWidth * 0.9f, 0.15f, HullLength * 0.95f)), new Vector3(0f, 0.95f, 0f), new Color(0.8f, 0.62f, 0.4f));
        Part(model, "Cabin", MeshShapes.Box(new Vector3(2f, 1.3f, 2.4f)), new Vector3(0f, 1.65f, -2f), new Color(0.96f, 0.95f, 0.9f));
        Part(model, "Mast", MeshShapes.Cylinder(0.12f, 7f, 8), new Vector3(0f, 4.5f, 1f), new Color(0.45f, 0.3f, 0.2f));
        Part(model, "Sail", MeshShapes.Box(new Vector3(0.06f, 5f, 3.4f)), new Vector3(0f, 4.6f, -0.7f), new Color(0.98f, 0.97f, 0.92f));

        // The wreck is a sibling of the model under the boat, so either can be shown without the
        // other.
        var wreck = Wreck(go.Transform, hullColour);
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = BodySounds.Get(BodySounds.Hit_head);

        var ship = go.AddComponent<ShipAI>();
        ship.waterLevel = WalkWorld.SeaLevel + 0.3f;
        ship.floatHeight = 2f;
        ship.bounceDamp = 0.08f;
        ship.ShipRender = hullRenderer;
        ship.Ship = model;
        ship.DestroyEffect = wreck;
        ship.TargetPoints = points;
        ship.AudioSet = sound;
        return ship;
    }

    /// <summary>
    /// Each part gets its own material, so recolouring the hull through the returned renderer
    /// leaves the other parts, the bow included, as they are.
    /// </summary>
    private static MeshRenderer Part(GameObject model, string name, Mesh mesh, Vector3 at, Color colour, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(model.Transform, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return MeshRenderer.Add(go, mesh, new Material(Shader.Lit) { Name = name, Color = colour });
    }

    /// <summary>The broken boat: planks and the mast tossed on the water, with smoke rising; hidden until a wreck.</summary>
    private static GameObject Wreck(Transform boat, Color hullColour)
    {
        var wreck = new GameObject("DestroyEffect");
        wreck.Transform.SetParent(boat, false);
        var plank = MeshShapes.Box(new Vector3(0.5f, 0.2f, 3f));
        for (int i = 0; i < 7; i++)
        {
            // Sine and cosine of the index scatter the planks up to 3 sideways and 4 fore and aft,
            // alike for each boat. Even planks take the hull's colour, odd ones the deck's.
            var part = Part(wreck, "Plank" + i, plank, new Vector3(MathF.Sin(i * 2.1f) * 3f, 0.3f, MathF.Cos(i * 1.7f) * 4f), i % 2 == 0 ? hullColour : new Color(0.8f, 0.62f, 0.4f), i * 53f);
            // Part sets only the yaw, so the tilt is multiplied on afterwards; a plain assignment
            // would lose the yaw.
            part.Transform.LocalRotation *= Rotations.Euler(i * 11f - 30f, 0f, i * 7f);
        }
        Part(wreck, "Mast", MeshShapes.Cylinder(0.12f, 6f, 8), new Vector3(1f, 0.4f, 0f), new Color(0.45f, 0.3f, 0.2f)).Transform.LocalRotation = Rotations.Euler(0f, 30f, 85f);
        var smoke = wreck.AddComponent<ParticleSystem>();
        smoke.EmissionRate = 25f;
        smoke.StartLifetimeMin = 2f;
        smoke.StartLifetimeMax = 3.5f;
        smoke.StartSpeedMin = 1.5f;
        smoke.StartSpeedMax = 3f;
        smoke.StartSizeMin = 1f;
        smoke.StartSizeMax = 2f;
        smoke.EndSizeFactor = 3f;
        smoke.StartColor = new Color(0.35f, 0.35f, 0.38f, 0.8f);
        smoke.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
        smoke.ConeAngle = 20f;
        smoke.ShapeRadius = 2f;
        // Hidden last, once planks and smoke are attached; activating this one object shows them
        // together.
        wreck.SetActive(false);
        return wreck;
    }
}
