/*
 * Runs one pickup from its appearance to its collection. Start finds the sound object, registers
 * the clips and hands them to the Appear routine, which plays the spawn clip and then the idle
 * one. OnTriggerEnter works independently of that routine and answers the first touch by an object
 * with the wanted tag.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Tovakrin.Types;

namespace Tovakrin;

/// <summary>A pickup: pops up, idles, and acts once when the figure touches it.</summary>
public sealed class ZorvItem : Behaviour
{
    public Transform? thisTransform;
    public string touchTargetTag = ArcadeNames.PlayerTag;
    public TouchFunction[] touchFunctions = [];
    public GameObject? pickupEffect;
    public bool removeOnPickup = true;
    public bool isPickedUp;
    public AnimationClip? spawnAnimation, idleAnimation;
    public AudioClip? soundPickup;
    public string soundSourceTag = ArcadeNames.GameControllerTag;
    public GameObject? soundSource;
    public bool isSpawning = true;

    protected override void Start()
    {
        thisTransform = Transform;
        if (!soundSource.IsAlive() && soundSourceTag.Length > 0) soundSource = GameObject.FindWithTag(soundSourceTag);
        var clips = GetComponent<ClipAnimation>();
        if (clips is not null)
        {
            // Appear plays clips by name, so both must be registered first; a clip already held
            // under that name is kept.
            if (spawnAnimation is not null && clips[spawnAnimation.Name] is null) clips.AddClip(spawnAnimation);
            if (idleAnimation is not null && clips[idleAnimation.Name] is null) clips.AddClip(idleAnimation);
        }
        StartRoutine(Appear(clips));
    }

    private IEnumerator Appear(ClipAnimation? clips)
    {
        if (clips is null) yield break;
        if (spawnAnimation is not null)
        {
            clips.Stop();
            clips.Play(spawnAnimation.Name);
            // The wait lasts the whole spawn clip, because the Stop below would otherwise cut it
            // short.
            yield return new WaitSeconds(spawnAnimation.Length);
            isSpawning = false;
        }
        if (idleAnimation is not null)
        {
            clips.Stop();
            clips.CrossFade(idleAnimation.Name);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The flag is set before anything is sent, so another touch while the object still exists
        // cannot score twice.
        if (isPickedUp || other.GameObject.Tag != touchTargetTag) return;
        isPickedUp = true;
        TouchFunctions.Run(touchFunctions, Transform, other.GameObject);
        if (pickupEffect is not null) GameObject.Instantiate(pickupEffect, Transform.Position, System.Numerics.Quaternion.Identity);
        if (removeOnPickup) GameObject.Destroy(GameObject);
        // The sound plays on another object's source, so it does not depend on this object, which
        // may just have been destroyed.
        TouchFunctions.PlayOn(soundSource, soundPickup);
    }
}
