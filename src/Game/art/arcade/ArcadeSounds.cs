/*
 * Builds eight short effects and one looping tune from tones and noise instead of sound files.
 * Each Lazy field holds a recipe: a Synth of fixed length is given its notes, may be filtered, is
 * normalized to its own level and becomes a clip. A property runs its recipe on first read and
 * returns the same clip afterwards, so the first reader waits for the synthesis.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Arcade;

/// <summary>The coin-run game's sounds and its looping tune, synthesized once.</summary>
public static class ArcadeSounds
{
    private const int Rate = 22050;

    /// <summary>
    /// The second note starts at 0.07 s, as the first ends, and stops at 0.23 s, inside the clip's
    /// 0.25 s.
    /// </summary>
    private static readonly Lazy<AudioClip> coin = new(() => new Synth(0.25f, Rate, 31)
        .Tone(0f, 0.07f, 988f, Waveform.Square, 0.4f, Envelope.Pluck).Tone(0.07f, 0.16f, 1319f, Waveform.Square, 0.4f, Envelope.Pluck)
        .LowPass(5000f).Normalize(0.5f).ToClip("Coin"));
    /// <summary>
    /// The notes start 0.08 s apart but last 0.5 s, so they pile up into a chord that ends at 0.66
    /// s.
    /// </summary>
    private static readonly Lazy<AudioClip> pearl = new(() => new Synth(0.7f, Rate, 32).Sequence(
        [new Note(0f, 0.5f, 1047f, 0.4f), new Note(0.08f, 0.5f, 1319f, 0.35f), new Note(0.16f, 0.5f, 1568f, 0.3f)], Waveform.Sine, Envelope.Pluck)
        .Normalize(0.55f).ToClip("Pearl"));
    private static readonly Lazy<AudioClip> powerup = new(() => new Synth(0.6f, Rate, 33)
        .Tone(0f, 0.55f, 300f, 1400f, Waveform.Triangle, 0.5f, Envelope.Pad).Tone(0f, 0.55f, 450f, 2100f, Waveform.Sine, 0.2f, Envelope.Pad)
        .Normalize(0.55f).ToClip("Power-up"));
    private static readonly Lazy<AudioClip> hit = new(() => new Synth(0.35f, Rate, 34)
        .Tone(0f, 0.3f, 180f, 60f, Waveform.Sine, 0.8f, Envelope.Pluck).Noise(0f, 0.12f, 0.4f, Envelope.Click)
        .LowPass(1500f).Normalize(0.7f).ToClip("Hit"));
    private static readonly Lazy<AudioClip> gameOver = new(() => new Synth(1.4f, Rate, 35).Sequence(
        [new Note(0f, 0.25f, 523f), new Note(0.28f, 0.25f, 440f), new Note(0.56f, 0.25f, 349f), new Note(0.84f, 0.5f, 262f)], Waveform.Triangle, Envelope.Pluck)
        .LowPass(2500f).Normalize(0.6f).ToClip("Game over"));
    /// <summary>
    /// The last two notes both start at 0.33 s, closing the run on a chord.
    /// </summary>
    private static readonly Lazy<AudioClip> levelUp = new(() => new Synth(1f, Rate, 36).Sequence(
        [new Note(0f, 0.1f, 523f), new Note(0.11f, 0.1f, 659f), new Note(0.22f, 0.1f, 784f), new Note(0.33f, 0.5f, 1047f),
         new Note(0.33f, 0.5f, 659f, 0.3f)], Waveform.Square, Envelope.Pluck).LowPass(3500f).Normalize(0.6f).ToClip("Level up"));
    private static readonly Lazy<AudioClip> load = new(() => new Synth(0.5f, Rate, 37)
        .Noise(0f, 0.45f, 0.5f, Envelope.Pad).LowPass(1200f).Tone(0f, 0.4f, 200f, 800f, Waveform.Sine, 0.3f, Envelope.Pad)
        .Normalize(0.45f).ToClip("Whoosh"));
    private static readonly Lazy<AudioClip> go = new(() => new Synth(0.7f, Rate, 38)
        .Tone(0f, 0.15f, 660f, Waveform.Square, 0.4f, Envelope.Pluck).Tone(0.3f, 0.35f, 1320f, Waveform.Square, 0.45f, Envelope.Pluck)
        .LowPass(4000f).Normalize(0.5f).ToClip("Go"));
    private static readonly Lazy<AudioClip> music = new(Tune);

    public static AudioClip Coin => coin.Value;
    public static AudioClip Pearl => pearl.Value;
    public static AudioClip Powerup => powerup.Value;
    public static AudioClip Hit => hit.Value;
    public static AudioClip GameOver => gameOver.Value;
    public static AudioClip LevelUp => levelUp.Value;
    public static AudioClip Load => load.Value;
    public static AudioClip Go => go.Value;
    public static AudioClip Music => music.Value;

    /// <summary>A bouncy tune over a walking bass, eight bars that loop.</summary>
    private static AudioClip Tune()
    {
        const float beat = 0.2f;
        // Note numbers, one per beat; 0 is a rest, which the loop below skips while its time still
        // passes.
        int[] melody = [72, 0, 76, 79, 81, 79, 76, 0, 74, 0, 77, 81, 79, 77, 74, 0, 72, 74, 76, 77, 79, 0, 84, 0, 83, 81, 79, 77, 76, 74, 72, 0];
        int[] bass = [48, 55, 53, 55];
        // 32 entries of 0.2 s, played twice, make 12.8 s.
        float length = beat * melody.Length * 2f;
        var s = new Synth(length, Rate, 39);
        var notes = new List<Note>();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < melody.Length; i++)
                if (melody[i] > 0) notes.Add(new Note((pass * melody.Length + i) * beat, beat * 0.7f, Note.FrequencyOf(melody[i]), 0.2f));
        s.Sequence(notes, Waveform.Square, Envelope.Pluck);
        // Gives 64 here. The cast drops any fraction, so check the count after changing the beat
        // or the melody's length.
        int beats = (int)(length / beat);
        // A bass note on every second beat, its root changing every eight beats and raised by 7, a
        // fifth, when b % 4 is 2. For b = 10 the root is bass[1] = 55, played as 62. The last note
        // ends at 12.72 s, before the loop point.
        for (int b = 0; b < beats; b += 2)
            s.Tone(b * beat, beat * 1.6f, Note.FrequencyOf(bass[b / 8 % bass.Length] + (b % 4 == 2 ? 7 : 0)), Waveform.Triangle, 0.25f, Envelope.Pluck);
        for (int b = 0; b < beats; b++) s.Noise(b * beat, 0.03f, b % 2 == 0 ? 0.12f : 0.06f, Envelope.Click);
        return s.LowPass(3000f).Normalize(0.45f).ToClip("Coin Run Music");
    }
}
