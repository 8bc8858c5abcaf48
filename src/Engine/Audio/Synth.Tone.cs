using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine.Audio;

// The tone loops, four samples at a time. The width is fixed (not Vector<T>, whose width follows the CPU) and
// every step is plain IEEE arithmetic, so a seed makes the same samples on every machine, accelerated or not.
public sealed partial class Synth
{
    private const int Block = 4;
    private static readonly Vector128<float> Lanes = Vector128.Create(0f, 1f, 2f, 3f);

    // One loop per waveform (the wave is a type, so its choice leaves the loop). The phase at a block's start is
    // carried in double and kept in [0, 1); the offsets inside the block come in closed form from the glide.
    private void Add<TWave>(Span<float> span, Glide glide, EnvelopeShape shape, float volume) where TWave : struct, IWave
    {
        float invRate = 1f / SampleRate;
        var vol = Vector128.Create(volume);
        var time = Lanes;
        var step = Vector128.Create((float)Block);
        double phase = 0d;
        ref float first = ref MemoryMarshal.GetReference(span);
        for (int i = 0; i < span.Length; i += Block)
        {
            var offsets = glide.Advance(i, SampleRate, out double advance);
            var at = Vector128.Create((float)phase) + offsets;
            at -= Vector128.Floor(at);
            phase += advance;
            phase -= Math.Floor(phase);
            var sound = TWave.At(at) * vol * shape.LevelAt(time * invRate);
            time += step;
            AddBlock(span, ref first, i, sound);
        }
    }

    // Noise needs no phase; its generator is serial, so each block's four values are drawn one after another.
    private void AddNoise(Span<float> span, EnvelopeShape shape, float volume)
    {
        float invRate = 1f / SampleRate;
        var vol = Vector128.Create(volume);
        var time = Lanes;
        var step = Vector128.Create((float)Block);
        uint state = noiseState;
        ref float first = ref MemoryMarshal.GetReference(span);
        for (int i = 0; i < span.Length; i += Block)
        {
            var values = i + Block <= span.Length
                ? Vector128.Create(NextNoise(ref state), NextNoise(ref state), NextNoise(ref state), NextNoise(ref state))
                : LastNoise(span.Length - i, ref state);
            var sound = values * vol * shape.LevelAt(time * invRate);
            time += step;
            AddBlock(span, ref first, i, sound);
        }
        noiseState = state;
    }

    // A short last block draws only the values it plays, so the next note's noise goes on from the right place.
    private static Vector128<float> LastNoise(int count, ref uint state)
    {
        var values = Vector128<float>.Zero;
        for (int k = 0; k < count; k++) values = values.WithElement(k, NextNoise(ref state));
        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddBlock(Span<float> span, ref float first, int i, Vector128<float> sound)
    {
        if (i + Block <= span.Length)
        {
            (Vector128.LoadUnsafe(ref first, (nuint)i) + sound).StoreUnsafe(ref first, (nuint)i);
            return;
        }
        for (int k = 0; i + k < span.Length; k++) span[i + k] += sound.GetElement(k);
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A pitch that moves linearly from one frequency to another over a duration, then holds.</summary>
    private readonly struct Glide
    {
        private static readonly Vector128<float> Counts = Vector128.Create(1f, 2f, 3f, 4f);
        private readonly float startHz, perSample;
        private readonly int glideSamples;

        public Glide(float fromHz, float toHz, float duration, int sampleRate)
        {
            startHz = duration > 0f ? fromHz : toHz;
            perSample = duration > 0f ? (toHz - fromHz) / (duration * sampleRate) : 0f;
            glideSamples = duration > 0f ? (int)(duration * sampleRate) : 0;
        }

        /// <summary>
        /// How far (in cycles) the phase has moved at each sample of the block from sample b, counted from the
        /// phase before b, and over the whole block. Sample i plays startHz + perSample * min(i, glideSamples).
        /// </summary>
        public Vector128<float> Advance(int b, int sampleRate, out double whole)
        {
            double hz = startHz + (double)perSample * Math.Min(b, glideSamples);
            int gliding = Math.Clamp(glideSamples - b, 0, Block); // samples past b whose pitch still moves
            // Sum over m = 0..k of min(m, gliding): the glide's share up to lane k, which stops where the glide does.
            var moving = Vector128.Min(Lanes, Vector128.Create((float)gliding));
            var glided = moving * (moving + Vector128<float>.One) * 0.5f + (Lanes - moving) * gliding;
            int last = Math.Min(Block - 1, gliding);
            whole = (Block * hz + (double)perSample * (last * (last + 1) / 2 + (Block - 1 - last) * gliding)) / sampleRate;
            return (Counts * (float)hz + glided * perSample) * (1f / sampleRate);
        }
    }

    /// <summary>An envelope for a note held for a duration, with its constants worked out once.</summary>
    private readonly struct EnvelopeShape
    {
        private readonly Vector128<float> attack, attackDecay, sustain, fall, held, atRelease, invAttack, invDecay, invRelease;

        public EnvelopeShape(Envelope env, float held)
        {
            attack = Vector128.Create(env.Attack);
            attackDecay = Vector128.Create(env.Attack + env.Decay);
            sustain = Vector128.Create(env.Sustain);
            fall = Vector128.Create(1f - env.Sustain);
            this.held = Vector128.Create(held);
            atRelease = Vector128.Create(env.LevelAt(held, held));
            invAttack = Vector128.Create(1f / MathF.Max(env.Attack, 1e-6f));
            invDecay = Vector128.Create(1f / MathF.Max(env.Decay, 1e-6f));
            invRelease = Vector128.Create(1f / MathF.Max(env.Release, 1e-6f));
        }

        /// <summary>The level at four times into the note (the same as <see cref="Envelope.LevelAt"/>).</summary>
        public Vector128<float> LevelAt(Vector128<float> t)
        {
            var decaying = Vector128<float>.One - fall * (t - attack) * invDecay;
            var holding = Vector128.ConditionalSelect(Vector128.LessThan(t, attackDecay), decaying, sustain);
            holding = Vector128.ConditionalSelect(Vector128.LessThan(t, attack), t * invAttack, holding);
            var r = (t - held) * invRelease;
            var released = Vector128.ConditionalSelect(Vector128.LessThan(r, Vector128<float>.One), atRelease * (Vector128<float>.One - r), Vector128<float>.Zero);
            return Vector128.ConditionalSelect(Vector128.GreaterThan(t, held), released, holding);
        }
    }
}
