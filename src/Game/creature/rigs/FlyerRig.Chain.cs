using System.Numerics;
using static Quorvel.Game.Creature.Rigs.StateNames;
using K = Quorvel.Game.Creature.Rigs.SoundKeys;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>How hard a flyer pushes on the ground and in the air (all times its scale).</summary>
public readonly record struct FlightForces(float Walk, float Back, float Strafe, float Run, float ThrustPerPitch, float Thrust,
    float Sink, float Lift, float Drift, float Fall, bool StillDeath)
{
    /// <summary>The great glider, the long-winged fisher and the small long-tailed one.</summary>
    public static FlightForces For(string rig) => rig switch
    {
        "ptera" => new(10f, -5f, 8f, 100f, 30f, 50f, 64f, 40f, 60f, 64f, true),
        "dimo" => new(10f, -5f, 8f, 40f, 20f, 30f, 32f, 20f, 40f, 32f, false),
        _ => new(20f, -15f, 16f, 100f, 40f, 60f, 64f, 40f, 60f, 64f, true),
    };
}

public abstract partial class FlyerRig
{
    /// <summary>The lift of a take-off (from half way through it) and of an attack from the ground, times scale.</summary>
    public const float TakeoffLift = 50f;
    /// <summary>Below this speed the flight's sink stops growing (it grows as one over the speed above it).</summary>
    public const float SinkFloorSpeed = 1f;

    private FlightForces forces;

    /// <summary>
    /// The sink of slow flight, per unit of scale: none at rest in the air, the member's factor over the speed
    /// otherwise, and never more than at <see cref="SinkFloorSpeed"/>, so a near-still flyer is not thrown through the ground.
    /// </summary>
    public static float SinkAt(float factor, float speed) => speed == 0f ? 0f : factor / MathF.Max(speed, SinkFloorSpeed);

