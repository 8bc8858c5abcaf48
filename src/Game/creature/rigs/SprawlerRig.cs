/*
 * Moves and poses four-limbed sprawling bodies, with one switch, taken from the row's mobility,
 * between land walkers and the amphibian. Bound caches the bones and the state chain, so it has to
 * run before the other steps have anything to work on. Medium sets the flags, drags and push
 * direction from water, ground or air; Legs then relies on its OnLevitation flag. BendBody turns
 * the eased angles (swimPitch, swimX, swimY, tailX) into bone bends.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>Low sprawling bodies planted by `ConvexQuadIK`; the amphibian swims with its back and tail and pitches its whole body in water.</summary>
public abstract class SprawlerRig : SpeciesRig
{
    public float swimX, swimY, swimPitch;
    private Transform? root;
    private Transform[] legs = [];
    private ChainRow[] chain = [];
    private bool amphibian;

    protected override void Bound()
    {
        amphibian = Row.Mobility == Mobility.Swims;
        if (amphibian && shared is not null) shared.IsAnphibian = true;
        root = Bone("Root");
        legs = BonesOf(FourLimbs);
        chain = ChainTables.For(Row);
    }

    protected override void Chain(shared s) => RunRows(chain, s);

    /// <summary>
    /// "Pitch" is scaled to degrees: 0.5 aims the body at 45.
    /// </summary>
    protected override void EaseSwimPitch(float rate) => swimPitch = Ease(swimPitch, anm!.GetFloat(P.PitchHash) * 90f, rate);

    protected override void ClearFlags(shared s)
    {
        s.IsAttacking = false;
        s.IsJumping = false;
    }

    /// <summary>
    /// The amphibian's cases are tested in order: in water, then on ground or surface, then in the
    /// air. A body in the water returns early and never gets the heavier drag of 4.
    /// </summary>
    protected override void Medium(shared s, Rigidbody b)
    {
        if (!amphibian)
        {
            base.Medium(s, b);
            return;
        }
        float h = Transform.Position.Y;
        var up = Transform.Up;
        dir = root?.Right ?? Transform.Forward;
        if (s.IsInWater)
        {
            s.OnLevitation = true;
            s.CanSwim = true;
            anm!.SetBool(P.OnGroundHash, false);
            b.Mass = 1f;
            b.Drag = b.AngularDrag = 0.5f;
            // The eased value starts from this step's dir.Y and is not stored, so the push does
            // not build up from one step to the next.
            if (s.IsOnWater && MediumForces) b.AddForce(-up * Ease(dir.Y, Scale * 128f, 0.25f));
            return;
        }
        b.Mass = 1f;
        b.Drag = b.AngularDrag = 4f;
        if (s.IsOnGround || s.IsOnWater)
        {
            anm!.SetBool(P.OnGroundHash, true);
            // Both flags follow IsOnWater: afloat the legs hang free, on dry ground Legs plants
            // them.
            s.OnLevitation = s.CanSwim = s.IsOnWater;
            dir = Transform.Forward;
            // Acts as a spring toward posY: half a unit below it pushes up with 32, half a unit
            // above pushes down with 32.
            if (MediumForces) b.AddForce(up * ((s.posY - h) * 64f));
        }
        else if (MediumForces) b.AddForce(-up * 128f);
    }

    /// <summary>Whether the medium step pushes the body (a rig) or only sets its flags and drags (the child's mover pushes it).</summary>
    protected virtual bool MediumForces => true;

    protected override void Relaxed(shared s)
    {
        if (!amphibian) return;
        anm!.SetFloat(P.PitchHash, Ease(anm.GetFloat(P.PitchHash), 0f, 0.025f));
        swimPitch = Ease(swimPitch, 0f, 0.025f);
    }

    protected override void BendBody(shared s)
    {
        float turn = anm!.GetFloat(P.TurnHash);
        if (!amphibian)
        {
            // The roll grows with both angles together and is zero when either is: spineY 10 and
            // spineX 10 with MAXYAW 20 give 5. MAXYAW must not be zero.
            float c = spineY * spineX / MAXYAW;
            foreach (var bone in Run("Neck")) Bend(bone, -spineY, c, spineX);
            Bend(Bone("Head"), -spineY, c, spineX);
            tailX = Ease(tailX, turn * MAXYAW * 0.5f, EaseRate);
            BendRun(Run("Tail"), 0f, 0f, -tailX);
            return;
        }
        float pitch = anm.GetFloat(P.PitchHash);
        if (s.IsInWater)
        {
            // The back arches only while the body is 60 degrees or more from its aim. With "Pitch"
            // at 1 the aim is 90: at 20 the wave eases toward -6, at 31 it eases back to 0.
            swimY = MathF.Abs(swimPitch - pitch * 90f) < 60f ? Ease(swimY, 0f, 0.025f) : Ease(swimY, pitch * -6f, 0.05f);
            swimX = Ease(swimX, turn * -10f, 0.25f);
        }
        else
        {
            swimPitch = Ease(swimPitch, 0f, 0.025f);
            swimY = Ease(swimY, 0f, 0.025f);
            swimX = Ease(swimX, 0f, 0.025f);
        }
        // The clamp limits the bend only; swimPitch itself keeps its value.
        Bend(root, 0f, Math.Clamp(swimPitch, -90f, 90f), 0f);
        foreach (var bone in Run("Neck")) Bend(bone, 0f, spineY - swimY, spineX);
        Bend(Bone("Head"), 0f, spineY - swimY, spineX);
        BendRun(Run("Spine"), 0f, -swimY, -swimX);
        tailX = Ease(tailX, turn * MAXYAW * 0.5f, EaseRate);
        BendRun(Run("Tail"), -swimY, 0f, -tailX);
    }

    protected override void Legs(shared s)
    {
        if (amphibian && s.OnLevitation) return;
        // The solver takes three bones for each of four limbs; with any other count the legs keep
        // the animated pose.
        if (legs.Length == 12) s.ConvexQuadIK(legs[0], legs[1], legs[2], legs[3], legs[4], legs[5], legs[6], legs[7], legs[8], legs[9], legs[10], legs[11]);
    }
}
