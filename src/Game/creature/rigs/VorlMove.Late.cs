/*
 * Poses the long-necked swimmer each frame. Bound collects neck and head once; LateUpdate sets the
 * look limits, runs one of three cases (hit, held straight, biting), then bends root, neck, back
 * and tail before the ground probe and hand-over. The root's pitch comes from swimPitch, which the
 * state chain also eases.
 */
using Quorvel.Engine.Core;
using static Quorvel.Game.Creature.Rigs.StateNames;
using P = Quorvel.Game.Art.Creatures.CreatureParameters;

namespace Quorvel.Game.Creature.Rigs;

public sealed partial class VorlMove
{
    /// <summary>The sideways and up-down aim of neck and head while biting (degrees).</summary>
    public float spineX2, spineY2;

    /// <summary>
    /// Neck bones first and the head last if there is one, so a single BendRun bends them as one
    /// run.
    /// </summary>
    private Transform[] neckAndHead = [];

    protected override void Bound()
    {
        base.Bound();
        var list = new List<Transform>(Run("Neck"));
        if (Bone("Head") is { } head) list.Add(head);
        neckAndHead = list.ToArray();
    }

    protected override void LateUpdate()
    {
        if (shared is not { IsActive: true } s || anm is null) return;
        s.crouch_max = 0f;
        s.ang_t = 0.025f;
        s.yaw_max = 25f;
        s.pitch_max = 12f;
        var head = Bone("Head");
        bool biting = Is(anm.GetCurrentAnimatorStateInfo(0), SwimFastAtk) || Is(anm.GetCurrentAnimatorStateInfo(0), SwimAtk);
        float turn = anm.GetFloat(P.TurnHash), pitch = anm.GetFloat(P.PitchHash);
        // A hit outranks the other two cases, so relaxing and aiming pause until it has run out.
        // It drops by one a frame: from 3 the head's first child bends by 2, 1 and 0. The exact
        // test against zero needs whole numbers.
        if (s.lastHit != 0f)
        {
            s.lastHit -= 1f;
            if (head is not null && head.ChildCount > 0) Bend(head.GetChild(0), -s.lastHit, 0f, 0f);
        }
        else if (reset)
        {
            // The eased values also go into turn and pitch, so the waves below use them in this
            // same frame.
            anm.SetFloat(P.TurnHash, turn = Ease(turn, 0f, 0.025f));
            anm.SetFloat(P.PitchHash, pitch = Ease(pitch, 0f, 0.025f));
            swimPitch = Ease(swimPitch, 0f, 0.025f);
        }
        else if (biting)
        {
            s.TargetLooking(spineX2, spineY2, 0f);
            spineX2 = Ease(spineX2, s.spineX_T, 0.05f);
            spineY2 = Ease(spineY2, s.spineY_T, 0.05f);
        }
        if (head is not null) s.fixedHeadPos = head.Position;
        Bend(root, -Math.Clamp(swimPitch, -90f, 90f), 0f, 0f);
        bool calm = MathF.Abs(swimPitch - pitch * 90f) < 60f;
        spineY = Ease(spineY, calm ? 0f : pitch * -6f, calm ? 0.025f : 0.05f);
        spineX = Ease(spineX, turn * -10f, 0.25f);
        // The first angle combines both aims and vanishes when either is zero: 6 and 10 give -5.
        if (biting) BendRun(neckAndHead, -spineY2 * spineX2 / 12f, -spineY2, -spineX2);
        else if (spineY2 != 0f || spineX2 != 0f)
        {
            // Once aimed, the neck relaxes by a twentieth a frame and follows the back again only when straight.
            spineY2 = Ease(spineY2, 0f, 0.05f);
            spineX2 = Ease(spineX2, 0f, 0.05f);
            BendRun(neckAndHead, -spineY2, 0f, -spineX2);
        }
        else
        {
            spineY2 = Ease(spineY2, spineY, 0.05f);
            spineX2 = Ease(spineX2, spineX, 0.05f);
            BendRun(neckAndHead, spineY, 0f, spineX);
        }
        BendRun(Run("Spine"), spineY, 0f, spineX);
        // The tail takes the back's wave with both signs turned, so it swings against the back.
        BendRun(Run("Tail"), -spineY, 0f, -spineX);
        s.GetGroundAlt(false, 0f);
        HandOver(s);
    }
}
