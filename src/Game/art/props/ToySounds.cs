/*
 * Builds the two toy clips through Synth.Deferred, each requested on the first read of its
 * property and then shared.
 */
using Quorvel.Engine.Audio;
using Quorvel.Game.Art.Audio;

namespace Quorvel.Game.Art.Props;

/// <summary>The toys' sounds: a rubbery boing for the ball and a run of bloops for the bubbles.</summary>
public static class ToySounds
{
    /// <summary>
    /// The two tones stay an octave apart as they glide up, 180 to 420 Hz and 360 to 840 Hz.
    /// </summary>
    private static readonly Lazy<AudioClip> boing = new(() => Synth.Deferred("Boing", 0.5f, CreatureVoices.Rate, 41, s =>
        s.Tone(0f, 0.4f, 180f, 420f, Waveform.Sine, 0.5f, new Envelope(0.005f, 0.1f, 0.4f, 0.15f))
            .Tone(0f, 0.35f, 360f, 840f, Waveform.Triangle, 0.2f, Envelope.Pluck).LowPass(2000f).Normalize(0.7f)));

    private static readonly Lazy<AudioClip> bloops = new(() => Synth.Deferred("Bloops", 0.9f, CreatureVoices.Rate, 43, s =>
    {
        // Each bloop starts 0.12 s after the last and higher; the sixth ends at 0.68 s, within the
        // 0.9 s clip.
        for (int i = 0; i < 6; i++) s.Tone(i * 0.12f, 0.08f, 500f + i * 90f, 1100f + i * 120f, Waveform.Sine, 0.35f, Envelope.Pluck);
        s.LowPass(2600f).Normalize(0.6f);
    }));

    public static AudioClip Boing => boing.Value;
    public static AudioClip Bloops => bloops.Value;
}
