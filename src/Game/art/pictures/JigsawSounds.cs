/*
 * Synthesizes two short clips in code, each on the first read of its property; Lazy then hands out
 * the same clip again.
 */
using Quorvel.Engine.Audio;

namespace Quorvel.Game.Art.Pictures;

/// <summary>The jigsaw's sounds: a piece clicking into place and the fanfare of a finished picture.</summary>
public static class JigsawSounds
{
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip> snap = new(() =>
        new Synth(0.2f, Rate, 21).Tone(0f, 0.04f, 900f, 500f, Waveform.Triangle, 0.6f, Envelope.Click)
            .Noise(0f, 0.02f, 0.2f, Envelope.Click).Normalize(0.6f).ToClip("Piece in place"));

    /// <summary>
    /// Three rising notes, 523, 659 and 784 Hz, lead to a chord at 0.45 s, where 1047 Hz sounds
    /// over two quieter notes. The chord ends at 0.95 s, within the 1.6 s clip.
    /// </summary>
    private static readonly Lazy<AudioClip> win = new(() =>
        new Synth(1.6f, Rate, 22).Sequence(
            [
                new Note(0f, 0.14f, 523f), new Note(0.15f, 0.14f, 659f), new Note(0.3f, 0.14f, 784f),
                new Note(0.45f, 0.5f, 1047f), new Note(0.45f, 0.5f, 784f, 0.3f), new Note(0.45f, 0.5f, 659f, 0.3f),
            ], Waveform.Square).LowPass(3000f).Normalize(0.7f).ToClip("Picture done"));

    public static AudioClip Snap => snap.Value;
    public static AudioClip Win => win.Value;
}
