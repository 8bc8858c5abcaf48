/*
 * Turns one frame of input into animator parameters, behaviour and vital stats. GetUserInputs ages
 * the current behaviour first; for the player's creature it then writes pitch, movement and idle
 * in that order and ends with Rest. The order counts: Steer reads the pitch, and the sleep key
 * reads the movement, written earlier in the same call. The helpers rely on the null test of anm
 * made there. Eating shares vectorTGT with FindPlayerFood, and zero in it means no food point.
 */
#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature;

/// <summary>
/// The child's controls turned into the creature's animator parameters and stats: the stick steers relative to the
/// camera (a stick pushed forward or right runs), Action1 bites, Action2 eats or drinks, Action3 dives or jumps,
/// Action4 rises; E plays an idle, Q sleeps, left Ctrl crouches, the right mouse button holds a swimmer still.
/// </summary>
public sealed partial class shared
{
    /// <summary>Stick values beyond which the creature runs: forward, or to the right.</summary>
    public const float RunForward = 0.8f, RunRight = 0.9f;

    private int sleepStateHash;

    public void GetUserInputs(int idle1, int idle2, int idle3, int idle4, int eat, int drink, int sleep, int rise)
    {
        if (anm is null) return;
        int move = anm.GetInteger(P.MoveHash);
        // A sleeper that moves returns to Player behaviour at once. Otherwise behaviorCount falls
        // by 1 a call, so it counts calls rather than seconds, and at zero the target object is
        // dropped too.
        if (behavior == CreatureBehaviours.Sleep && move != 0) behavior = CreatureBehaviours.Player;
        else if (behaviorCount <= 0f)
        {
            objectTGT = null;
            behaviorCount = 0f;
            behavior = CreatureBehaviours.Player;
        }
        else behaviorCount -= 1f;

        if (!IsPlayer)
        {
            // With the animation stopped the parameters keep their values. Attack and Pitch are
            // written only under the flags ReadCapabilities derives from the animator's
            // parameters.
            if (AnimSpeed <= 0f) return;
            anm.SetFloat(P.TurnHash, 0f);
            anm.SetInteger(P.MoveHash, 0);
            anm.SetInteger(P.IdleHash, 0);
            if (CanAttack) anm.SetBool(P.AttackHash, false);
            if (CanFly || CanSwim) anm.SetFloat(P.PitchHash, 0f);
            return;
        }

        var c = ControllerInput.For(Host.Current);
        var stick = c.Stick;
        if (CanAttack) anm.SetBool(P.AttackHash, c.GetAction(1));
        if (IsOnGround && Input.GetKey(Key.LeftControl))
        {
            // While IsCrouching is set, TargetLooking leaves crouch_T alone instead of replacing
            // it with the breathing depth or 0, so this depth holds.
            crouch_T = crouch_max * Transform.LocalScale.X;
            IsCrouching = true;
        }
        else IsCrouching = false;
        bool rise3 = c.GetAction(3);
        if (CanFly || CanSwim) anm.SetFloat(P.PitchHash, c.GetAction(4) ? 1f : rise3 ? -1f : 0f);

        if (CanJump && IsOnGround && rise3) anm.SetInteger(P.MoveHash, P.MoveJump);
        else Steer(stick);
        Actions(c, idle1, idle2, idle3, idle4, eat, drink, sleep, rise);
        Rest();
    }

    /// <summary>The signed heading difference the stick asks for: own yaw minus (camera yaw + the stick's clockwise angle), in (-180, 180].</summary>
    public static float StickDelta(float ownYaw, float cameraYaw, Vector2 stick)
    {
        // Atan2 with X first measures clockwise from forward, and the factor gives negated
        // degrees. With both yaws 0, a stick at (1, 0) gives a delta of -90, which Steer turns
        // into a Turn target of +1.
        float d = Scalar.DeltaAngle(cameraYaw, ownYaw + MathF.Atan2(stick.X, stick.Y) * -57.29578f);
        // Folding -180 to 180 gives a stick pulled straight back one fixed side.
        return d <= -180f ? d + 360f : d;
    }

    /// <summary>Whether a stick position runs (only forward or rightward pushes do).</summary>
    public static bool StickRuns(Vector2 stick) => stick.Y > RunForward || stick.X > RunRight;

