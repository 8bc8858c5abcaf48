/*
 * Picks the boat a dash aims at by scanning ShipList on each GetTarget call; callers reach the
 * component through Instance, set on Awake.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.App;

namespace Quorvel.Game.Scenes.Walk;

/// <summary>The scene's boats, and the one a dash aims at: the nearest visible boat within range, ahead within 20°.</summary>
public sealed class ShipControl : Behaviour
{
    public const float Range = 600f, AimAngle = 20f;

    public static ShipControl? Instance { get => AppRun.Current.Single<ShipControl>(); private set => AppRun.Current.SetSingle(value); }

    public ShipAI[] ShipList = [];
    public float NearDistance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while this component still holds it, so a later one stays
        // registered.
        if (Instance == this) Instance = null;
    }

    public Transform? GetTarget(Transform player)
    {
        // The search radius shrinks to the closest boat so far; one at exactly 600 still counts.
        NearDistance = Range;
        ShipAI? nearest = null;
        foreach (var ship in ShipList)
        {
            if (!ship.IsAlive() || ship.ShipRender is not { IsVisible: true }) continue;
            float d = Vector3.Distance(player.Position, ship.Transform.Position);
            if (d > NearDistance) continue;
            NearDistance = d;
            nearest = ship;
        }
        if (nearest is null) return null;
        var to = nearest.Transform.Position - player.Position;
        // Bearing in degrees from +Z toward +X: an offset of (10, 0, 10) gives 45, so a player at
        // yaw 30 is 15 off and gets the target. Only the nearest boat is tested.
        float bearing = MathF.Atan2(to.X, to.Z) * 57.29578f;
        return MathF.Abs(Scalar.DeltaAngle(player.EulerAngles.Y, bearing)) <= AimAngle ? nearest.Transform : null;
    }
}
