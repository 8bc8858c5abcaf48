/*
 * Builds and caches one table of sound keys per species prefix. A rig calls For in Awake, and its
 * Start then walks the table to load every clip named in it, so a clip must be listed here to be
 * loaded that way. For runs Build on the first request only; Build chooses the entries by body
 * plan, using V for voice names, C for body sounds, and Steps and Dies for the two keys that
 * nearly all plans share in shape.
 */
using static Quorvel.Game.Creature.Rigs.SoundKeys;
using B = Quorvel.Game.Art.Audio.BodySounds;

namespace Quorvel.Game.Creature.Rigs;

/// <summary>
/// The sound-key tables of the rigs: per body plan, with the species' own differences. The rig's `PlaySound`
/// finds the key here; a key a species has no entry for plays nothing.
/// </summary>
public static partial class SpeciesSounds
{
    /// <summary>
    /// Doubles as the lock object. The key is Prefix and not Rig, so two rows with the same prefix
    /// would share whichever table was built first.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, SoundKey>> cache = new();

    /// <summary>
    /// Creatures of one prefix receive the same dictionary instance, so it must not be changed
    /// after it is returned.
    /// </summary>
    public static IReadOnlyDictionary<string, SoundKey> For(SpeciesRow row)
    {
        lock (cache)
        {
            if (cache.TryGetValue(row.Prefix, out var made)) return made;
            made = new Dictionary<string, SoundKey>();
            // The indexer overwrites, so if a plan yields one key name twice the later entry wins
            // without an error. Build's iterators also run here, inside the lock.
            foreach (var key in Build(row)) made[key.Key] = key;
            // Stored only once filled: if building throws, nothing is cached and the next request
            // starts again.
            return cache[row.Prefix] = made;
        }
    }

    /// <summary>
    /// Keeps order and length: for the prefix "Igua", the numbers 1, 3, 0, 0 give "Igua1", "Igua3"
    /// and two empty names. A zero thus holds a slot that has no clip.
    /// </summary>
    private static string[] V(SpeciesRow row, params int[] numbers) => Array.ConvertAll(numbers, n => n == 0 ? "" : row.VoiceName(n));
    private static string[] C(params string[] clips) => clips;
    /// <summary>
    /// The order small, splash, step is fixed by position in the clip array handed to
    /// ClipRule.Step, so swapping arguments changes which sound each slot holds.
    /// </summary>
    private static SoundKey Steps(string small, string splash, string step) => new(Step, 1, 0.75f, 1.25f, ClipRule.Step, [small, splash, step], 0.25f, 0.5f);
    /// <summary>
    /// Passes true as the closing argument, which the other keys built directly in these tables
    /// leave at its default.
    /// </summary>
    private static SoundKey Dies(int source, float lo, float hi, ClipRule rule, string[] clips, float vLo, float vHi) => new(Die, source, lo, hi, rule, clips, vLo, vHi, true);

