using Quorvel.Engine.Core;
using Tovakrin.Types;

namespace Tovakrin;

/// <summary>Sends a pickup's or an enemy's touch messages: to the toucher, to the first object of a tag, or nowhere.</summary>
public static class TouchFunctions
{
    public static void Run(TouchFunction[] functions, Transform self, GameObject toucher)
    {
        foreach (var f in functions)
        {
            if (f.functionName.Length == 0 || f.targetTag.Length == 0) continue;
            if (f.targetTag == TouchFunction.TouchTarget)
                toucher.SendMessage(f.functionName, self, SendMessageOptions.DontRequireReceiver);
            else
                GameObject.FindWithTag(f.targetTag)?.SendMessage(f.functionName, f.functionParameter, SendMessageOptions.DontRequireReceiver);
        }
    }

    /// <summary>The one-shot player of a sound object: its audio source, when both exist.</summary>
    public static void PlayOn(GameObject? soundSource, Quorvel.Engine.Audio.AudioClip? clip)
    {
        var source = soundSource.IsAlive() ? soundSource!.GetComponent<Quorvel.Engine.Audio.AudioSource>() : null;
        if (clip is not null && source is not null) source.PlayOneShot(clip);
    }
}
