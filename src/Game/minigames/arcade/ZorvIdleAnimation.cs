/*
 * Runs a figure's clips as two chained routines: Intro plays the first clip to its end and fades
 * to the idle, then RandomExtras keeps breaking the idle with a randomly chosen clip. Start
 * registers the clips first, because both routines play them by name.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>A menu figure's life: its first clip, then its idle with a random extra every few seconds.</summary>
public sealed class ZorvIdleAnimation : Behaviour
{
    public AnimationClip? firstAnimation, idleAnimation;
    public AnimationClip?[] randomAnimations = [];
    public Vector2 randomAnimationDelay = new(3f, 10f);
    public float animationDelay;

    private ClipAnimation? clips;

    protected override void Start()
    {
        clips = GetComponent<ClipAnimation>();
        if (clips is not null)
        {
            foreach (var clip in new[] { firstAnimation, idleAnimation })
                if (clip is not null && clips[clip.Name] is null) clips.AddClip(clip);
            foreach (var clip in randomAnimations)
                if (clip is not null && clips[clip.Name] is null) clips.AddClip(clip);
        }
        StartRoutine(Intro());
    }

    private IEnumerator Intro()
    {
        // Without a clip player the routine ends here, so the extras never start either.
        if (clips is null) yield break;
        if (firstAnimation is not null)
        {
            clips.Play(firstAnimation.Name);
            yield return new WaitSeconds(firstAnimation.Length);
        }
        if (idleAnimation is not null) clips.CrossFade(idleAnimation.Name);
        // The extras need at least one slot, or the pick below would come out as -1.
        if (randomAnimations.Length > 0) StartRoutine(RandomExtras());
    }

    private IEnumerator RandomExtras()
    {
        while (clips.IsAlive())
        {
            animationDelay = Random.Range(randomAnimationDelay.X, randomAnimationDelay.Y);
            yield return new WaitSeconds(animationDelay);
            // The cap covers a random value of exactly 1: with three clips 0.5 picks index 1,
            // while 1 would give 3 and is held at 2.
            int pick = Math.Min((int)(Random.Value * randomAnimations.Length), randomAnimations.Length - 1);
            var clip = randomAnimations[pick];
            // An empty slot leaves the idle running and goes on to a fresh delay.
            if (clip is null) continue;
            clips!.CrossFade(clip.Name, 0.2f);
            // Waiting out the extra before fading back means the next delay starts counting only
            // after it has played.
            yield return new WaitSeconds(clip.Length);
            if (idleAnimation is not null) clips.CrossFade(idleAnimation.Name);
        }
    }
}