    /// <summary>
    /// Arms are tried from the top, so the guarded Sprawler and EditionSwimmer arms must stay above
    /// their plain versions: a swimming sprawler gets Swim and FallAfloat, and a swimmer with no
    /// voices gets a table without Atk or Growl. The last arm serves Tentacled, and would also take
    /// any plan added to the enum without an arm of its own.
    /// </summary>
    private static IEnumerable<SoundKey> Build(SpeciesRow row) => row.Plan switch
    {
        BodyPlan.FourLegged => FourLegged(row),
        BodyPlan.LongNecked =>
        [
            SoundKey.Voice(Growl, 1f, 1.25f, V(row, 1, 2, 3, 4), 1f), SoundKey.Voice(Chew, 1f, 1.25f, C(B.Chew), 0.75f), SoundKey.Voice(Sleep, 1f, 1.25f, C(B.Idleherb), 0.25f),
            Steps(B.Waterflush, B.Largesplash, B.Largestep), new(Hit, 1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1.5f, 1.5f),
            Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1f, 1f),
        ],
        BodyPlan.Sprawler when row.Mobility == Mobility.Swims =>
        [
            SoundKey.Voice(Growl, 1f, 1.25f, V(row, 3), 1f), SoundKey.Voice(Atk, 1f, 1.25f, V(row, 2), 1f), SoundKey.Voice(Sniff, 1f, 1.25f, C(B.Sniff2), 0.5f),
            SoundKey.Voice(Food, 1f, 1.25f, C(B.Swallow), 0.75f), SoundKey.Body(Bite, 0.75f, 1f, C(B.Bite), 1f), Steps(B.Waterflush, B.Medsplash, B.Medstep),
            new(Swim, 1, 0.75f, 1f, ClipRule.Afloat, [B.Waterflush], 0.1f, 0.1f), Dies(1, 1f, 1.25f, ClipRule.FallAfloat, [B.Largesplash, B.Largestep], 1f, 1f),
        ],
        BodyPlan.Sprawler =>
        [
            SoundKey.Voice(Growl, 1f, 1.25f, V(row, 1, 3, 4), 1f), SoundKey.Voice(Atk, 1f, 1.25f, V(row, 2), 1f), SoundKey.Voice(Food, 1f, 1.25f, C(B.Swallow), 0.75f),
            SoundKey.Voice(Sleep, 1f, 1.25f, C(B.Idlecarn), 0.25f), SoundKey.Voice(Sniff, 1f, 1.25f, C(B.Sniff2), 0.5f), SoundKey.Body(Bite, 0.75f, 1f, C(B.Bite), 0.5f),
            Steps(B.Waterflush, B.Medsplash, B.Medstep), Dies(1, 1f, 1.25f, ClipRule.Fall, [B.Largesplash, B.Largestep], 1f, 1f),
        ],
        BodyPlan.EditionSwimmer when row.Voices > 0 =>
        [
            new(Swim, 1, 0.75f, 1f, ClipRule.Paddle, [B.Largesplash, B.Slip, B.Waterflush], 0.1f, 0.1f), SoundKey.Body(Bite, 0.25f, 0.5f, C(B.Bite), 0.5f),
            SoundKey.Voice(Atk, 1f, 1.5f, V(row, 1, 2), 0.5f), SoundKey.Voice(Growl, 1f, 1.5f, V(row, 3, 4), 0.5f), SoundKey.Voice(Food, 0.25f, 0.5f, C(B.Swallow), 0.25f),
            Dies(0, 1f, 1.5f, ClipRule.Pick, V(row, 3, 4), 0.5f, 0.5f),
        ],
        BodyPlan.EditionSwimmer =>
        [
            new(Swim, 1, 0.75f, 1f, ClipRule.Paddle, [B.Smallsplash, B.Slip, B.Waterflush], 0.1f, 0.1f), SoundKey.Voice(Bite, 0.25f, 0.5f, C(B.Bite), 0.5f),
            SoundKey.Voice(Food, 0.25f, 0.5f, C(B.Swallow), 0.1f), Dies(0, 0.5f, 0.75f, ClipRule.Pick, C(B.Swallow), 0.5f, 0.5f),
        ],
        BodyPlan.SmallBiped => SmallBiped(row),
        BodyPlan.LargeBiped => LargeBiped(row),
        BodyPlan.Flyer => Flyer(row),
        BodyPlan.Turtle =>
        [
            new(Swim, 1, 0.75f, 1f, ClipRule.Paddle, [B.Medsplash, B.Slip, B.Waterflush], 0.1f, 0.1f), SoundKey.Body(Bite, 0.25f, 0.5f, C(B.Bite), 0.1f),
            SoundKey.Voice(Growl, 1f, 1.5f, V(row, 1, 2), 0.1f), SoundKey.Voice(Food, 1f, 1.5f, C(B.Swallow), 0.1f), Dies(0, 1f, 1.5f, ClipRule.Pick, V(row, 3), 0.5f, 0.5f),
        ],
        _ =>
        [
            new(Swim, 1, 0.5f, 0.75f, ClipRule.Paddle, [B.Smallsplash, B.Smallstep, B.Waterflush], 0.1f, 0.1f), SoundKey.Voice(Atk, 0.9f, 1.1f, V(row, 1, 2), 0.1f),
            Dies(0, 0.8f, 1f, ClipRule.Pick, V(row, 3), 0.1f, 0.1f),
        ],
    };
}
