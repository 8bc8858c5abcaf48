/*
 * Searches the surroundings for something to do and writes the answer into behavior, objectTGT and
 * vectorTGT, which ExecuteBehavior then carries out. Creatures are looked up in the manager's
 * creaturesList, water and trees by physics casts, and grass in the terrain's detail layers. The
 * list scans take the first entry that qualifies rather than the nearest, so list order decides
 * between candidates. FindWater, FindFood and FindFriend empty the goal when they find nothing,
 * whereas FindCustomTarget and FindEnemy leave it as it was. These two scan only when loop is 0,
 * and flights get their destination from FindPath.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Creature;

/// <summary>The target finders of the behaviour core: water, food, prey, herd mates, custom targets and enemies.</summary>
public sealed partial class shared
{
    /// <summary>The creature component of a live creature object, or null.</summary>
    private static shared? CreatureOf(GameObject? go) => go.IsAlive() ? go!.GetComponent<shared>() : null;

    /// <summary>
    /// ExecuteBehavior aims at this same point when it follows a creature, so a goal set here does
    /// not jump on the next frame. Without a body the transform's position serves.
    /// </summary>
    private Vector3 CentreOf(shared other) => other.body is { } b ? b.WorldCenterOfMass : other.Transform.Position;

    /// <summary>
    /// Measured between the transforms, not the mass centres, so a range test here can differ a
    /// little from GoalDistance.
    /// </summary>
    private float DistanceTo(shared other) => Vector3.Distance(Transform.Position, other.Transform.Position);

    /// <summary>
    /// Swimming in the water and standing at it both count. FindFriend compares this with CanSwim,
    /// so swimmers join wet mates and all others join dry ones.
    /// </summary>
    private bool Wet => IsInWater || IsOnWater;

    /// <summary>The water search's 24 horizontal directions, every 15° round world up from world forward.</summary>
    private static readonly Vector3[] Directions = Enumerable.Range(0, 24).Select(i => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, i * 15f, 0f))).ToArray();

    /// <summary>
    /// Shallow water: rings of probes round the creature, straight down onto the sea over ground within wading depth.
    /// Probes the terrain's heights settle (dry land above every water surface, starts under a hillside out of the
    /// eye's sight) cast no ray: a small walker's rings would otherwise cast thousands in one frame. The point found
    /// is the same.
    /// </summary>
    public bool FindWater()
    {
        // Water is a bare point. An objectTGT left over from an earlier goal would make
        // ExecuteBehavior replace that point with the object's position.
        objectTGT = null;
        // The floor of 0.5 keeps the ring loop advancing for a tiny or zero withers height. With
        // withers of 2 the rings lie at 2, 4, 6 and so on below waterMaxRange, so the first
        // success is on the nearest ring that has any.
        float step = MathF.Max(withersSize, 0.5f);
        var position = Transform.Position;
        var up = Vector3.UnitY * withersSize;
        var dry = DryLand.Of(manager?.terrain, Eye);
        for (float x = step; x < waterMaxRange; x += step)
            for (int a = 0; a < 360; a += 15)
            {
                var q = position + Directions[a / 15] * x;
                if (dry.FindsNoWater(q + up) || !Physics.Raycast(q + up, -Vector3.UnitY, out var hit)) continue;
                // The ray stops at the first surface below the probe, so ground or an object above
                // the water rules this spot out.
                if (hit.Collider.GameObject.Layer != Layers.Water) continue;
                // Wading depth first: the short cast rules out open sea before the long line of sight is tried.
                if (!Physics.Linecast(hit.Point, hit.Point - up, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) || !InSight(Eye, q + up)) continue;
                behavior = B.ToWater;
                vectorTGT = hit.Point;
                return true;
            }
        vectorTGT = Vector3.Zero;
        return false;
    }

    /// <summary>A carcass for a carnivore; trees for a tall herbivore, grass for the others.</summary>
    public bool FindFood()
    {
        // A carcass is any other creature with no health left, its own kind included, within
        // foodMaxRange.
        if (IsCarnivore)
        {
            var list = manager?.creaturesList;
            int n = list?.Count ?? 0;
            for (int i = 0; i < n; i++)
            {
                var other = CreatureOf(list![i]);
                if (other is null || other == this || other.Health > 0f || DistanceTo(other) > foodMaxRange) continue;
                behavior = B.ToFood;
                objectTGT = other.GameObject;
                vectorTGT = CentreOf(other);
                return true;
            }
        }
        else if (manager?.terrain is { Data: not null } && (withersSize > 8f ? FindTree() : FindGrass())) return true;
        objectTGT = null;
        vectorTGT = Vector3.Zero;
        return false;
    }

    private bool FindTree()
    {
        var position = Transform.Position;
        for (int a = 0; a < 360; a++)
        {
            // Each line runs inwards, from a point 50 away at withers height to the eye, one
            // degree apart. The hit is therefore the first tree met from the outside, not the one
            // closest to the creature.
            var from = position + Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, a, 0f)) * 50f + Vector3.UnitY * withersSize;
            if (!Physics.Linecast(from, Eye, out var hit, manager!.treeLayer)) continue;
            behavior = B.ToFood;
            vectorTGT = hit.Point;
            return true;
        }
        return false;
    }

    private bool FindGrass()
    {
        var terrain = manager!.terrain!;
        var data = terrain.Data!;
        var position = Transform.Position;
        int resolution = data.DetailResolution;
        // World position to detail cell. With a terrain starting at -500, 1000 long and 1024 cells
        // across, x = 20 gives 532.48, and the loop below then visits cells 528 to 531.
        float cx = (position.X - terrain.Position.X) / data.Size.X * resolution;
        float cz = (position.Z - terrain.Position.Z) / data.Size.Z * resolution;
        for (int z = (int)(cz - 4f); z <= (int)(cz - 1f); z++)
            for (int x = (int)(cx - 4f); x <= (int)(cx - 1f); x++)
                for (int layer = 0; layer < data.DetailLayerCount; layer++)
                {
                    if (data.GetDetail(layer, x, z) <= 0) continue;
                    // The reverse of the conversion above, giving the cell's corner in world
                    // space; the height is sampled afterwards because it depends on X and Z.
                    var at = new Vector3(x * data.Size.X / resolution + terrain.Position.X, 0f, z * data.Size.Z / resolution + terrain.Position.Z);
                    at.Y = terrain.SampleHeight(at) + terrain.BaseHeight;
                    vectorTGT = at;
                    if (InSight(Eye, at + Vector3.UnitY * withersSize)) behavior = B.ToFood;
                    return true;
                }
        return false;
    }

    /// <summary>Prey for a carnivore: a smaller herbivore at once, else the last smaller carnivore of another kind, else (starving) anything smaller.</summary>
    public bool FindPrey()
    {
        var list = manager?.creaturesList;
        int n = list?.Count ?? 0;
        shared? fallback = null;
        for (int i = 0; i < n; i++)
        {
            var other = CreatureOf(list![i]);
            if (other is null || other == this || DistanceTo(other) > preyMaxRange) continue;
            // Between a swimmer and a non-swimmer, prey is passed over when the height difference
            // exceeds the hunter's own scale, which leaves out fish far below or animals high on
            // the shore.
            if (CanSwim != other.CanSwim && MathF.Abs(other.Transform.Position.Y - Transform.Position.Y) > scale.Y) continue;
            // "Smaller" is generous for herbivores: a hunter with withers of 1 takes one just
            // under 3. The first such prey ends the scan.
            if (!other.IsCarnivore && other.withersSize < 3f * withersSize)
            {
                Hunt(other);
                return true;
            }
            if (other.IsCarnivore && other.specie != specie && other.withersSize < 1.5f * withersSize) Hunt(other);
            else if (Food == 0f && other.withersSize < 3f * withersSize) fallback = other;
        }
        if (fallback is null) return false;
        Hunt(fallback);
        return true;
    }

    private void Hunt(shared prey)
    {
        // Hunts start with the chase; ExecuteBehavior goes over to the close fight once the prey
        // is near enough.
        behavior = B.ToHunt;
        objectTGT = prey.GameObject;
        vectorTGT = CentreOf(prey);
    }

    /// <summary>A mate of the own species out of reach: joins its hunt, fight, meal or drink, else follows it.</summary>
    public bool FindFriend()
    {
        var list = manager?.creaturesList;
        int n = list?.Count ?? 0;
        for (int i = 0; i < n; i++)
        {
            var other = CreatureOf(list![i]);
            if (other is null || other == this || other.specie != specie || other.Health <= 0f) continue;
            float d = DistanceTo(other);
            // A mate nearer than 25 times the own scale is already in the herd and needs no
            // following: at scale 0.5 that is 12.5.
            if (d > friendMaxRange || d < 25f * scale.X || other.Wet != CanSwim) continue;
            JoinFriend(other, B.ToHunt, B.ToHerd);
            return true;
        }
        objectTGT = null;
        vectorTGT = Vector3.Zero;
        return false;
    }

    /// <summary>Takes over what a mate does; <paramref name="followHunt"/> names the joined hunt, <paramref name="follow"/> the plain following.</summary>
    private void JoinFriend(shared other, string followHunt, string follow)
    {
        // If the mate is after this very creature, copying its target would make the creature hunt
        // or fight itself, so those two branches are barred and a later one applies.
        bool targetsMe = other.objectTGT == GameObject;
        if (other.behavior.EndsWith(B.HuntEnding, StringComparison.Ordinal) && !targetsMe)
        {
            behavior = followHunt;
            objectTGT = other.objectTGT;
            vectorTGT = other.vectorTGT;
        }
        else if (other.behavior == B.Battle && !targetsMe)
        {
            behavior = B.Battle;
            objectTGT = other.objectTGT;
            vectorTGT = other.vectorTGT;
        }
        else if (other.behavior.EndsWith(B.Food, StringComparison.Ordinal) && Food < 75f)
        {
            behavior = B.ToFood;
            objectTGT = other.objectTGT;
            vectorTGT = other.vectorTGT;
        }
        else if (other.behavior.EndsWith(B.Water, StringComparison.Ordinal) && Water < 75f)
        {
            behavior = B.ToWater;
            vectorTGT = other.vectorTGT;
        }
        else
        {
            // Nothing to share, or the need is not pressing: a mate that eats while this
            // creature's Food is 80 is followed, not joined at the meal.
            lookTGT = objectTGT = other.GameObject;
            behavior = follow;
            vectorTGT = CentreOf(other);
        }
    }

    /// <summary>The scene's own targets for this creature (the player as an enemy within 80), scanned on the tick frame.</summary>
    public bool FindCustomTarget()
    {
        // Off the tick frame the answer is true without a scan and without a change to the goal,
        // so true alone does not mean that a target was just found.
        if (loop != 0) return true;
        var position = Transform.Position;
        for (int i = 0; i < TargetEditor.Count; i++)
        {
            var entry = TargetEditor[i];
            var target = entry._TargetObject;
            if (!target.IsAlive())
            {
                // The next entry moves into the freed index; stepping i back makes the loop look
                // at it instead of skipping it.
                TargetEditor.RemoveAt(i--);
                continue;
            }
            float d = Vector3.Distance(position, target!.Transform.Position);
            // A MaxRange of zero or less means no limit.
            if (entry.MaxRange > 0 && d > entry.MaxRange) continue;
            if (entry._TargetType == TargetType.Enemy)
            {
                if (CanAttack)
                {
                    objectTGT = target;
                    vectorTGT = target.Transform.Position;
                    // An attacker approaches a distant enemy and fights only once it is within
                    // enemyMaxRange. One that cannot attack ignores the distant enemy and flees
                    // the near one.
                    behavior = d > enemyMaxRange ? B.ToTarget : B.Battle;
                    return true;
                }
                if (d >= enemyMaxRange) continue;
                objectTGT = target;
                behavior = B.ToFlee;
                FindPath(true);
                return true;
            }
            // A friend this close needs no following, so the scan moves on to the next entry.
            if (d < 10f * scale.Z) continue;
            var friend = target.GetComponent<shared>();
            if (friend is null)
            {
                objectTGT = lookTGT = target;
                vectorTGT = target.Transform.Position;
                behavior = B.ToFriend;
            }
            else JoinFriend(friend, IsCarnivore ? B.ToHunt : B.Battle, B.ToFriend);
            return true;
        }
        return false;
    }

    /// <summary>Threats within 50 on the tick frame: fight what it can beat, flee the rest.</summary>
    public bool FindEnemy()
    {
        // A creature already fleeing, fighting, hunting or closing in on a target keeps to it; a
        // new scan would replace that goal at each tick.
        if (loop != 0 || behavior == B.ToFlee || behavior == B.Battle || behavior == B.ToTarget || behavior.EndsWith(B.HuntEnding, StringComparison.Ordinal)) return false;
        var list = manager?.creaturesList;
        int n = list?.Count ?? 0;
        for (int i = 0; i < n; i++)
        {
            var other = CreatureOf(list![i]);
            if (other is null || other == this || other.Health <= 0f || DistanceTo(other) > enemyMaxRange) continue;
            bool hunts = other.behavior.EndsWith(B.HuntEnding, StringComparison.Ordinal);
            bool targetsMe = other.objectTGT == GameObject;
            if (IsCarnivore)
            {
                if (other.IsCarnivore && (hunts || other.behavior == B.Battle))
                {
                    // One of its own kind that is after another live creature is a fellow hunter,
                    // not a threat. If it targets this creature, or no live creature at all, it is
                    // judged like a stranger.
                    if (other.specie == specie && !targetsMe && CreatureOf(other.objectTGT) is not null) continue;
                    // Against a foe of scale 1.5 it fights when its own scale is above 1 and its
                    // health above 25; otherwise it flees.
                    if (scale.Z > other.scale.Z / 1.5f && Health > 25f)
                    {
                        behavior = B.Battle;
                        objectTGT = other.GameObject;
                        vectorTGT = other.Transform.Position;
                        return true;
                    }
                    return Flee(other);
                }
                if (!other.IsCarnivore && other.behavior == B.Battle && targetsMe && scale.Z > other.scale.Z / 3f)
                {
                    behaviorCount = NeedFrames;
                    return Flee(other);
                }
                continue;
            }
            // For a herbivore any hunting carnivore in range is a threat, whomever it hunts, but a
            // battling one only when the fight is with this creature.
            if (!other.IsCarnivore || !(hunts || (other.behavior == B.Battle && targetsMe))) continue;
            // It stands its ground only when it is itself the target. Against a hunter of scale 3
            // it needs a scale above 1 and health above 25.
            if (CanAttack && scale.Z > other.scale.Z / 3f && Health > 25f && targetsMe)
            {
                behavior = B.Battle;
                behaviorCount = NeedFrames;
                objectTGT = other.GameObject;
                vectorTGT = CentreOf(other);
                return true;
            }
            if (other.behavior == B.ToFlee) continue;
            behaviorCount = NeedFrames;
            return Flee(other);
        }
        return false;
    }

    private bool Flee(shared threat)
    {
        // The behaviour and the threat are in place before FindPath is asked for a flee point. The
        // result is true in every case, so FindEnemy can return it directly.
        behavior = B.ToFlee;
        objectTGT = threat.GameObject;
        FindPath(true);
        return true;
    }
}
