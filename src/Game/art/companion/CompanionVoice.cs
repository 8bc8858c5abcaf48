/*
 * Synthesises the companion's cry in code, asking for the clip on the first read of Cry and
 * handing out the same object afterwards.
 */
using Quorvel.Engine.Audio;
using Quorvel.Game.Art.Audio;

namespace Quorvel.Game.Art.Companion;

/// <summary>The companion's cry as it swoops: two quick rising screeches, bright and small.</summary>
public static class CompanionVoice
{
    private static readonly Lazy<AudioClip> cry = new(() => Synth.Deferred("SkyCry", 0.7f, CreatureVoices.Rate, 21, s =>
    {
        foreach (float at in new[] { 0f, 0.3f })
        {
            var env = new Envelope(0.01f, 0.08f, 0.6f, 0.08f);
            s.Tone(at, 0.22f, 1150f, 1700f, Waveform.Saw, 0.3f, env);
            // The second voice starts an octave above the first, 2300 against 1150, but ends
            // slightly under one, 3300 against 3400.
            s.Tone(at, 0.22f, 2300f, 3300f, Waveform.Sine, 0.15f, env);
        }
        s.LowPass(4200f).Normalize(0.6f);
    }));

    public static AudioClip Cry => cry.Value;
}