    private void Steer(Vector2 stick)
    {
        float turn = anm!.GetFloat(P.TurnHash);
        // A swimmer takes the air branch even on the ground, a flyer only once it has left it.
        bool air = CanSwim || (CanFly && !IsOnGround);
        if (stick.X != 0f || stick.Y != 0f)
        {
            bool running = StickRuns(stick);
            var cam = Camera.Main;
            float cameraYaw = cam is null ? Transform.EulerAngles.Y : cam.Transform.EulerAngles.Y;
            delta = StickDelta(Transform.EulerAngles.Y, cameraYaw, stick);
            int move;
            float target;
            if (air)
            {
                move = CanSwim ? (running ? 2 : 1) : (running ? 1 : 2);
                // Full turn is reached 15 degrees off course here and 45 on the ground: a delta of
                // -30 gives 1 in this branch and about 0.67 in the other.
                target = Math.Clamp(delta / -15f, -1f, 1f);
            }
            else
            {
                // Beyond 135 degrees a runner drops to 1 until it has come round, while a walker
                // steps sideways: walking, a delta of 150 gives MoveSideLeft and -150
                // MoveSideRight.
                move = running ? (MathF.Abs(delta) > 135f ? 1 : 2) : delta > 135f ? P.MoveSideLeft : delta < -135f ? P.MoveSideRight : 1;
                target = Math.Clamp(delta / -45f, -1f, 1f);
            }
            anm.SetInteger(P.MoveHash, move);
            anm.SetFloat(P.TurnHash, Scalar.LerpAngle(turn, target, ang_t));
            return;
        }
        int still = 0;
        // A swimmer off the ground keeps moving while Pitch is not 0, even with the stick at rest.
        if (air && !IsOnGround && CanSwim && anm.GetFloat(P.PitchHash) != 0f && !Input.GetMouseButton(1)) still = 1;
        anm.SetInteger(P.MoveHash, still);
        anm.SetFloat(P.TurnHash, Scalar.LerpAngle(turn, 0f, ang_t));
    }

    private void Actions(ControllerInput c, int idle1, int idle2, int idle3, int idle4, int eat, int drink, int sleep, int rise)
    {
        if (Input.GetKey(Key.E))
        {
            if (Input.GetKeyDown(Key.E))
            {
                // Drawn on the press only, so holding E keeps one idle. The count bounds the draw
                // and the switch picks by position, so the ids must be filled from idle1 without
                // gaps.
                int n = (idle1 > 0 ? 1 : 0) + (idle2 > 0 ? 1 : 0) + (idle3 > 0 ? 1 : 0) + (idle4 > 0 ? 1 : 0);
                rndIdle = Random.Range(1, Math.Max(n, 1) + 1);
            }
            anm!.SetInteger(P.IdleHash, rndIdle switch { 1 => idle1, 2 => idle2, 3 => idle3, _ => idle4 });
        }
        else if (c.GetAction(2)) EatOrDrink(c.GetActionUp(2), eat, drink);
        else if (Input.GetKey(Key.Q))
        {
            anm!.SetInteger(P.IdleHash, sleep);
            if (anm.GetInteger(P.MoveHash) != 0) anm.SetInteger(P.IdleHash, 0);
        }
        else if (c.GetAction(3) && rise != 0) anm!.SetInteger(P.IdleHash, rise);
        else
        {
            anm!.SetInteger(P.IdleHash, 0);
            vectorTGT = Vector3.Zero;
        }
    }

