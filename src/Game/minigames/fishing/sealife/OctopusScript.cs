/*
 * Moves the octopus in fixed steps, where following CopyPos takes precedence over roaming. Roaming
 * advances timeMove along a leg from SwimLeg and calls NewLeg at its end. OctopusCaught stops the
 * roaming, and OctopusCaughtEnd parks the animal at HideX and starts Return, which sets it
 * swimming again after 5 s.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>The octopus: it roams the fishing area leg by leg; hooked, it follows the line, then hides off the left side for a while.</summary>
public sealed class OctopusScript : Behaviour
{
    public Animator? AnimOctopus;
    public Transform? CopyPos;
    public bool bCopyPos;
    public bool bMoving = true;
    public Vector3 TargetPosition, TargetPositionOld;
    public float speedMax = 0.8f, speedMin = 0.3f, speed = 0.4f, timeMove;
    public float HideX = -16f;

    protected override void Start()
    {
        AnimOctopus = GetComponent<Animator>();
        TargetPosition = TargetPositionOld = Transform.Position;
        // Until this fires, both ends of the leg are the start position, so the octopus stands
        // still.
        Invoke(nameof(NewLeg), 0.1f);
    }

    protected override void FixedUpdate()
    {
        if (Gameplay.bPause) return;
        float step = Time.FixedDeltaTime;
        if (bCopyPos)
        {
            // The share is capped at 1 so that a long step lands on the line's point instead of
            // overshooting it.
            if (CopyPos.IsAlive()) Transform.Position = Vector3.Lerp(Transform.Position, CopyPos!.Position, Math.Min(1f, step * 10f));
            return;
        }
        if (!bMoving) return;
        if (timeMove >= 1f) { NewLeg(); return; }
        timeMove += step * speed;
        Transform.Position = Vector3.Lerp(TargetPositionOld, TargetPosition, Math.Min(timeMove, 1f));
    }

    public void NewLeg()
    {
        (TargetPosition, TargetPositionOld, speed, timeMove) = SwimLeg.Draw(Transform.Position, speedMin, speedMax, Random);
    }

    public void OctopusCaught()
    {
        AnimOctopus?.SetTrigger(SeaLifeGraphs.OctopusCaught);
        bMoving = false;
    }

    public void OctopusCaughtEnd()
    {
        CopyPos = null;
        bCopyPos = false;
        bMoving = false;
        var fishes = AllFishesController.Instance;
        // The hiding height is random within the fishing area, or the present height when no
        // controller is alive.
        float y = fishes.IsAlive() ? fishes!.RandomPoint().Y : Transform.Position.Y;
        Transform.Position = new Vector3(HideX, y, 0f);
        StartRoutine(Return());
    }

    private IEnumerator Return()
    {
        AnimOctopus?.SetTrigger(SeaLifeGraphs.OctopusSwim);
        yield return new WaitSeconds(5f);
        // Needed before roaming resumes: the new leg starts at the hiding place, whereas the old
        // one would snap the octopus back into the area.
        NewLeg();
        CopyPos = null;
        bCopyPos = false;
        bMoving = true;
    }

    public void DecreaseActivationTime() { }

    public void ActivateOctopus1() { }
}
