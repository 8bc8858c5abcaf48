using Quorvel.Engine.Animation;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The parameter names of the walk scene's creature graphs (<see cref="SpeciesGraph"/>), with their hashes for the
/// per-step reads, and the parameter orders that give each kind of creature its capabilities.
/// </summary>
public static class CreatureParameters
{
    public const string Move = "Move", Idle = "Idle", Turn = "Turn", Pitch = "Pitch", Attack = "Attack", OnGround = "OnGround", Revival = "Revival";

    public static readonly int MoveHash = Animator.StringToHash(Move), IdleHash = Animator.StringToHash(Idle), TurnHash = Animator.StringToHash(Turn),
        PitchHash = Animator.StringToHash(Pitch), AttackHash = Animator.StringToHash(Attack), OnGroundHash = Animator.StringToHash(OnGround),
        RevivalHash = Animator.StringToHash(Revival);

    /// <summary>"Move" values of the animator contract.</summary>
    public const int MoveStand = 0, MoveWalk = 1, MoveRun = 2, MoveJump = 3, MoveBack = -1, MoveSideRight = 10, MoveSideLeft = -10;
    /// <summary>"Idle" value of the dead.</summary>
    public const int Dead = -1;
}