    private void EatOrDrink(bool released, int eat, int drink)
    {
        // The search runs only while no point is held, not on each call of a long press.
        if (vectorTGT == Vector3.Zero) FindPlayerFood();
        if (IsOnWater)
        {
            anm!.SetInteger(P.IdleHash, drink);
            if (Water < 100f)
            {
                Water += 0.05f;
                behavior = CreatureBehaviours.Water;
            }
            if (Health < 25f)
            {
                Health += 1f;
                SetBlood();
            }
            // The drinking spot is the creature's own place; it is forgotten when it moves under the surface, so a
            // dive with the button still held does not feed from the drink.
            vectorTGT = released ? Vector3.Zero : Transform.Position;
            drinkSpot = !released;
        }
        else
        {
            // The stored point is still the drinking spot, so real food must be found before
            // anything is fed.
            if (drinkSpot)
            {
                drinkSpot = false;
                vectorTGT = Vector3.Zero;
                if (!FindPlayerFood()) { UIWalkScene.Instance?.ShowNoFood(); return; }
            }
            if (vectorTGT != Vector3.Zero)
            {
                anm!.SetInteger(P.IdleHash, eat);
                behavior = CreatureBehaviours.Food;
                if (Food < 100f) Food += 1f;
                if (Water < 25f) Water += 0.1f;
                if (Health < 25f) { Health += 1f; SetBlood(); }
                else if (Health < 100f) { Health += 0.1f; SetBlood(); }
                if (released) vectorTGT = Vector3.Zero;
            }
            else UIWalkScene.Instance?.ShowNoFood();
        }
    }

    /// <summary>The food point is this frame's drinking spot, not food.</summary>
    private bool drinkSpot;

    private void Rest()
    {
        if (sleepStateHash == 0) sleepStateHash = Engine.Animation.Animator.StringToHash(specie + "|Sleep");
        // Recovery follows the animation state actually playing, not the key. Fatigue counts
        // upward to 100 for fully rested, and Health stops recovering here once that is reached.
        if (anm!.GetCurrentAnimatorStateInfo(0).ShortNameHash != sleepStateHash || Fatigue >= 100f) return;
        behavior = CreatureBehaviours.Sleep;
        Fatigue += 0.05f;
        if (Health < 100f)
        {
            Health += 0.05f;
            SetBlood();
        }
    }

    /// <summary>Something to eat within reach: a carcass at the head for a carnivore, a tree or grass for a herbivore.</summary>
    public bool FindPlayerFood()
    {
        if (regime == CreatureTags.Carnivorous && manager is not null)
        {
            var list = manager.creaturesList;
            for (int i = 0; i < list.Count; i++)
            {
                var other = list[i];
                if (!other.IsAlive() || other.GetComponent<shared>() is not { IsDead: true }) continue;
                // The first carcass in list order within reach is taken, not the nearest.
                if (Vector3.Distance(other.Transform.Position, fixedHeadPos) > scale.Z) continue;
                objectTGT = other;
                vectorTGT = other.GetComponent<Rigidbody>()?.WorldCenterOfMass ?? other.Transform.Position;
                return true;
            }
        }
        else if (regime == CreatureTags.Herbivorous && manager?.terrain is { Data: { } data } terrain)
        {
            var at = Transform.Position;
            if (withersSize > 8f)
            {
                var top = at + Vector3.UnitY * withersSize;
                // Sweeps in one-degree steps from +Z, casting inward from 2 * scale.Y away to the
                // point at withers height; the first direction that meets the tree layer wins,
                // whatever its distance.
                for (int a = 0; a < 360; a++)
                {
                    var way = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f));
                    if (!Physics.Linecast(top + way * (2f * scale.Y), top, out var hit, manager.treeLayer)) continue;
                    vectorTGT = hit.Point;
                    return true;
                }
            }
            else
            {
                int res = data.DetailResolution;
                // With the terrain at 0, a size of 500 and a resolution of 250, x = 101 falls in
                // cell 50, and the food point is that cell's corner at 100, not its centre.
                int cx = (int)((at.X - terrain.Position.X) / data.Size.X * res), cz = (int)((at.Z - terrain.Position.Z) / data.Size.Z * res);
                // Outside the grid there is no grass.
                if (cx >= 0 && cz >= 0 && cx < res && cz < res)
                    for (int layer = 0; layer < data.DetailLayerCount; layer++)
                    {
                        if (data.GetDetail(layer, cx, cz) <= 0) continue;
                        float x = cx * data.Size.X / res + terrain.Position.X, z = cz * data.Size.Z / res + terrain.Position.Z;
                        vectorTGT = new Vector3(x, terrain.SampleHeight(new Vector3(x, 0f, z)) + terrain.BaseHeight, z);
                        objectTGT = null;
                        return true;
                    }
            }
        }
        // A failed search clears both targets, so an earlier find cannot linger.
        objectTGT = null;
        vectorTGT = Vector3.Zero;
        return false;
    }
}
