/*
 * Synthesizes two background tunes and a set of short event sounds from tones and noise, without
 * audio files. Each tune is made when it is first read, while the first read of the effects table
 * makes the whole table at once. Every effect goes through one helper that creates a synthesizer,
 * lets a small drawing function fill it, and evens out the level. The tunes have their own
 * builder, which lays a melody over a bass line. The results are cached and shared.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Fishing;

/// <summary>
/// The fishing game's sounds, synthesized once: a bright home tune and a busier round tune, and one sound per
/// event (click, pop-up in and out, the three chest outcomes, the ink squirt, a purchase, a refusal, the end jingle,
/// a catch and a miss, a hooked chest, coins counting and the clock's tick).
/// </summary>
public static class FishingSounds
{
    /// <summary>
    /// Samples per second for effects and tunes alike. A tone can't be represented above half of
    /// this, 11025 Hz.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>Every event sound by the name of the service's source it belongs to.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Effects => effects.Value;

    public static AudioClip MenuMusic => menuMusic.Value;
    public static AudioClip GameplayMusic => gameplayMusic.Value;

    private static readonly Lazy<AudioClip> menuMusic = new(() =>
        Tune("FishingMenuMusic", 0.3f, [67, 72, 76, 72, 74, 77, 81, 77, 76, 72, 67, 72, 74, 71, 67, 71], Waveform.Triangle, 48));
    private static readonly Lazy<AudioClip> gameplayMusic = new(() =>
        Tune("FishingGameplayMusic", 0.2f, [72, 74, 76, 79, 76, 74, 72, 67, 69, 72, 74, 76, 74, 72, 69, 67], Waveform.Square, 43));

    /// <summary>
    /// The keys are looked up by callers, so renaming one breaks its lookup; the clip names inside
    /// are separate. In a chain the order counts: the ink's low-pass comes before its tone and so
    /// works on the noise alone, while the refusal's comes last and softens both tones.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> effects = new(() => new Dictionary<string, AudioClip>
    {
        ["ButtonClick"] = Make("FishingClick", 0.08f, s => s.Tone(0f, 0.04f, 1500f, 1000f, Waveform.Triangle, 0.6f, Envelope.Click)),
        ["PopUpShow"] = Make("PopUpShow", 0.3f, s => s.Tone(0f, 0.22f, 400f, 1200f, Waveform.Sine, 0.5f, Envelope.Pluck)),
        ["PopUpHide"] = Make("PopUpHide", 0.3f, s => s.Tone(0f, 0.22f, 1100f, 380f, Waveform.Sine, 0.5f, Envelope.Pluck)),
        ["ChestPopupCoins"] = Make("ChestCoins", 0.9f, s => Bells(s, [84, 88, 91, 96], 0.09f)),
        ["ChestPopupTime"] = Make("ChestTime", 0.9f, s => { for (int i = 0; i < 6; i++) s.Tone(i * 0.12f, 0.05f, i % 2 == 0 ? 1800f : 1400f, Waveform.Square, 0.3f, Envelope.Click); }),
        ["ChestPopupEmpty"] = Make("ChestEmpty", 0.9f, s => s.Tone(0f, 0.35f, 330f, 300f, Waveform.Triangle, 0.5f, Envelope.Pluck).Tone(0.35f, 0.5f, 280f, 200f, Waveform.Triangle, 0.5f, Envelope.Pluck)),
        ["OctopusInk"] = Make("OctopusInk", 0.7f, s => s.Noise(0f, 0.5f, 0.6f, new Envelope(0.01f, 0.4f, 0.1f, 0.1f)).LowPass(700f).Tone(0f, 0.3f, 200f, 90f, Waveform.Sine, 0.4f, Envelope.Pluck)),
        ["InAppBought"] = Make("InAppBought", 0.8f, s => Bells(s, [72, 76, 79, 84], 0.12f)),
        ["FaultNoCoins"] = Make("FaultNoCoins", 0.5f, s => s.Tone(0f, 0.15f, 220f, Waveform.Square, 0.4f, Envelope.Pluck).Tone(0.18f, 0.2f, 180f, Waveform.Square, 0.4f, Envelope.Pluck).LowPass(1200f)),
        ["LevelFinished"] = Make("LevelFinished", 2.2f, s => Bells(s, [72, 76, 79, 84, 79, 84, 88], 0.2f)),
        ["FishCaught"] = Make("FishCaught", 0.6f, s => s.Noise(0f, 0.12f, 0.5f, Envelope.Pluck).HighPass(1500f).Tone(0.08f, 0.3f, 600f, 1300f, Waveform.Sine, 0.5f, Envelope.Pluck)),
        ["FishMissed"] = Make("FishMissed", 0.6f, s => s.Tone(0f, 0.45f, 500f, 220f, Waveform.Triangle, 0.5f, Envelope.Pluck)),
        ["ChestCaught"] = Make("ChestCaught", 0.5f, s => s.Tone(0f, 0.08f, 160f, 120f, Waveform.Square, 0.5f, Envelope.Pluck).LowPass(900f).Tone(0.1f, 0.25f, 900f, 1400f, Waveform.Sine, 0.4f, Envelope.Pluck)),
        ["Coins"] = Make("Coins", 0.6f, s => { for (int i = 0; i < 5; i++) s.Tone(i * 0.1f, 0.08f, 2000f + i * 150f, Waveform.Sine, 0.35f, Envelope.Pluck); }),
        ["TimeCountdown"] = Make("TimeCountdown", 0.15f, s => s.Tone(0f, 0.04f, 2200f, Waveform.Square, 0.3f, Envelope.Click).HighPass(800f)),
    });

    private static AudioClip Make(string name, float seconds, Action<Synth> draw)
    {
        // The last argument depends only on the length of the name, so a sound comes out the same
        // on every run. PopUpShow and PopUpHide, with nine letters each, both get 49.
        var s = new Synth(seconds, Rate, (uint)name.Length + 40);
        draw(s);
        // Levelling comes after drawing, so the volumes given to the tones set their balance
        // within one sound, not how loud it is next to another.
        return s.Normalize(0.6f).ToClip(name);
    }

    /// <summary>
    /// Starts one note per beat and lets it ring for 2.5 beats, so neighbours overlap like bells. A
    /// quieter tone at twice the frequency adds shine. The clip must outlast the final note: seven
    /// notes at 0.2 s end at 6 * 0.2 + 0.5 = 1.7 s, within the 2.2 s given.
    /// </summary>
    private static void Bells(Synth s, int[] notes, float beat)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Note.FrequencyOf(notes[i]);
            s.Tone(i * beat, beat * 2.5f, hz, Waveform.Sine, 0.4f, Envelope.Pluck);
            s.Tone(i * beat, beat * 2f, hz * 2f, Waveform.Sine, 0.12f, Envelope.Pluck);
        }
    }

    /// <summary>A looping melody over a bass that walks root, fourth, fifth.</summary>
    private static AudioClip Tune(string name, float beat, int[] melody, Waveform wave, int bassNote)
    {
        // The melody is played twice and a bar has four beats. Sixteen notes at 0.3 s give 9.6 s
        // and bars of 1.2 s, so exactly eight bars. A melody whose doubled length isn't a multiple
        // of four would leave its last beats without bass.
        float length = beat * melody.Length * 2f, bar = beat * 4f;
        var s = new Synth(length, Rate, 77);
        var notes = new List<Note>();
        // The second pass raises every eighth note by 5 so that the repeat isn't identical: in the
        // menu tune 77 becomes 82 and the closing 71 becomes 76. Notes last 0.7 of a beat, which
        // leaves a short gap between them.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < melody.Length; i++)
                notes.Add(new Note((pass * melody.Length + i) * beat, beat * 0.7f, Note.FrequencyOf(melody[i] + (pass == 1 && i % 8 == 7 ? 5 : 0)), 0.18f));
        s.Sequence(notes, wave, Envelope.Pluck);
        int[] roots = [0, 5, 7, 5];
        // Each bar has two bass notes: the root on the first beat and, two beats later, a softer
        // one 7 higher. With a bass note of 48 the roots run 48, 53, 55, 53. Eight bars go round
        // that pattern twice, so the loop ends on a complete round.
        for (int b = 0; b < (int)(length / bar); b++)
        {
            s.Tone(b * bar, beat * 0.8f, Note.FrequencyOf(bassNote + roots[b % 4]), Waveform.Triangle, 0.25f, Envelope.Pluck);
            s.Tone(b * bar + beat * 2f, beat * 0.8f, Note.FrequencyOf(bassNote + roots[b % 4] + 7), Waveform.Triangle, 0.2f, Envelope.Pluck);
        }
        // The filter takes the edge off the waveform first; levelling afterwards makes up for the
        // loudness it removed.
        return s.LowPass(3000f).Normalize(0.55f).ToClip(name);
    }
}
