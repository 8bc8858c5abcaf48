using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Scenes.Gallery;

/// <summary>
/// The gallery's sound board: one child per synthesized sound, each with its own audio source, so a button can
/// call <see cref="AudioSource.Play"/> (or <see cref="AudioSource.PlayOneShot"/>) on it; and a "Microphone" child
/// whose source holds a looping recording of the synthesized voice, played back a little higher.
/// </summary>
public static class GalleryAudioCorner
{
    /// <summary>The children of the board, in button order.</summary>
    public static readonly string[] Sounds = ["Tone", "Chirp", "Splash", "Growl", "Melody", "Microphone"];

    public static GameObject Build(Transform parent)
    {
        var board = new GameObject("SoundBoard");
        board.Transform.SetParent(parent, false);

        Add(board, "Tone", new Synth(0.6f).Tone(0f, 0.4f, 440f, Waveform.Sine, 0.5f, Envelope.Pluck).ToClip("Tone"));
        Add(board, "Chirp", new Synth(0.4f).Tone(0f, 0.25f, 900f, 2200f, Waveform.Triangle, 0.4f, Envelope.Pluck).ToClip("Chirp"));
        Add(board, "Splash", new Synth(0.9f, seed: 5).Noise(0f, 0.5f, 0.6f, new Envelope(0.005f, 0.2f, 0.3f, 0.3f)).LowPass(1800f).ToClip("Splash"));
        Add(board, "Growl", new Synth(1f).Tone(0f, 0.8f, 90f, 70f, Waveform.Saw, 0.5f, new Envelope(0.05f, 0.2f, 0.7f, 0.2f))
            .Noise(0f, 0.8f, 0.1f).LowPass(700f).ToClip("Growl"));
        Add(board, "Melody", Melody());

        var mic = Add(board, "Microphone", null);
        var microphones = Microphones.For(Host.Current);
        if (microphones.AvailableDevices.Count == 0) microphones.AddDevice(new SynthesizedVoiceMicrophone());
        mic.Clip = Microphone.Start(null, loop: true, lengthSeconds: 5, frequency: 10000);
        mic.Loop = true;
        mic.Pitch = 1.3f;
        return board;
    }

    private static AudioClip Melody()
    {
        int[] tune = [60, 64, 67, 72, 67, 64, 60, 55];
        var notes = new Note[tune.Length];
        for (int i = 0; i < tune.Length; i++) notes[i] = new Note(i * 0.2f, 0.15f, Note.FrequencyOf(tune[i]), 0.35f);
        return new Synth(tune.Length * 0.2f + 0.3f).Sequence(notes, Waveform.Square, Envelope.Pluck).LowPass(3000f).ToClip("Melody");
    }

    private static AudioSource Add(GameObject board, string name, AudioClip? clip)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(board.Transform, false);
        var source = child.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }
}
