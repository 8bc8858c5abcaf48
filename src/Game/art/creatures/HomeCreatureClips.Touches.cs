/*
 * Builds the clips that answer taps and swipes, one for each row of HomeCreatureGraph.TouchStates,
 * and holds the helpers LookSide and Smooth01 that the action clips use too. Touches picks limbs
 * by their position in the profile, so a body plan needs at least four: the left and right feet
 * first, then the hind pair.
 */
using static Quorvel.Game.Art.Creatures.ClipMaker;

namespace Quorvel.Game.Art.Creatures;

public static partial class HomeCreatureClips
{
    private static IEnumerable<ClipMaker> Touches(CreatureSkeleton s)
    {
        var head = new ClipMaker(s, HomeStates.TouchHead, 1.2f, false);
        LookUp(head, s, t => 35f * Bell(t, 0f, 1.1f));
        head.Rotate(s.Head, t => 25f * Bell(t, 0f, 1.1f), t => 15f * Bell(t, 0.3f, 1.1f) * Wave(head.Phase(t), 4f));
        head.Rotate(s.Jaw, t => 10f * Bell(t, 0.2f, 0.8f));
        yield return head;

        var belly = new ClipMaker(s, HomeStates.TouchBelly, 1.4f, false);
        belly.Rotate(s.Root, t => -10f * Bell(t, 0f, 1.3f), null, t => 25f * Bell(t, 0f, 1.3f) * Wave(belly.Phase(t), 3f));
        foreach (var b in s.Spine) belly.Rotate(b, t => -6f * Bell(t, 0f, 1.3f));
        Tail(belly, s, t => -40f * Bell(t, 0.1f, 1.3f), t => 0f);
        belly.Rotate(s.Jaw, t => 18f * Bell(t, 0.2f, 1.2f));
        yield return belly;

        var feet1 = new ClipMaker(s, HomeStates.TouchFeet1, 1f, false);
        Limbs(feet1, s, t => 55f * Bell(t, 0f, 1f) * Wave(feet1.Phase(t), 3f), only: s.Profile.Limbs[0].Name);
        LookSide(feet1, s, t => -35f * Bell(t, 0f, 1f));
        yield return feet1;

        var feet2 = new ClipMaker(s, HomeStates.TouchFeet2, 1f, false);
        Limbs(feet2, s, t => 55f * Bell(t, 0f, 1f) * Wave(feet2.Phase(t), 3f), only: s.Profile.Limbs[1].Name);
        LookSide(feet2, s, t => 35f * Bell(t, 0f, 1f));
        yield return feet2;

        yield return Turn(s, HomeStates.TurnLeft, -1f);
        yield return Turn(s, HomeStates.TurnRight, 1f);

        var roll = new ClipMaker(s, HomeStates.Roll, 1.5f, false);
        roll.Rotate(s.Root, null, null, t => 360f * Smooth01(t / 1.4f));
        Limbs(roll, s, t => 30f * Bell(t, 0f, 1.5f));
        yield return roll;

        // Limbs accepts a single name in its only argument, so moving the hind pair takes two
        // calls.
        var leg = new ClipMaker(s, HomeStates.TouchLeg, 1.2f, false);
        Tail(leg, s, t => -50f * Bell(t, 0f, 0.5f) + 60f * Bell(t, 0.5f, 0.9f), t => 0f);
        Limbs(leg, s, t => 45f * Bell(t, 0f, 1.1f) * Wave(leg.Phase(t), 2f), only: s.Profile.Limbs[2].Name);
        Limbs(leg, s, t => 45f * Bell(t, 0f, 1.1f) * Wave(leg.Phase(t), 2f), only: s.Profile.Limbs[3].Name);
        yield return leg;
    }

    /// <summary>
    /// A side of -1 turns left and 1 turns right. Body and spine yaw together while the tail takes
    /// the opposite sign, and the Bell brings everything back to face forward by the end.
    /// </summary>
    private static ClipMaker Turn(CreatureSkeleton s, string state, float side)
    {
        var c = new ClipMaker(s, state, 1.2f, false);
        c.Rotate(s.Root, null, t => side * 70f * Bell(t, 0f, 1.2f));
        foreach (var b in s.Spine) c.Rotate(b, null, t => side * 8f * Bell(t, 0f, 1.2f));
        Tail(c, s, t => 0f, t => -side * 50f * Bell(t, 0f, 1.2f));
        return c;
    }

    /// <summary>
    /// The yaw is shared out over the neck bones and the head adds half of it: a yaw of 35 gives
    /// the head 17.5 degrees, and Abs makes it dip by 15 to either side.
    /// </summary>
    private static void LookSide(ClipMaker c, CreatureSkeleton s, Func<float, float> yaw)
    {
        foreach (var n in s.Neck) c.Rotate(n, null, t => yaw(t) / MathF.Max(1, s.Neck.Count));
        c.Rotate(s.Head, t => 15f * MathF.Abs(yaw(t)) / 35f, t => yaw(t) * 0.5f);
    }

    /// <summary>
    /// Clamping holds the end value once x passes 1: at 1.5 s the roll has an x of about 1.07 and
    /// stays at 360 degrees.
    /// </summary>
    private static float Smooth01(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
