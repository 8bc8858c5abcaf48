/*
 * Turns the goal the creature holds (behavior, objectTGT, vectorTGT and the behaviorCount budget)
 * into movement and animator calls. ExecuteBehavior refreshes the goal point, measures distance
 * and heading, then lets Act pick the rule for the current behavior. A rule calls an anm action or
 * switches behavior so that the next call runs another rule, and returns false to give the goal
 * up. Contacts from the physics steps arrive through objectCOL, which the fight rules read before
 * ExecuteBehavior clears it. A goal ends when its rule fails or its budget is spent.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using B = Quorvel.Game.Creature.CreatureBehaviours;

namespace Quorvel.Game.Creature;

/// <summary>
/// Carrying out the current goal each late frame: the distance to it, following a moving goal object, the animator
/// action for the behaviour and the distance, the switches on arrival, and the goal's budget.
/// </summary>
public sealed partial class shared
{
    /// <summary>Within this distance a fight goes on (and a threat counts), beyond it a fight is given up.</summary>
    public const float FightRange = 50f;
    /// <summary>A flee run ends this far from its flee point.</summary>
    public const float FleeRun = 100f;

    /// <summary>The distance to the goal point this frame.</summary>
    public float GoalDistance { get; private set; }

    /// <summary>In its own medium: a swimmer in the water, any other out of it.</summary>
    private bool InOwnMedium => CanSwim ? IsInWater : !IsInWater;

    public void ExecuteBehavior(int idle1, int idle2, int idle3, int idle4, int eat, int drink, int sleep)
    {
        // A zero vectorTGT marks "no goal". GoalDistance, direction and delta then keep the values
        // of the last call that had one.
        if (vectorTGT == Vector3.Zero || anm is null) return;
        if (loop == 0) DrawMoves(idle1, idle2, idle3, idle4);
        var target = objectTGT.IsAlive() ? objectTGT : null;
        var other = CreatureOf(target);
        // A flight is exempt because its objectTGT is the threat while vectorTGT is the point to
        // run to; following the object here would steer the creature into its foe.
        if (behavior != B.ToFlee && target is not null) vectorTGT = other is not null ? CentreOf(other) : target.Transform.Position;
        var position = Transform.Position;
        var toGoal = vectorTGT - position;
        float d = GoalDistance = toGoal.Length();
        // A goal closer than 0.0001 gives no usable direction, so the present rotation stands in
        // and delta comes out as no turn.
        direction = toGoal.LengthSquared() > 1e-8f ? Rotations.LookRotation(toGoal) : Transform.Rotation;
        delta = Scalar.DeltaAngle(Rotations.ToEuler(Transform.Rotation).Y, Rotations.ToEuler(direction).Y);

        var idles = new Idles(idle1, idle2, idle3, idle4);
        bool failed = !Act(d, target, other, idles, eat, drink, sleep);
        if (failed) anmStop();

        // Tested on one frame of the loop cycle: a remembered obstacle other than the target, or
        // water round a creature that neither swims nor is amphibian, ends the goal. Otherwise
        // objectCOL is cleared, so a contact lasts only until the next call.
        if (loop == 1 && ((objectCOL is not null && objectCOL != objectTGT) || (!CanSwim && !IsAnphibian && IsInWater)))
        {
            if (!failed) anmStop();
            failed = true;
        }
        else objectCOL = null;

        // A budget of 100 lets the goal live through 100 calls and drops it on the 101st, unless a
        // rule fails earlier or renews the count.
        if (!failed && behaviorCount > 0f)
        {
            behaviorCount -= 1f;
            return;
        }
        // behavior keeps its last name; emptying vectorTGT is what makes the next call return
        // early.
        objectTGT = null;
        vectorTGT = Vector3.Zero;
    }

    /// <summary>The species' four idle numbers.</summary>
    private readonly record struct Idles(int One, int Two, int Three, int Four)
    {
        /// <summary>
        /// Only numbers above zero count as idles the species has: 3, 7, 0, 0 gives 2, and
        /// DrawMoves then draws rndIdle from 1 up. With none, rndIdle keeps its old value.
        /// </summary>
        public int Count => (One > 0 ? 1 : 0) + (Two > 0 ? 1 : 0) + (Three > 0 ? 1 : 0) + (Four > 0 ? 1 : 0);
    }

    /// <summary>The draws that hold for the next 101 frames.</summary>
    private void DrawMoves(int idle1, int idle2, int idle3, int idle4)
    {
        rndMove = Random.Range(0, 100);
        int n = new Idles(idle1, idle2, idle3, idle4).Count;
        if (n > 0) rndIdle = Random.Range(1, n + 1);
    }

    /// <summary>The rule of the current behaviour; false when the goal fails.</summary>
    private bool Act(float d, GameObject? target, shared? other, Idles idles, int eat, int drink, int sleep)
    {
        // Most distances below are multiples of this size, so a large creature stops and switches
        // farther out than a small one.
        float s = scale.Z;
        switch (behavior)
        {
            case B.ToWaypoint: return ToWaypoint(d, s, idles, eat, drink, sleep);
            case B.ToPath:
                if (d <= 2f * s) return false;
                if (CanFly) anmRun(); else anmWalk(idles);
                return true;
            case B.ToTarget:
            case B.ToFriend:
                if (target is null || d <= 2f * s) return false;
                // With s = 1.5 a walker runs beyond 6, walks from 6 down to 3, and has arrived at
                // 3, where the goal ends.
                if (d > 4f * s || CanFly) anmRun(); else anmWalk(idles);
                return true;
            case B.Sleep:
                // Fatigue runs like Food and Water: 100 means the need is met, so a rested
                // creature's goal fails here.
                if (Fatigue >= 100f) return false;
                anmSleep(sleep);
                return true;
            case B.ToSleep:
                if (Fatigue >= 100f) return false;
                if (CanFly && d > 25f) anmRun();
                else if (d > s) anmWalk(idles);
                else Arrive(B.Sleep);
                return true;
            case B.ToFood: return ToFood(d, s, target, other, idles);
            case B.Food: return AtFood(d, s, target, other, idles, eat);
            case B.ToWater:
                if (Water >= 100f) return false;
                if (CanFly && d > 25f) anmRun();
                else if (!IsOnWater) anmWalk(idles);
                else Arrive(B.Water);
                return true;
            case B.Water:
                if ((CanSwim && IsOnWater) || Water >= 100f) return false;
                // Having left the water's edge, it goes back to the approach; returning true keeps
                // vectorTGT so that the walk resumes on the next call.
                if (!IsOnWater) behavior = B.ToWater;
                else anmDrink(drink);
                return true;
            case B.ToHunt:
            case B.Hunt: return Hunting(d, s, target, other, idles);
            case B.Battle:
            case B.Contest: return Fighting(d, s, target, other, idles);
            case B.ToHerd: return Herding(d, s, target, other, idles);
            case B.ToFlee:
                if (d >= FleeRun) return false;
                anmRun();
                // The flee point is nearly reached but the run is not over, so a further point is
                // requested before the creature arrives and stands still.
                if (d < 2f * s) FindPath(true);
                return true;
            default: return false;
        }
    }

    /// <summary>Arrived to sleep, eat or drink: stands, and the stay gets its own budget.</summary>
    private void Arrive(string stay)
    {
        // The count is renewed because the remains of the travel budget could otherwise cut the
        // stay short.
        anmStop();
        behaviorCount = NeedFrames;
        behavior = stay;
    }

    private bool ToWaypoint(float d, float s, Idles idles, int eat, int drink, int sleep)
    {
        // nextPath may lie past the end of the list, in which case a default waypoint is used
        // instead of an index that would throw.
        var waypoint = nextPath < PathEditor.Count ? PathEditor[nextPath] : default;
        if (d > 2f * s)
        {
            if (CanFly || waypoint._PathType == PathType.Run) anmRun(); else anmWalk(idles);
            return true;
        }
        switch (waypoint._TargetAction)
        {
            case TargetAction.Sleep when Fatigue < 100f: anmSleep(sleep); return true;
            case TargetAction.Eat when Food < 100f: anmEat(eat, idles); return true;
            case TargetAction.Drink when Water < 100f: anmDrink(drink); return true;
        }
        // Reached once the waypoint's need is met or it asks for none. The goal then ends on
        // purpose: false clears it, and nextPath already points to the next waypoint.
        nextPath++;
        return false;
    }

    private bool ToFood(float d, float s, GameObject? target, shared? other, Idles idles)
    {
        if (Food >= 100f) return false;
        if (other is null)
        {
            // A herbivore may head for a bare point, since grass and trees are found as positions;
            // a carnivore needs an object to eat.
            if (IsCarnivore && target is null) return false;
            if (CanFly && d > 25f) anmRun();
            else if (!InOwnMedium) return false;
            else if (d > s) anmWalk(idles);
            else Arrive(B.Food);
            return true;
        }
        // A creature is food only while dead. The medium rule spares amphibians, who may feed both
        // in and out of the water.
        if (other.Health > 0f || !(InOwnMedium || IsAnphibian)) return false;
        if (CanFly && d > 25f) anmRun();
        else if (d > s) anmWalk(idles);
        else Arrive(B.Food);
        return true;
    }

    private bool AtFood(float d, float s, GameObject? target, shared? other, Idles idles, int eat)
    {
        if (Food >= 100f) return false;
        if (other is null)
        {
            if (IsCarnivore && target is null) return false;
            if (d < s) anmEat(eat, idles);
            else if (InOwnMedium) { anmStop(); behavior = B.ToFood; }
            else return false;
            return true;
        }
        if (other.Health > 0f || !(InOwnMedium || IsAnphibian)) return false;
        if (d < s) anmEat(eat, idles);
        else { anmStop(); behavior = B.ToFood; }
        return true;
    }

    private bool Hunting(float d, float s, GameObject? target, shared? other, Idles idles)
    {
        // ToHunt is the chase and Hunt the close fight; the two hand over to each other at three
        // times the size. With s = 2 a flyer runs beyond 20, strikes from the air between 20 and
        // 6, and then goes over to Hunt.
        if (target is null) return false;
        if (other is { Health: <= 0f })
        {
            anmStop();
            behavior = B.ToFood;
            return true;
        }
        if (!InOwnMedium && !IsAnphibian) return false;
        if (behavior == B.ToHunt)
        {
            if (CanFly && d > 10f * s) anmRun();
            else if (CanFly && d > 3f * s) anmAirStrike();
            else if (!CanFly && d > 3f * s) anmRun();
            else behavior = B.Hunt;
            return true;
        }
        if (Health < 10f) return RunAway();
        FightLadder(d, s, hunt: true, idles);
        return true;
    }

    private bool Fighting(float d, float s, GameObject? target, shared? other, Idles idles)
    {
        // The range and flight tests apply to creature foes only; a plain object stays a target at
        // any distance. A foe that flees ends the fight, so the winner does not chase it.
        if (target is null || (other is not null && (d > FightRange || other.behavior == B.ToFlee)) || !(InOwnMedium || IsAnphibian)) return false;
        if (other is { Health: <= 0f })
        {
            if (!IsCarnivore) return false;
            anmStop();
            behavior = B.ToFood;
            return true;
        }
        // A fighter breaks off below 25 health, while a hunter holds on until it is below 10.
        if (Health < 25f) return RunAway();
        FightLadder(d, s, hunt: false, idles);
        return true;
    }

    /// <summary>Too hurt to go on: runs for a flee point away from the foe.</summary>
    private bool RunAway()
    {
        anmRun();
        behavior = B.ToFlee;
        FindPath(true);
        return true;
    }

    /// <summary>Close in, bite, lunge, back off: the first rung that fits the distance.</summary>
    private void FightLadder(float d, float s, bool hunt, Idles idles)
    {
        // Contact counts as biting range even when the centres are far apart, as with two long
        // bodies. It relies on objectCOL still holding what the physics steps stored, so this must
        // run before ExecuteBehavior clears it.
        bool touching = objectCOL is not null && objectCOL == objectTGT;
        // The order matters, as the first match wins. For a walker with s = 2 and no contact:
        // below 1.5 time out, below 2.5 melee, below 3 ranged. After that a hunter runs up to 6
        // and then returns to ToHunt, while a fighter runs below 6 or from 25 and provokes in
        // between.
        if (CanFly && (d < 3f * s || touching)) anmAirFight();
        else if (d < 0.75f * s) anmTimeOut();
        else if (d < 1.25f * s || touching) anmMeleeFight();
        else if (d < 1.5f * s) anmRangeFight();
        else if (hunt)
        {
            if (d < 3f * s) anmRun(); else behavior = B.ToHunt;
        }
        else if (d < 3f * s || d >= 25f) anmRun();
        else anmProvoke(idles);
    }

    private bool Herding(float d, float s, GameObject? target, shared? other, Idles idles)
    {
        if (target is null || other is { Health: <= 0f }) return false;
        if (other is not null)
        {
            // The mate's medium must suit this creature: a land animal does not follow into the
            // water, nor a swimmer out of it, unless it is amphibian.
            bool mateWet = other.Wet;
            if (mateWet && !CanSwim && !IsAnphibian) return false;
            if (!mateWet && CanSwim && !IsAnphibian) return false;
        }
        if (d > s + FightRange || CanFly) anmRun();
        else if (d > 3f * s) anmWalk(idles);
        else if (other is null) { }
        else if (!IsCarnivore && CanAttack && !HasSideAttack && rndMove <= 50 && (other.behavior == B.ToPath || other.behavior == B.ToHerd))
        {
            // Both sides are set up together, with each other as target and the same budget;
            // otherwise the mate would go on walking while this one fights.
            other.objectTGT = GameObject;
            other.behavior = behavior = B.Contest;
            other.behaviorCount = behaviorCount = PlayFightFrames;
            anmStop();
        }
        else return false;
        return true;
    }

    /// <summary>The budget of a play fight between herd mates.</summary>
    public const float PlayFightFrames = 1500f;
}
