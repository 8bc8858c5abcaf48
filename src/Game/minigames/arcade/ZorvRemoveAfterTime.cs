/*
 * Waits out a lifetime in one coroutine begun by Start, plays the removal clip if there is one,
 * then leaves the effect and destroys the object.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>Removes its object after a while, with a removal clip and an effect when set.</summary>
public sealed class ZorvRemoveAfterTime : Behaviour
{
    public float removeAfterTime = 10f;
    public AnimationClip? removeAnimation;
    public GameObject? removeEffect;

    protected override void Start() => StartRoutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        var clips = GetComponent<ClipAnimation>();
        if (removeAnimation is not null && clips is not null)
        {
            if (clips[removeAnimation.Name] is null) clips.AddClip(removeAnimation);
            // The clip counts as part of the lifetime: 8 seconds with a 0.5 second clip waits 7.5,
            // then plays.
            removeAfterTime -= removeAnimation.Length;
        }
        // A clip longer than the lifetime would give a negative wait; it becomes zero and the clip
        // still plays in full.
        yield return new WaitSeconds(Math.Max(0f, removeAfterTime));
        if (removeAnimation is not null && clips is not null)
        {
            clips.Play(removeAnimation.Name);
            yield return new WaitSeconds(removeAnimation.Length);
        }
        if (removeEffect is not null) GameObject.Instantiate(removeEffect, Transform.Position, System.Numerics.Quaternion.Identity);
        GameObject.Destroy(GameObject);
    }
}
