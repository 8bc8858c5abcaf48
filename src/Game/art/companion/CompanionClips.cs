using Quorvel.Engine.Animation;
using Quorvel.Game.Art.Creatures;
using static Quorvel.Game.Art.Creatures.ClipMaker;

namespace Quorvel.Game.Art.Companion;

/// <summary>
/// The companion's clips: a quick deep hover with the body tipped up and legs dangling, a strong flapping flight
/// and a glide on outstretched wings that only trims and looks about. In each flap the upper arm leads and the
/// wing finger follows, so the wing waves instead of swinging stiff; the body bobs against the downstroke.
/// </summary>
public static class CompanionClips
{
    public const string Hover = "hover", Flap = "flap", Glide = "glide";

    private static readonly Lazy<Dictionary<string, AnimationClip>> clips = new(() => new()
    {
        [Hover] = Flapping(Hover, 0.42f, 52f, pitch: -18f).Clip,
        [Flap] = Flapping(Flap, 0.55f, 40f, pitch: 0f).Clip,
        [Glide] = Gliding().Clip,
    });

    public static IReadOnlyDictionary<string, AnimationClip> All => clips.Value;

    /// <summary>Wing roll that raises both wings: the left wing lies on negative x, so it turns the other way.</summary>
    private static float Up(bool left, float degrees) => left ? -degrees : degrees;

    private static ClipMaker Flapping(string state, float period, float stroke, float pitch)
    {
        var s = CompanionBody.Skeleton;
        var c = new ClipMaker(s, state, period, true);
        foreach (var plan in CompanionBody.Profile.Limbs)
        {
            var bones = s.Limbs[plan.Name];
            bool left = plan.Left;
            if (!plan.Front)
            {
                // Legs hang lower in the hover, tucked back in flight, and swing a little with each beat.
                c.Rotate(bones[0], t => (pitch < 0f ? 35f : 10f) + 6f * Wave(c.Phase(t), 1f, 0.3f));
                continue;
            }
            // Upper arm: the stroke itself, a little above level on average; the down-stroke sweeps forward.
            c.Rotate(bones[0], t => 8f * Wave(c.Phase(t), 1f, 0.25f), t => (left ? 1f : -1f) * 10f * Wave(c.Phase(t), 1f, 0.25f),
                t => Up(left, 10f + stroke * Wave(c.Phase(t))));
            // Forearm and finger lag behind and fold a little on the up-stroke.
            c.Rotate(bones[1], null, t => (left ? -1f : 1f) * 12f * Bell01(Wave(c.Phase(t), 1f, -0.15f)), t => Up(left, 0.35f * stroke * Wave(c.Phase(t), 1f, -0.1f)));
            c.Rotate(bones[2], null, t => (left ? -1f : 1f) * 18f * Bell01(Wave(c.Phase(t), 1f, -0.25f)), t => Up(left, 0.45f * stroke * Wave(c.Phase(t), 1f, -0.2f)));
        }
        c.Rotate(s.Root, t => pitch + 3f * Wave(c.Phase(t), 1f, 0.5f));
        c.Move(s.Root, null, t => -0.04f * Wave(c.Phase(t)), null);
        foreach (var n in s.Neck) c.Rotate(n, t => -pitch * 0.4f - 3f * Wave(c.Phase(t), 1f, 0.5f));
        foreach (var tail in s.Tail) c.Rotate(tail, t => 5f * Wave(c.Phase(t), 1f, 0.4f));
        c.Rotate(s.Jaw, t => 4f * Bell(t, 0f, period * 0.5f));
        return c;
    }

    /// <summary>0 for the down half of a wave, rising to 1 at the top of the up-stroke.</summary>
    private static float Bell01(float wave) => MathF.Max(0f, wave);

    private static ClipMaker Gliding()
    {
        var s = CompanionBody.Skeleton;
        var c = new ClipMaker(s, Glide, 3.2f, true);
        foreach (var plan in CompanionBody.Profile.Limbs)
        {
            var bones = s.Limbs[plan.Name];
            bool left = plan.Left;
            if (!plan.Front)
            {
                c.Rotate(bones[0], t => 8f);
                continue;
            }
            // Wings held out with a slight lift at the tips, trimming slowly, one side then the other.
            float side = left ? 0f : 0.5f;
            c.Rotate(bones[0], t => 3f * Wave(c.Phase(t), 1f, side), null, t => Up(left, 12f + 4f * Wave(c.Phase(t), 1f, side)));
            c.Rotate(bones[1], null, null, t => Up(left, 3f));
            c.Rotate(bones[2], null, null, t => Up(left, 6f + 3f * Wave(c.Phase(t), 2f, side)));
        }
        c.Rotate(s.Root, t => 2f * Wave(c.Phase(t)), null, t => 5f * Wave(c.Phase(t)));
        foreach (var n in s.Neck) c.Rotate(n, null, t => 10f * Wave(c.Phase(t), 1f, 0.25f));
        c.Rotate(s.Head, t => 4f * Wave(c.Phase(t), 2f), t => 8f * Wave(c.Phase(t), 1f, 0.3f));
        foreach (var tail in s.Tail) c.Rotate(tail, null, t => -4f * Wave(c.Phase(t)));
        return c;
    }
}
