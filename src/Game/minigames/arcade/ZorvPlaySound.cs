using System.Collections;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>Plays a one-shot on the tagged sound object's source at start, after an optional delay.</summary>
public sealed class ZorvPlaySound : Behaviour
{
    public AudioClip? sound;
    public bool playOnStart = true;
    public float playDelay;
    public string soundSourceTag = ArcadeNames.GameControllerTag;

    protected override void Start()
    {
        if (playOnStart) StartRoutine(PlayLater());
    }

    private IEnumerator PlayLater()
    {
        if (soundSourceTag.Length == 0 || sound is null) yield break;
        if (playDelay > 0f) yield return new WaitSeconds(playDelay);
        TouchFunctions.PlayOn(GameObject.FindWithTag(soundSourceTag), sound);
    }
}
