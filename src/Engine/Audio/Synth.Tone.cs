using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine.Audio;

// The tone loops, eight samples at a time. The width is fixed (not Vector<T>, whose width follows the CPU) and
// every step is plain IEEE arithmetic, so a seed makes the same samples on every machine, accelerated or not.
public sealed partial class Synth
{
    private const int Block = 8;
    private static Vector256<float> Lanes => Vector256.Create(0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f);

    // One loop per waveform (the wave is a type, so its choice leaves the loop). The phase at a block's start is
    // carried in double (exact enough for any note's length) and only its fraction goes into the float lanes; the
    // offsets inside the block come in closed form from the glide.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // made once a sound, mostly at start-up: no slow first tier
    private void Add<TWave>(Span<float> span, Glide glide, EnvelopeShape shape, float volume) where TWave : struct, IWave
    {
        var vol = Vector256.Create(volume);
        double phase = 0d;
        ref float first = ref MemoryMarshal.GetReference(span);
        for (int i = 0; i < span.Length; i += Block)
        {
            var at = Vector256.Create((float)(phase - Math.Floor(phase))) + glide.Offsets(i, out double advance);
            at -= Vector256.Floor(at);
            phase += advance;
            var sound = TWave.At(at) * vol * shape.LevelAt(i);
            AddBlock(span, ref first, i, sound);
        }
    }

    // Noise needs no phase; its generator is serial, so each block's values are drawn one after another (the same
    // values as ever, so every sound keeps its own noise and level).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddNoise(Span<float> span, EnvelopeShape shape, float volume)
    {
        var vol = Vector256.Create(volume);
        uint state = noiseState;
        ref float first = ref MemoryMarshal.GetReference(span);
        for (int i = 0; i < span.Length; i += Block)
        {
            var values = i + Block <= span.Length
                ? Vector256.Create(NextNoise(ref state), NextNoise(ref state), NextNoise(ref state), NextNoise(ref state),
                    NextNoise(ref state), NextNoise(ref state), NextNoise(ref state), NextNoise(ref state))
                : LastNoise(span.Length - i, ref state);
            var sound = values * vol * shape.LevelAt(i);
            AddBlock(span, ref first, i, sound);
        }
        noiseState = state;
    }

