#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Game.Art.Creatures;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Creature;

/// <summary>
/// The behaviour core of an autonomous creature: one goal at a time (a point, an optional object, a behaviour name
/// and a budget in late frames). While a goal exists it scans for threats and custom targets and carries the goal
/// out; without one it chooses the next from its needs, in a fixed order with random thresholds.
/// </summary>
public sealed partial class shared
{
    /// <summary>The widest heading spread a failing search grows to before it starts over.</summary>
    public const float MaxSpread = 360f;
    /// <summary>
    /// How far a flee point may lie: the flee run ends at 100 from its point, so a point farther than that (a large
    /// walker's 25 withers, a flyer's 100) would end the flight on its first frame.
    /// </summary>
    public const float FleeReach = 90f;
    /// <summary>Budgets in late frames.</summary>
    public const float DetourFrames = 500f, WaypointFrames = 5000f, ThirstFrames = 5000f, NeedFrames = 2500f, SleepFrames = 5000f;

    public bool IsCarnivore => regime == CreatureTags.Carnivorous;

    /// <summary>Runs after animation every frame for a living autonomous creature.</summary>
    public void AICore(int idle1, int idle2, int idle3, int idle4, int eat, int drink, int sleep)
    {
        if (anm is null) return;
        if (!IsVisible && manager is not { RealtimeGame: true }) return;
        anm.Speed = AnimSpeed;
        if (vectorTGT != Vector3.Zero)
        {
            if (!(TargetEditor.Count > 0 && FindCustomTarget())) FindEnemy();
            ExecuteBehavior(idle1, idle2, idle3, idle4, eat, drink, sleep);
            return;
        }
        ChooseGoal();
    }

    /// <summary>The next goal: a detour round an obstacle, a waypoint, a need, or a wander.</summary>
    private void ChooseGoal()
    {
        if (nextPath >= PathEditor.Count) nextPath = 0;
        if (objectCOL is not null)
        {
            behavior = B.ToPath;
            FindPath(false);
            behaviorCount = DetourFrames;
        }
        else if (PathEditor.Count > 0 && PathEditor[nextPath]._Waypoint.IsAlive() && Random.Range(0, 100) < PathEditor[nextPath]._Priority)
        {
            objectTGT = null;
            vectorTGT = PathEditor[nextPath]._Waypoint!.Transform.Position;
            behaviorCount = WaypointFrames;
            behavior = B.ToWaypoint;
        }
        else ChooseNeed();
        if (vectorTGT != Vector3.Zero) return;
        behavior = B.ToPath;
        FindPath(false);
        behaviorCount = NeedFrames;
    }

    /// <summary>Thirst, hunger, tiredness, company: the first whose random threshold the stat is below wins.</summary>
    private void ChooseNeed()
    {
        if (!CanSwim && Water < Random.Range(0, 50))
        {
            GoToWater();
            behaviorCount = ThirstFrames;
            return;
        }
        if (Food < Random.Range(0, 50))
        {
            if (!FindFood() && IsCarnivore && Health > 25f) FindPrey();
            behaviorCount = NeedFrames;
            return;
        }
        if (!CanSwim && Fatigue < Random.Range(0, 50))
        {
            if (IsAnphibian) GoToWater();
            else
            {
                behavior = B.ToSleep;
                FindPath(false);
            }
            behaviorCount = SleepFrames;
            return;
        }
        if (Random.Range(0, 2) == 0)
        {
            FindFriend();
            behaviorCount = NeedFrames;
        }
    }

    /// <summary>Drinks where it floats, else looks for shallow water.</summary>
    private void GoToWater()
    {
        if (IsOnWater)
        {
            behavior = B.Water;
            vectorTGT = Transform.Position + Transform.Forward;
        }
        else FindWater();
    }

    /// <summary>The eye: the creature's position raised by its withers.</summary>
    private Vector3 Eye => Transform.Position + Vector3.UnitY * withersSize;

    /// <summary>A clear line of sight between two points (water does not block it).</summary>
    private static bool InSight(Vector3 from, Vector3 to) => !Physics.Linecast(from, to, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);

