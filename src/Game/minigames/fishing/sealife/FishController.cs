/*
 * Moves one fish through two phases. While it swims, Update eases it towards TargetPostition and
 * takes turns with the Offset routine: the routine waits and draws an offset, Update plays it out
 * over t and then starts the next wait. MoveToBucket switches to the second phase, where
 * FlyToBucket runs each frame and finally destroys the object.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// One fish: it follows its marker in the group, drifting out around it and back, plays its caught animation when
/// hooked and flies in an arc into the bucket once landed.
/// </summary>
public sealed class FishController : Behaviour
{
    public Transform? TargetPostition;
    public Vector3 PositionOffset;
    public float offsetPositionSpeed = 0.1f;
    public float t, tmp2, tPom, tPom2;
    public bool enablePositionOffset = true;
    public bool bMoveToBucket;
    public bool bScaleWhenCaught;
    public Vector3 caughtPosition, BucketPos;

    private Routine? offset;

    private Animator? Model => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;

    protected override void Start()
    {
        if (enablePositionOffset) offset = StartRoutine(Offset(Random.Range(1f, 2f)));
        var model = Model;
        if (model is not null) model.Speed = Random.Range(0.9f, 1.1f);
    }

    private IEnumerator Offset(float wait)
    {
        yield return new WaitSeconds(wait);
        Vector2 point;
        // Redraws until the point lies 2 to 3 units from the centre, so every drift has a clear
        // length.
        do point = Random.InsideUnitCircle() * 3f; while (point.Length() < 2f);
        PositionOffset = new Vector3(point, 0f);
        enablePositionOffset = true;
        t = 0f;
        offset = null;
    }

    protected override void Update()
    {
        // Tested before the pause, so a landed fish finishes its flight even while the game is
        // paused.
        if (bMoveToBucket) { FlyToBucket(); return; }
        if (Gameplay.bPause || !TargetPostition.IsAlive()) return;
        var goal = TargetPostition!.Position;
        if (!enablePositionOffset)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Min(1f, Time.DeltaTime * 3f));
            return;
        }
        t += Time.DeltaTime * offsetPositionSpeed;
        if (t >= 1f)
        {
            enablePositionOffset = false;
            if (offset is not null) StopRoutine(offset);
            offset = StartRoutine(Offset(Random.Range(2f, 4f)));
            t = 1f;
        }
        // t(1 − t) is 0 at both ends and 0.25 at t = 0.5, so an offset of 2 to 3 units shifts the
        // goal by 0.5 to 0.75 at most and fades out without a jump; at speed 0.1 this takes 10 s.
        tPom = t * (1f - t);
        Transform.Position = Vector3.Lerp(Transform.Position, goal + PositionOffset * tPom, Math.Min(1f, Time.DeltaTime));
    }

    private void FlyToBucket()
    {
        tmp2 += Time.DeltaTime * 3f;
        if (tmp2 >= 1f) { Destroy(GameObject); return; }
        // The arc peaks halfway, at 3 × 0.5 × 0.5 = 0.75 units; the whole flight lasts a third of
        // a second.
        tPom2 = 3f * tmp2 * (1f - tmp2);
        Transform.Position = Vector3.Lerp(caughtPosition, BucketPos, tmp2) + new Vector3(0f, tPom2, 0f);
    }

    /// <summary>Hooked: the caught animation plays and a new group swims in from a side.</summary>
    public void FishCaught()
    {
        Model?.SetBool(SeaLifeGraphs.Caught, true);
        if (AllFishesController.Instance.IsAlive()) AllFishesController.Instance!.InstantiateFishPrefab_Outside();
    }

    public void MoveToBucket(Transform bucket)
    {
        // Both ends of the flight are read once, so it does not follow a bucket that moves later.
        caughtPosition = Transform.Position;
        Transform.SetParent(bucket, true);
        BucketPos = bucket.Position + new Vector3(0f, 0.8f, 0f);
        t = tmp2 = tPom2 = 0f;
        bMoveToBucket = true;
        Enabled = true;
    }
}
