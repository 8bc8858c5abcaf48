/*
 * Volume changes spread over frames, run as routines of the sound service. FadeOut ends in a
 * stopped source, while Duck leaves it playing; both put back the volume they found.
 */
using System.Collections;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Brenquist;

public sealed partial class SoundManager
{
    /// <summary>Ducks a source while a jingle of the given length plays, then puts its volume back.</summary>
    public void FadeOutAndIn(AudioSource? source, float time)
    {
        if (source.IsAlive()) StartRoutine(Duck(source!, time));
    }

    private IEnumerator FadeOut(AudioSource source, float step)
    {
        // A second fade started halfway would remember an already lowered volume, so the home
        // music returns to its recorded level instead.
        float remembered = source == MenuMusic ? OriginalMusicVolume : source.Volume;
        while (source.IsAlive() && source.Volume > 0.05f)
        {
            source.Volume = MathF.Max(0f, source.Volume - step);
            yield return null;
        }
        if (!source.IsAlive()) yield break;
        // Stop comes before the volume is restored, or the last moment would sound at full level.
        source.Stop();
        source.Volume = remembered;
    }

    private static IEnumerator Duck(AudioSource source, float time)
    {
        float remembered = source.Volume, t = 0f;
        while (t < 0.5f && source.IsAlive())
        {
            t += Time.DeltaTime;
            source.Volume = Math.Clamp(source.Volume * (0.5f - t) * 2f, 0f, 1f);
            yield return null;
        }
        t = 0f;
        // A 5 second jingle waits 2 seconds here; 3 seconds or less skips the wait.
        if (time - 3f > 0f) yield return new WaitSeconds(time - 3f);
        while (t < 0.5f && source.IsAlive())
        {
            t += Time.DeltaTime;
            source.Volume = Math.Clamp(t * source.Volume * 2f, 0f, 1f);
            yield return null;
        }
        if (source.IsAlive()) source.Volume = remembered;
    }
}
