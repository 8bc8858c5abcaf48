/*
 * Synthesizes the card game's short sounds in code instead of loading recordings. A Synth is given
 * a length and a sample rate, tones, noise or notes are added at start times in seconds, and the
 * result is normalized and turned into a clip. Lazy fields run this on first use and share the
 * clips afterwards. Clips follows the order of Figures.All, so a figure's enum value is its index.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Cards;

/// <summary>
/// The sound of each figure, synthesized once: a meow, a ribbit, bubbles, an oink, a cheep, a squeak, a twinkle, a
/// heartbeat, a bell, and a little tune for each letter. Also the screens' click and the match chime.
/// </summary>
public static class CardSounds
{
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip[]> clips = new(() => Figures.All.Select(Make).ToArray());
    private static readonly Lazy<AudioClip> click = new(() =>
        new Synth(0.08f, Rate, 3).Tone(0f, 0.03f, 1400f, 900f, Waveform.Triangle, 0.6f, Envelope.Click).Normalize(0.6f).ToClip("Click"));
    /// <summary>
    /// The second note starts at 0.1 s, just as the first ends, and both finish by 0.35 s of the
    /// 0.5 s clip.
    /// </summary>
    private static readonly Lazy<AudioClip> chime = new(() =>
        new Synth(0.5f, Rate, 4).Sequence([new Note(0f, 0.1f, 784f, 0.4f), new Note(0.1f, 0.25f, 1047f, 0.4f)], Waveform.Triangle)
            .Normalize(0.6f).ToClip("Turn done"));

    /// <summary>The figure's own sound, indexed by <see cref="Figure"/>.</summary>
    public static IReadOnlyList<AudioClip> Clips => clips.Value;

    public static AudioClip Click => click.Value;

    /// <summary>Played when a turn ends, matched or not.</summary>
    public static AudioClip TurnDone => chime.Value;

    private static AudioClip Make(Figure figure)
    {
        // Every figure gets 0.9 s, so what a case adds has to fit in that. The last argument runs
        // from 11 up, apart from the 3 and 4 used for the click and the chime.
        var s = new Synth(0.9f, Rate, (uint)figure + 11);
        // There is no default: a figure without a case adds no sound, so a new enum member needs
        // its own.
        switch (figure)
        {
            case Figure.Cat:
                // The second tone begins at 0.25 s and 820 Hz, where the first stops, so the two
                // glides join into one rise and fall.
                s.Tone(0f, 0.25f, 520f, 820f, Waveform.Saw, 0.4f, Envelope.Pad).Tone(0.25f, 0.35f, 820f, 480f, Waveform.Saw, 0.4f, Envelope.Pluck).LowPass(1800f);
                break;
            case Figure.Frog:
                s.Tone(0f, 0.12f, 180f, 140f, Waveform.Square, 0.5f, Envelope.Pluck).Tone(0.2f, 0.22f, 200f, 120f, Waveform.Square, 0.5f, Envelope.Pluck).LowPass(900f);
                break;
            case Figure.Fish:
                // Each bubble starts higher and sweeps further: the first goes from 300 to 900 Hz,
                // the fourth from 540 to 1260 Hz at 0.48 s.
                for (int i = 0; i < 4; i++) s.Tone(i * 0.16f, 0.08f, 300f + i * 80f, 900f + i * 120f, Waveform.Sine, 0.5f, Envelope.Pluck);
                break;
            case Figure.Pig:
                // The noise covers the same 0.25 s as the first grunt only.
                s.Tone(0f, 0.25f, 260f, 190f, Waveform.Square, 0.35f, Envelope.Pluck).Noise(0f, 0.25f, 0.15f, Envelope.Pluck)
                    .Tone(0.32f, 0.25f, 250f, 180f, Waveform.Square, 0.35f, Envelope.Pluck).LowPass(1200f);
                break;
            case Figure.Chick:
                for (int i = 0; i < 3; i++) s.Tone(i * 0.2f, 0.1f, 2600f, 3400f, Waveform.Sine, 0.4f, Envelope.Pluck);
                break;
            case Figure.Mouse:
                s.Tone(0f, 0.08f, 3800f, 4400f, Waveform.Sine, 0.4f).Tone(0.14f, 0.08f, 4000f, 4600f, Waveform.Sine, 0.4f);
                break;
            case Figure.Star:
                s.Sequence([new Note(0f, 0.1f, 1319f), new Note(0.1f, 0.1f, 1568f), new Note(0.2f, 0.1f, 2093f), new Note(0.3f, 0.3f, 2637f)], Waveform.Sine);
                break;
            case Figure.Heart:
                // Two low thumps, the second 0.12 s after the first ends.
                s.Tone(0f, 0.1f, 90f, 60f, Waveform.Sine, 0.9f, Envelope.Pluck).Tone(0.22f, 0.12f, 90f, 55f, Waveform.Sine, 0.9f, Envelope.Pluck);
                break;
            case Figure.Triangle:
                s.Tone(0f, 0.05f, 1760f, Waveform.Triangle, 0.6f, new Envelope(0.002f, 0.7f, 0f, 0.1f));
                break;
            case Figure.LetterA:
                // A rising C major chord, C5, E5, G5, with gaps of 0.03 s.
                s.Sequence([new Note(0f, 0.15f, 523f), new Note(0.18f, 0.15f, 659f), new Note(0.36f, 0.3f, 784f)]);
                break;
            case Figure.LetterB:
                s.Sequence([new Note(0f, 0.2f, 587f), new Note(0.25f, 0.35f, 440f)]);
                break;
            case Figure.LetterC:
                // The longest of the tunes, ending at 0.75 s.
                s.Sequence([new Note(0f, 0.12f, 784f), new Note(0.15f, 0.12f, 698f), new Note(0.3f, 0.12f, 659f), new Note(0.45f, 0.3f, 523f)], Waveform.Triangle);
                break;
        }
        // One shared level evens out the cases, whose own volumes range from 0.35 to 0.9.
        return s.Normalize(0.7f).ToClip("Sound " + figure);
    }
}