    /// <summary>The hover's drift for a "Move" value: ahead for 1 to 3, back for −1, sideways for ±10 (as a multiple of the forward or right axis).</summary>
    public static Vector2 DriftFor(int move) => move switch
    {
        1 or 2 or 3 => new(0f, 1f),
        -1 => new(0f, -1f),
        -10 => new(1f, 0f),
        10 => new(-1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The flyer's states: walking on folded wings, running, taking off from standing or from a run, flapping and
    /// gliding flight, hovering and attacking in the air, landing, eating, sleeping, and dying, in the air by a fall
    /// to the ground.
    /// </summary>
    private void FlightChain(shared s)
    {
        if (forces.Walk == 0f) forces = FlightForces.For(Row.Rig);
        var c = Current;
        var n = Next;
        var f = forces;
        if (Dies(s)) return;
        if (Is(c, IdleA) || Is(n, IdleA)) return;
        if (Is(c, Walk) || Is(n, Walk)) Stride(Transform.Forward, f.Walk);
        else if (Is(c, StateNames.Run) || Is(n, StateNames.Run))
        {
            s.OnLevitation = true;
            Dash(f.Run);
        }
        else if (Is(c, WalkBack) || Is(n, WalkBack)) Stride(Transform.Forward, f.Back);
        else if (Is(c, StrafeFore) || Is(n, StrafeFore)) Stride(Transform.Right, f.Strafe);
        else if (Is(c, StrafeBack) || Is(n, StrafeBack)) Stride(Transform.Right, -f.Strafe);
        else if (Is(c, Takeoff))
        {
            s.OnLevitation = true;
            if (c.NormalizedTime >= 0.5f) Lift(TakeoffLift);
            Wingbeat(7, 8);
        }
        else if (Is(c, RunToFlight) || Is(n, RunToFlight))
        {
            s.OnLevitation = true;
            Dash(f.Run);
            Lift(TakeoffLift);
        }
        else if (Is(c, FlightToRun) || Is(n, FlightToRun))
        {
            s.OnLevitation = true;
            Dash(f.Run);
        }
        else if (IsFlying(c) || IsFlying(n)) Fly(s);
        else if (Is(c, Statio) || Is(c, StatioGrowl) || Is(c, IdleD) || Is(c, FlyAtk)) Hover(s);
        else if (Is(c, Landing))
        {
            s.OnLevitation = true;
            PlaySound(K.Step, 2);
            PlaySound(K.Step, 3);
        }
        else if (Is(c, IdleB))
        {
            PlaySound(K.Atk, 2);
            if (Row.Rig != "quet") return;
            PlaySound(K.Bite, 5);
            PlaySound(K.Bite, 8);
            PlaySound(K.Bite, 10);
        }
        else if (Is(c, IdleC) || Is(c, ToSleep)) HoldStill(s);
        else if (Is(c, EatA))
        {
            reset = true;
            PlaySound(K.Food, 1);
        }
        else if (Is(c, EatB))
        {
            reset = true;
            PlaySound(Row.Rig == "quet" ? K.Step : K.Bite, 0);
        }
        else if (Is(c, EatC)) reset = true;
        else if (Is(c, Sleep))
        {
            HoldStill(s);
            PlaySound(K.Sleep, 1);
        }
        else if (Is(c, DieBack))
        {
            s.IsConstrained = true;
            s.IsDead = false;
            PlaySound(K.Atk, 2);
        }
    }

    private bool IsFlying(in Engine.Animation.AnimatorStateInfo state) =>
        Is(state, Flight) || Is(state, FlightGrowl) || Is(state, Glide) || Is(state, GlideGrowl);

    /// <summary>
    /// Dying: held still with the death cues; a dead flyer that is neither on the ground nor in the water, in any
    /// of the death states, is pushed down until it gets there (it never hangs in the air).
    /// </summary>
    private bool Dies(shared s)
    {
        var c = Current;
        bool fall = Is(c, Fall), die1 = Is(c, Die1), die2 = Is(c, Die2);
        if (!fall && !die1 && !die2) return false;
        bool airborne = !s.IsOnGround && !s.IsInWater && !s.IsOnWater;
        if (fall)
        {
            reset = true;
            s.OnLevitation = true;
            if (c.NormalizedTime < 0.1f && Voices.Length > 1 && source.Length > 0) source[0].PlayOneShot(Voices[1], 1f);
        }
        else
        {
            reset = true;
            s.IsConstrained = true;
            if (die2 && forces.StillDeath && !airborne) body!.Velocity = Vector3.Zero;
            if (!s.IsDead)
            {
                if (die1)
                {
                    PlaySound(K.Growl, 1);
                    PlaySound(K.Die, 11);
                }
                else PlaySound(K.Die, 0);
            }
        }
        if (!s.IsInWater && (fall || airborne)) body!.AddForce(-Transform.Up * forces.Fall);
        return true;
    }

    /// <summary>A walking gait on the legs and folded wings.</summary>
    private void Stride(Vector3 along, float force)
    {
        TurnBody(MAXANG);
        Push(along, force);
        StepCues(5, 12);
    }

    /// <summary>A run with the wings beating, toward or away from flight.</summary>
    private void Dash(float force)
    {
        TurnBody(MAXANG);
        Push(Transform.Forward, force);
        StepCues(5, 6);
        Wingbeat(7, 8);
    }

    private void Lift(float force) => body!.AddForce(Transform.Up * (force * Scale));

    private void Wingbeat(int first, int second)
    {
        PlaySound(K.Sniff, first);
        PlaySound(K.Sniff, second);
    }

    /// <summary>Flapping or gliding flight: banked by "Turn", pitched by "Pitch", thrust along the flight axis, sinking when slow.</summary>
    private void Fly(shared s)
    {
        var a = anm!;
        var f = forces;
        s.OnLevitation = true;
        float pitch = a.GetFloat(P.PitchHash);
        flyRoll = Ease(flyRoll, a.GetFloat(P.TurnHash) * 30f, 0.05f);
        flyPitch = Math.Clamp(Ease(flyPitch, pitch * 90f, 0.01f), -35f, 90f);
        TurnBody(MAXANG);
        var b = body!;
        b.AddForce(dir * ((MathF.Abs(pitch * f.ThrustPerPitch) + f.Thrust) * Scale));
        b.AddForce(-Transform.Up * (SinkAt(f.Sink, b.Velocity.Length()) * Scale));
        var c = Current;
        if (Is(c, Flight))
        {
            PlaySound(K.Sniff, 5);
            PlaySound(K.Sniff, 6);
        }
        else if (Is(c, FlightGrowl))
        {
            PlaySound(K.Atk, 2);
            PlaySound(K.Sniff, 5);
        }
        else if (Is(c, GlideGrowl)) PlaySound(K.Growl, 2);
    }

    /// <summary>Hovering: level, lifted against "Pitch", drifting by "Move"; the attack from the hover also lifts off the ground.</summary>
    private void Hover(shared s)
    {
        var a = anm!;
        var f = forces;
        var c = Current;
        s.OnLevitation = true;
        flyRoll = Ease(flyRoll, a.GetFloat(P.TurnHash) * 16f, 0.1f);
        flyPitch = Ease(flyPitch, 0f, 0.1f);
        TurnBody(MAXANG);
        var b = body!;
        b.AddForce(Transform.Up * (f.Lift * Scale * -a.GetFloat(P.PitchHash)));
        bool attack = Is(c, FlyAtk);
        if (attack && s.IsOnGround) Lift(TakeoffLift);
        var drift = DriftFor(a.GetInteger(P.MoveHash));
        if (drift != Vector2.Zero) b.AddForce((Transform.Forward * drift.Y + Transform.Right * drift.X) * (f.Drift * Scale));
        if (attack)
        {
            s.IsAttacking = true;
            PlaySound(K.Atk, 3);
            PlaySound(K.Bite, 8);
        }
        else if (Is(c, StatioGrowl)) PlaySound(K.Atk, Row.Rig == "quet" ? 3 : 2);
        else if (Is(c, IdleD))
        {
            PlaySound(K.Atk, 2);
            PlaySound(K.Step, 10);
        }
        else
        {
            PlaySound(K.Sniff, 5);
            PlaySound(K.Sniff, 6);
        }
    }

}
