using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Audio;

public sealed partial class CreatureVoices
{
    /// <summary>A bubbly boop where a finger lands on the head: a drop of water falling in pitch, with a soft tick.</summary>
    public AudioClip HeadTapClip { get; private set; } = null!;

    /// <summary>A contented coo, rising a little and warbling, for a bow of the head.</summary>
    public AudioClip HeadCooClip { get; private set; } = null!;

    /// <summary>Stars twinkling round a dizzy head: quick high bell notes climbing over a shimmer.</summary>
    public AudioClip HeadStarsClip { get; private set; } = null!;

    private void MakeHeadSounds(float p)
    {
        HeadTapClip = Synth.Deferred("HeadBoop", 0.3f, Rate, 21, s => s.Noise(0f, 0.02f, 0.25f, Envelope.Click)
            .Tone(0f, 0.16f, 950f * p, 380f * p, Waveform.Sine, 0.6f, new Envelope(0.003f, 0.1f, 0.2f, 0.06f))
            .Tone(0.05f, 0.1f, 1400f * p, 700f * p, Waveform.Sine, 0.2f, Envelope.Pluck)
            .LowPass(3000f).Normalize(0.6f));
        HeadCooClip = Call("HeadCoo", 0.7f, 280f * p, 360f * p, 0.035f, 7f);

        int[] climb = [84, 88, 91, 96, 91, 96];
        var notes = new Note[climb.Length];
        for (int i = 0; i < climb.Length; i++) notes[i] = new Note(i * 0.09f, 0.16f, Note.FrequencyOf(climb[i]), 0.35f);
        HeadStarsClip = Synth.Deferred("HeadStars", 0.95f, Rate, 22, s => s.Sequence(notes, Waveform.Triangle, Envelope.Pluck)
            .Noise(0f, 0.7f, 0.05f, new Envelope(0.1f, 0.3f, 0.4f, 0.2f)).HighPass(900f).Normalize(0.5f));
    }
}