    /// <summary>Picks a random reachable point for <see cref="vectorTGT"/>; with <paramref name="invert"/> a flee point away from <see cref="objectTGT"/>.</summary>
    public bool FindPath(bool invert)
    {
        bool flee = invert && objectTGT.IsAlive();
        var position = Transform.Position;
        float yaw = Rotations.ToEuler(Transform.Rotation).Y;
        if (flee)
        {
            var away = position - objectTGT!.Transform.Position;
            away.Y = 0f;
            if (away.LengthSquared() > 1e-6f) yaw = Rotations.ToEuler(Rotations.LookRotation(away)).Y;
        }
        bool found = CanFly ? FlyerPoint(position, yaw, flee, out var point)
            : CanSwim ? SwimmerPoint(position, yaw, flee, out point)
            : WalkerPoint(position, yaw, flee, out point);
        if (rndAngle > MaxSpread)
        {
            rndAngle = 0f;
            vectorTGT = Vector3.Zero;
            return false;
        }
        if (!found)
        {
            rndAngle += 15f;
            anm?.SetInteger(CreatureParameters.MoveHash, CreatureParameters.MoveStand);
            anm?.SetInteger(CreatureParameters.IdleHash, 0);
            if (behavior != B.ToFlee) vectorTGT = Vector3.Zero;
            return false;
        }
        rndAngle = 0f;
        vectorTGT = point;
        return true;
    }

    private static Vector3 Along(float pitch, float yaw) => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(pitch, yaw, 0f));

    private bool FlyerPoint(Vector3 position, float yaw, bool flee, out Vector3 point)
    {
        float h = Random.Range(-45f - rndAngle, 45f + rndAngle);
        float pitch = IsOnGround ? Random.Range(-90f, 0f) : position.Y > 200f ? Random.Range(0f, 45f) : Random.Range(-15f, 0f);
        if (flee) pitch = -pitch;
        float reach = 100f * withersSize;
        if (flee) reach = MathF.Min(reach, FleeReach);
        point = position + Along(pitch, yaw + h) * reach;
        if (behavior == B.ToSleep)
        {
            var from = point + Vector3.UnitY * withersSize;
            var to = point - Vector3.UnitY * 200f;
            if (Physics.Linecast(from, to, out var hit))
            {
                if (hit.Collider.GameObject.Layer == Layers.Water) return false;
                point = hit.Point;
            }
            return true;
        }
        return InSight(Eye, point + Vector3.UnitY * withersSize);
    }

    private bool WalkerPoint(Vector3 position, float yaw, bool flee, out Vector3 point)
    {
        float d = flee ? MathF.Min(25f * withersSize, FleeReach) : Random.Range(5f, 20f) * withersSize;
        float h = Random.Range(-15f - rndAngle, 15f + rndAngle);
        point = position + Along(0f, yaw + h) * d;
        var above = point + Vector3.UnitY * withersSize;
        if (!InSight(Eye, above)) return false;
        if (!Physics.Linecast(above, point - Vector3.UnitY * (2f * withersSize), out var hit)) return false;
        if (hit.Collider.GameObject.Layer == Layers.Water) return false;
        point = hit.Point;
        return true;
    }

    private bool SwimmerPoint(Vector3 position, float yaw, bool flee, out Vector3 point)
    {
        float d = Random.Range(2.5f, 8f) * scale.Z;
        float h = Random.Range(-45f - rndAngle, 45f + rndAngle);
        bool wet = IsInWater || IsOnWater;
        float pitch = !wet ? Random.Range(0f, 45f)
            : !DepthSwim ? (IsOnWater ? Random.Range(0f, 45f) : Random.Range(-60f, 60f))
            : IsOnGround ? 0f : Random.Range(0f, 45f);
        if (flee) pitch = -pitch;
        point = position + Along(pitch, yaw + h) * d;
        if (IsInWater && point.Y > waterY) return false;
        return InSight(Eye, point + Vector3.UnitY * withersSize);
    }
}
