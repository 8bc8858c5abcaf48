using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes.Walk;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The stick's turn and the dash of the child's creature, one rule for every player mover, worked on the mover's own
/// public fields (the game reads them on the mover): the dash button launches a dash in water at eight times the
/// cruising speed toward a ship ahead, the body faces a visible target, the speed falls back by twice cruising per
/// second and the dash ends at cruising, or at once on reaching land.
/// </summary>
internal ref struct PlayerControls
{
    /// <summary>A dash starts at this many times the cruising speed.</summary>
    public const float Factor = 8f;
    /// <summary>Trail particles per second while a dash runs.</summary>
    public const float TrailRate = 100f;

    private readonly SpeciesRig mover;
    private readonly float velocity;
    private readonly ParticleSystem? trail;
    private ref bool isDash;
    private ref float velocityCurrent;
    private ref Transform? target;
    private ref ShipAI? ship;
    private ref float turnAmount;

    public PlayerControls(SpeciesRig mover, float velocity, ParticleSystem? trail, ref bool isDash, ref float velocityCurrent,
        ref Transform? target, ref ShipAI? ship, ref float turnAmount)
    {
        this.mover = mover;
        this.velocity = velocity;
        this.trail = trail;
        this.isDash = ref isDash;
        this.velocityCurrent = ref velocityCurrent;
        this.target = ref target;
        this.ship = ref ship;
        this.turnAmount = ref turnAmount;
    }

    /// <summary>
    /// The frame's part: the button starts a dash (in water only), a dash faces its ship and slows to its end. True
    /// when the stick is off centre, its sideways push then the turn amount the mover turns by.
    /// </summary>
    public bool Update(ControllerInput controls)
    {
        if (controls.GetActionDown(5) && !isDash && mover.shared is { IsInWater: true }) Start();
        if (isDash) FaceTarget();
        if (velocityCurrent > velocity) velocityCurrent -= 2f * velocity * Time.DeltaTime;
        else if (isDash) End(resetMove: true);
        var stick = controls.Stick;
        if (stick.X == 0f && stick.Y == 0f) return false;
        turnAmount = stick.X;
        return true;
    }

    private void Start()
    {
        isDash = true;
        velocityCurrent = velocity * Factor;
        if (trail is not null) trail.EmissionRate = TrailRate;
        mover.anm?.SetInteger(P.MoveHash, P.MoveRun);
        // Without a ship service the dash simply runs straight ahead.
        target = ShipControl.Instance?.GetTarget(mover.Transform);
        ship = target?.GameObject.GetComponent<ShipAI>();
    }

    /// <summary>Ends the dash; <paramref name="resetMove"/> also puts the speed back to cruising and the animator at rest.</summary>
    public void End(bool resetMove)
    {
        isDash = false;
        if (trail is not null) trail.EmissionRate = 0f;
        target = null;
        ship = null;
        if (!resetMove) return;
        velocityCurrent = velocity;
        mover.anm?.SetInteger(P.MoveHash, P.MoveStand);
    }

    /// <summary>Faces a visible dash target at once, pitch included.</summary>
    public void FaceTarget()
    {
        if (!target.IsAlive() || ship is null || ship.ShipRender is not { IsVisible: true }) return;
        var to = target!.Position - mover.Transform.Position;
        if (to.LengthSquared() > 1e-6f) mover.Transform.Rotation = Rotations.LookRotation(to);
    }

    /// <summary>A dash ends on reaching land.</summary>
    public void Touched(Collision col)
    {
        if (isDash && col.GameObject.Tag == WalkWorld.LandTag) End(resetMove: false);
    }
}
