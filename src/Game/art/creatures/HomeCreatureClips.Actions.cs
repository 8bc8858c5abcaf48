/*
 * Builds the clips of the numbered actions, of talking and listening, and of the bites and the
 * repeat nod, as curves over seconds on the skeleton's bones. Make, in the same class, runs both
 * iterators in turn, and Cached files each finished clip under its HomeStates name.
 * HomeCreatureGraph looks the clips up by those names, so leaving one out makes the graph's build
 * throw.
 */
using static Quorvel.Game.Art.Creatures.ClipMaker;

namespace Quorvel.Game.Art.Creatures;

public static partial class HomeCreatureClips
{
    private static IEnumerable<ClipMaker> Actions(CreatureSkeleton s)
    {
        var roar = new ClipMaker(s, HomeStates.Action1, 2.5f, false);
        LookUp(roar, s, t => -40f * Bell(t, 0f, 2.4f));
        roar.Rotate(s.Jaw, t => 35f * Bell(t, 0.4f, 2.2f));
        roar.Rotate(s.Head, t => -20f * Bell(t, 0f, 2.4f), t => 10f * Bell(t, 0.6f, 2f) * Wave(roar.Phase(t), 6f));
        Limbs(roar, s, t => 30f * Bell(t, 0.3f, 2.2f));
        yield return roar;

        // The turn is done at 2.3 s and Smooth01 then holds it at 360 degrees, the starting pose
        // again, so the graph's exit at 0.95 of the clip (2.375 s) blends to idle with no turn
        // left to unwind.
        var spin = new ClipMaker(s, HomeStates.Action2, 2.5f, false);
        spin.Rotate(s.Root, null, t => 360f * Smooth01(t / 2.3f));
        Tail(spin, s, t => 0f, t => -40f * Bell(t, 0f, 2.3f));
        Limbs(spin, s, t => 35f * Bell(t, 0f, 2.4f));
        yield return spin;

        var flip = new ClipMaker(s, HomeStates.Action3, 2f, false);
        flip.Rotate(s.Root, t => -360f * Smooth01(t / 1.9f));
        foreach (var b in s.Spine) flip.Rotate(b, t => -10f * Bell(t, 0f, 1.9f));
        Tail(flip, s, t => -30f * Bell(t, 0f, 1.9f), t => 0f);
        yield return flip;

        // The graph runs this straight after the flip. The quarter offset keeps the roll out of
        // step with the yaw, so the body circles instead of rocking along one line.
        var wiggle = new ClipMaker(s, HomeStates.Action3Part1, 1.5f, false);
        wiggle.Rotate(s.Root, null, t => 20f * Bell(t, 0f, 1.5f) * Wave(wiggle.Phase(t), 3f), t => 15f * Bell(t, 0f, 1.5f) * Wave(wiggle.Phase(t), 3f, 0.25f));
        Tail(wiggle, s, t => 0f, t => 40f * Wave(wiggle.Phase(t), 3f));
        yield return wiggle;

        var bow = new ClipMaker(s, HomeStates.Action3Part2, 1.5f, false);
        LookUp(bow, s, t => 40f * Bell(t, 0f, 1.5f));
        Tail(bow, s, t => -45f * Bell(t, 0f, 1.5f), t => 0f);
        yield return bow;

        var shake = new ClipMaker(s, HomeStates.Action4, 2f, false);
        LookSide(shake, s, t => 35f * Bell(t, 0f, 2f) * Wave(shake.Phase(t), 5f));
        shake.Rotate(s.Jaw, t => 12f * Bell(t, 0.5f, 1.8f));
        yield return shake;

        var wave = new ClipMaker(s, HomeStates.Action5, 2f, false);
        Limbs(wave, s, t => 60f * Bell(t, 0f, 2f) * Wave(wave.Phase(t), 4f));
        wave.Move(s.Root, null, t => 0.25f * MathF.Abs(Wave(wave.Phase(t), 2f)) * Bell(t, 0f, 2f), null);
        wave.Rotate(s.Jaw, t => 15f * Bell(t, 0.2f, 1.8f));
        yield return wave;

        var dance = new ClipMaker(s, HomeStates.Action20, 4f, false);
        dance.Rotate(s.Root, t => 10f * Wave(dance.Phase(t), 4f), t => 40f * Wave(dance.Phase(t), 2f), t => 30f * Wave(dance.Phase(t), 4f, 0.25f));
        Limbs(dance, s, t => 50f * Wave(dance.Phase(t), 8f));
        Tail(dance, s, t => 0f, t => 45f * Wave(dance.Phase(t), 4f));
        dance.Move(s.Root, null, t => 0.2f * MathF.Abs(Wave(dance.Phase(t), 4f)), null);
        dance.Rotate(s.Jaw, t => 15f * MathF.Abs(Wave(dance.Phase(t), 8f)));
        yield return dance;
    }

    /// <summary>
    /// Speak and Listen loop because the graph leaves them when a bool clears, at no set time; the
    /// bites and the nod play once and leave by exit time.
    /// </summary>
    private static IEnumerable<ClipMaker> Talks(CreatureSkeleton s)
    {
        var speak = new ClipMaker(s, HomeStates.Speak, 0.5f, true);
        speak.Rotate(s.Jaw, t => 22f * MathF.Abs(Wave(speak.Phase(t), 1f)));
        speak.Rotate(s.Head, t => -6f * Wave(speak.Phase(t)), null, t => 4f * Wave(speak.Phase(t), 1f, 0.25f));
        yield return speak;

        // Each neck bone takes the full 5 degrees, not a share of it, so a longer neck lifts
        // further: three bones give 15.
        var listen = new ClipMaker(s, HomeStates.Listen, 2f, true);
        listen.Rotate(s.Head, t => -8f, null, t => 16f * Wave(listen.Phase(t)));
        foreach (var n in s.Neck) listen.Rotate(n, t => -5f);
        yield return listen;

        var eat = new ClipMaker(s, HomeStates.Eat, 0.5f, false);
        eat.Rotate(s.Jaw, t => 30f * Bell(t, 0f, 0.35f));
        eat.Rotate(s.Head, t => 8f * Bell(t, 0.2f, 0.5f));
        yield return eat;

        // Negative pitch looks up. The two Bells meet at 0.45 s, so the head is thrown up first
        // and only then comes down.
        var lunge = new ClipMaker(s, HomeStates.Eat2, 0.8f, false);
        lunge.Rotate(s.Jaw, t => 40f * Bell(t, 0f, 0.5f));
        LookUp(lunge, s, t => -15f * Bell(t, 0f, 0.45f) + 10f * Bell(t, 0.45f, 0.8f));
        yield return lunge;

        var toss = new ClipMaker(s, HomeStates.Eat3, 1.2f, false);
        LookSide(toss, s, t => 40f * Bell(t, 0f, 1.2f) * Wave(toss.Phase(t), 3f));
        yield return toss;

        var nod = new ClipMaker(s, HomeStates.Repeat, 1.2f, false);
        LookUp(nod, s, t => 20f * Bell(t, 0f, 0.4f) + 20f * Bell(t, 0.5f, 0.9f));
        nod.Rotate(s.Jaw, t => 15f * Bell(t, 0.2f, 1f));
        yield return nod;
    }
}