    // A short last block draws only the values it plays, so the next note's noise goes on from the right place.
    private static Vector256<float> LastNoise(int count, ref uint state)
    {
        var values = Vector256<float>.Zero;
        for (int k = 0; k < count; k++) values = values.WithElement(k, NextNoise(ref state));
        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddBlock(Span<float> span, ref float first, int i, Vector256<float> sound)
    {
        if (i + Block <= span.Length)
        {
            (Vector256.LoadUnsafe(ref first, (nuint)i) + sound).StoreUnsafe(ref first, (nuint)i);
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

    /// <summary>
    /// A pitch that moves linearly from one frequency to another over a duration, then holds: sample i plays
    /// startHz + perSample * min(i, glideSamples), and a sample's phase is the one before it plus its own pitch.
    /// </summary>
    private readonly struct Glide
    {
        private static Vector256<float> Counts => Vector256.Create(1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f);
        private static Vector256<float> Triangular => Vector256.Create(0f, 1f, 3f, 6f, 10f, 15f, 21f, 28f); // sums of 0..k
        private readonly double startHz, perSample, invRate; // double, so the carried phase stays exact
        private readonly int glideSamples;
        private readonly Vector256<float> countsPerRate, glidingOffsets, heldOffsets;
        private readonly double glidingAdvance, heldAdvance;

        public Glide(float fromHz, float toHz, float duration, int sampleRate)
        {
            startHz = duration > 0f ? fromHz : toHz;
            perSample = duration > 0f ? (toHz - fromHz) / (duration * sampleRate) : 0f; // the float step, as it always was
            glideSamples = duration > 0f ? (int)(duration * sampleRate) : 0;
            invRate = 1d / sampleRate;
            double endHz = startHz + perSample * glideSamples;
            countsPerRate = Counts * (float)invRate;
            glidingOffsets = Triangular * (float)(perSample * invRate);
            heldOffsets = Counts * (float)(endHz * invRate);
            glidingAdvance = 28 * perSample * invRate;
            heldAdvance = Block * endHz * invRate;
        }

        /// <summary>
        /// How far (in cycles) the phase has moved at each sample of the block from sample b, counted from the
        /// phase before b, and over the whole block.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Offsets(int b, out double whole)
        {
            if (b >= glideSamples)
            {
                whole = heldAdvance;
                return heldOffsets;
            }
            if (b + Block - 1 > glideSamples) return Crossing(b, out whole);
            double hz = startHz + perSample * b;
            whole = hz * (Block * invRate) + glidingAdvance;
            return countsPerRate * (float)hz + glidingOffsets;
        }

        // The block in which the glide ends: lane k has moved by the sum over m = 0..k of min(b + m, glideSamples).
        private Vector256<float> Crossing(int b, out double whole)
        {
            double hz = startHz + perSample * b;
            int gliding = glideSamples - b; // the 1 to 6 samples past b whose pitch still moves
            var moving = Vector256.Min(Lanes, Vector256.Create((float)gliding));
            var glided = moving * (moving + Vector256<float>.One) * 0.5f + (Lanes - moving) * gliding;
            whole = (Block * hz + perSample * (gliding * (gliding + 1) / 2 + (Block - 1 - gliding) * gliding)) * invRate;
            return (Counts * (float)hz + glided * (float)perSample) * (float)invRate;
        }
    }

    /// <summary>An envelope for a note held for a duration, with its constants worked out once.</summary>
    private readonly struct EnvelopeShape
    {
        // Scalars, spread over the lanes where used: held as vectors they crowd the loops' registers.
        private readonly float attack, decayEnd, sustain, fall, held, atRelease, invAttack, invDecay, invRelease, invRate;

        public EnvelopeShape(Envelope env, float held, int sampleRate)
        {
            attack = env.Attack;
            decayEnd = env.Attack + env.Decay;
            sustain = env.Sustain;
            fall = 1f - env.Sustain;
            this.held = held;
            atRelease = env.LevelAt(held, held);
            invAttack = 1f / MathF.Max(env.Attack, 1e-6f);
            invDecay = 1f / MathF.Max(env.Decay, 1e-6f);
            invRelease = 1f / MathF.Max(env.Release, 1e-6f);
            invRate = 1f / sampleRate;
        }

        /// <summary>
        /// The level at the block of samples from i into the note (as <see cref="Envelope.LevelAt"/>). A block
        /// within one stage of the envelope works out that stage alone; one that spans two picks lane by lane.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> LevelAt(int i)
        {
            var t = (Vector256.Create((float)i) + Lanes) * invRate;
            float from = i * invRate, to = (i + Block - 1) * invRate; // the first lane's time and the last's
            if (to <= held)
            {
                if (from >= decayEnd) return Vector256.Create(sustain);
                if (to < attack) return t * invAttack;
                if (from >= attack && to < decayEnd) return Decaying(t);
            }
            else if (from > held)
            {
                if ((from - held) * invRelease >= 1f) return Vector256<float>.Zero;
                if ((to - held) * invRelease < 1f) return Releasing(t);
            }
            return Spanning(t);
        }

        private Vector256<float> Decaying(Vector256<float> t) => Vector256<float>.One - (t - Vector256.Create(attack)) * fall * invDecay;

        private Vector256<float> Releasing(Vector256<float> t) => (Vector256<float>.One - (t - Vector256.Create(held)) * invRelease) * atRelease;

        [MethodImpl(MethodImplOptions.AggressiveInlining)] // a call in the loop would cost the loop its registers
        private Vector256<float> Spanning(Vector256<float> t)
        {
            var holding = Vector256.ConditionalSelect(Vector256.LessThan(t, Vector256.Create(decayEnd)), Decaying(t), Vector256.Create(sustain));
            holding = Vector256.ConditionalSelect(Vector256.LessThan(t, Vector256.Create(attack)), t * invAttack, holding);
            var r = (t - Vector256.Create(held)) * invRelease;
            var released = Vector256.ConditionalSelect(Vector256.LessThan(r, Vector256<float>.One), (Vector256<float>.One - r) * atRelease, Vector256<float>.Zero);
            return Vector256.ConditionalSelect(Vector256.GreaterThan(t, Vector256.Create(held)), released, holding);
        }
    }
}
