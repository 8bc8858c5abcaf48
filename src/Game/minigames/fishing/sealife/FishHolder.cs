/*
 * Swims the group along straight legs: Start delays the first NewLeg by 0.1 s, then Update
 * advances timeMove from 0 to 1 and asks for another leg at the end. SwimLeg.Draw supplies both
 * ends and the rate.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>A fish group: it swims from one random point of the fishing area to the next, its fish facing the way it goes.</summary>
public sealed class FishHolder : Behaviour
{
    public Vector3 TargetPosition, TargetPositionOld;
    public float speedMax = 0.8f, speedMin = 0.3f;
    public float speed = 0.4f;
    public float timeMove;
    public bool WaitAnimationRotateFish = true;
    public float animRotateDuration = 1f;

    private bool moving;

    protected override void Start()
    {
        TargetPosition = TargetPositionOld = Transform.Position;
        Invoke(nameof(NewLeg), 0.1f);
    }

    protected override void Update()
    {
        if (!moving || Gameplay.bPause) return;
        if (timeMove >= 1f) { NewLeg(); return; }
        // After a draw, speed is the share of the leg covered per second: 0.4 units per second
        // over 4 units gives 0.1, so 10 s.
        timeMove += Time.DeltaTime * speed;
        Transform.Position = Vector3.Lerp(TargetPositionOld, TargetPosition, Math.Min(timeMove, 1f));
    }

    public void NewLeg()
    {
        moving = true;
        (TargetPosition, TargetPositionOld, speed, timeMove) = SwimLeg.Draw(Transform.Position, speedMin, speedMax, Random);
        // A leg of no length begins at 1: the fish keep their facing and the next unpaused Update
        // draws again.
        if (timeMove >= 1f) return;
        var facing = TargetPosition.X > TargetPositionOld.X ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.GetComponent<FishController>() is not null) child.LocalScale = facing;
        }
    }
}
