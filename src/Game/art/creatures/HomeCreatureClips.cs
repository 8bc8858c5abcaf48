using Quorvel.Engine.Animation;
using static Quorvel.Game.Art.Creatures.ClipMaker;

namespace Quorvel.Game.Art.Creatures;

/// <summary>
/// The home creature's clips for one body plan, each visibly its own: a greeting on entry, breathing idle, body
/// waves for swimming, a different touch answer per body part and swipe, the numbered actions, talking,
/// listening and the bites.
/// </summary>
public static partial class HomeCreatureClips
{
    private static readonly Dictionary<string, Dictionary<string, AnimationClip>> plain = new(), home = new();

    /// <summary>The clips for other scenes that borrow the creature's moves: without the home creature's sound events.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> For(CreatureSkeleton s) => Cached(plain, s, withSounds: false);

    /// <summary>The home creature's own clips, calling its sounds at their frames.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> ForHome(CreatureSkeleton s) => Cached(home, s, withSounds: true);

    private static IReadOnlyDictionary<string, AnimationClip> Cached(Dictionary<string, Dictionary<string, AnimationClip>> cache, CreatureSkeleton s, bool withSounds)
    {
        lock (cache)
        {
            if (cache.TryGetValue(s.Profile.Species, out var made)) return made;
            made = new Dictionary<string, AnimationClip>();
            foreach (var maker in Make(s)) made[maker.Clip.Name[(maker.Clip.Name.IndexOf('|') + 1)..]] = maker.Clip;
            if (withSounds) HomeClipEvents.AddTo(made);
            return cache[s.Profile.Species] = made;
        }
    }

    private static IEnumerable<ClipMaker> Make(CreatureSkeleton s)
    {
        yield return EnterGame(s);
        yield return Idle(s);
        yield return Swim(s, HomeStates.Swim, 1.6f, 14f);
        yield return Swim(s, HomeStates.SwimFast, 0.8f, 24f);
        foreach (var touch in Touches(s)) yield return touch;
        foreach (var action in Actions(s)) yield return action;
        foreach (var talk in Talks(s)) yield return talk;
    }

    private static ClipMaker EnterGame(CreatureSkeleton s)
    {
        var c = new ClipMaker(s, HomeStates.EnterGame, 2.4f, false);
        LookUp(c, s, t => -30f * Bell(t, 0.2f, 1.6f) + 12f * Bell(t, 1.6f, 2.2f));
        c.Rotate(s.Jaw, t => 20f * Bell(t, 0.7f, 1.4f));
        Tail(c, s, t => 0f, t => 18f * Wave(c.Phase(t), 3f));
        Limbs(c, s, t => 40f * Bell(t, 0.4f, 2.2f) * Wave(c.Phase(t), 4f));
        c.Move(s.Root, null, t => 0.15f * Bell(t, 0.2f, 2f), null);
        return c;
    }

    private static ClipMaker Idle(CreatureSkeleton s)
    {
        var c = new ClipMaker(s, HomeStates.Idle, 3f, true);
        for (int i = 0; i < s.Spine.Count; i++) c.Rotate(s.Spine[i], t => 1.5f * Wave(c.Phase(t)));
        LookUp(c, s, t => -4f * Wave(c.Phase(t), 1f, 0.25f));
        Tail(c, s, t => 0f, t => 6f * Wave(c.Phase(t)));
        Limbs(c, s, t => 12f * Wave(c.Phase(t)));
        return c;
    }

    /// <summary>A wave running from the chest to the tail tip, growing toward the tail; limbs stroke with it.</summary>
    private static ClipMaker Swim(CreatureSkeleton s, string state, float period, float amplitude)
    {
        var c = new ClipMaker(s, state, period, true);
        for (int i = 0; i < s.Spine.Count; i++)
        {
            float k = 0.3f * (s.Spine.Count - i) / s.Spine.Count;
            c.Rotate(s.Spine[i], null, t => amplitude * k * Wave(c.Phase(t), 1f, 0.08f * i));
        }
        for (int i = 0; i < s.Tail.Count; i++)
        {
            float k = 0.35f + 0.65f * i / s.Tail.Count;
            int n = i;
            c.Rotate(s.Tail[i], null, t => amplitude * k * Wave(c.Phase(t), 1f, -0.09f * n));
        }
        for (int i = 0; i < s.Neck.Count; i++) c.Rotate(s.Neck[i], null, t => -amplitude * 0.12f * Wave(c.Phase(t)));
        Limbs(c, s, t => 2.5f * amplitude * Wave(c.Phase(t)), mirrorBack: true);
        return c;
    }

    /// <summary>Head and neck pitched together (negative looks up).</summary>
    private static void LookUp(ClipMaker c, CreatureSkeleton s, Func<float, float> pitch)
    {
        foreach (var n in s.Neck) c.Rotate(n, t => pitch(t) / MathF.Max(1, s.Neck.Count));
        c.Rotate(s.Head, t => pitch(t) * (s.Neck.Count > 0 ? 0.5f : 1f));
    }

    private static void Tail(ClipMaker c, CreatureSkeleton s, Func<float, float> pitch, Func<float, float> yaw)
    {
        for (int i = 0; i < s.Tail.Count; i++)
        {
            float k = 0.4f + 0.6f * i / s.Tail.Count;
            c.Rotate(s.Tail[i], t => pitch(t) * k / 3f, t => yaw(t) * k / 3f);
        }
    }

    /// <summary>Flippers flap up and down (about their length), legs swing forward and back; left and right mirror.</summary>
    private static void Limbs(ClipMaker c, CreatureSkeleton s, Func<float, float> angle, bool mirrorBack = false, string? only = null)
    {
        foreach (var plan in s.Profile.Limbs)
        {
            if (only is not null && plan.Name != only) continue;
            var bones = s.Limbs[plan.Name];
            float side = plan.Left ? 1f : -1f;
            float back = mirrorBack && !plan.Front ? -1f : 1f;
            if (plan.Flatness < 1f) c.Rotate(bones[0], t => 0.3f * angle(t) * back, null, t => side * angle(t) * back);
            else c.Rotate(bones[0], t => angle(t) * back * (plan.Left ? 1f : -1f));
        }
    }
}
