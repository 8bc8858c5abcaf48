using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine.Audio;

// Passes over samples already made: filters, gain, mixing and levelling, a block of samples at a time where they can be.
public sealed partial class Synth
{
    /// <summary>One-pole low-pass over a time range (the whole buffer by default).</summary>
    public Synth LowPass(float cutoffHz, float start = 0f, float duration = float.PositiveInfinity)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        var (from, to) = Range(start, duration);
        OnePole(buffer.AsSpan(from, to - from), 1f - a, a, differenced: false);
        return this;
    }

    /// <summary>One-pole high-pass over a time range.</summary>
    public Synth HighPass(float cutoffHz, float start = 0f, float duration = float.PositiveInfinity)
    {
        float rc = 1f / (2f * MathF.PI * cutoffHz), dt = 1f / SampleRate, a = rc / (rc + dt);
        var (from, to) = Range(start, duration);
        OnePole(buffer.AsSpan(from, to - from), a, a, differenced: true);
        return this;
    }

    /// <summary>Multiplies a time range by a gain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Gain(float gain, float start = 0f, float duration = float.PositiveInfinity)
    {
        var (from, to) = Range(start, duration);
        var span = buffer.AsSpan(from, to - from);
        ref float first = ref MemoryMarshal.GetReference(span);
        int i = 0;
        for (; i + Block <= span.Length; i += Block) (Vector256.LoadUnsafe(ref first, (nuint)i) * gain).StoreUnsafe(ref first, (nuint)i);
        for (; i < span.Length; i++) span[i] *= gain;
        return this;
    }

    /// <summary>Adds other samples (same rate) at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Mix(ReadOnlySpan<float> other, float start = 0f, float gain = 1f)
    {
        long at = (long)(start * SampleRate); // long, so a far-off start cannot wrap round into the buffer
        long begin = Math.Clamp(at, 0, buffer.Length), end = Math.Clamp(at + other.Length, 0, buffer.Length);
        if (begin >= end) return this;
        var into = buffer.AsSpan((int)begin, (int)(end - begin));
        var from = other.Slice((int)(begin - at), into.Length);
        ref float target = ref MemoryMarshal.GetReference(into);
        ref float source = ref MemoryMarshal.GetReference(from);
        int i = 0;
        for (; i + Block <= into.Length; i += Block)
            (Vector256.LoadUnsafe(ref target, (nuint)i) + Vector256.LoadUnsafe(ref source, (nuint)i) * gain).StoreUnsafe(ref target, (nuint)i);
        for (; i < into.Length; i++) into[i] += from[i] * gain;
        return this;
    }

    /// <summary>Scales so the loudest sample has the given level (silence stays silent).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Normalize(float peak = 0.9f)
    {
        ref float first = ref MemoryMarshal.GetArrayDataReference(buffer);
        var loudest = Vector256<float>.Zero;
        int i = 0;
        for (; i + Block <= buffer.Length; i += Block) loudest = Vector256.Max(loudest, Vector256.Abs(Vector256.LoadUnsafe(ref first, (nuint)i)));
        float max = 0f;
        for (int k = 0; k < Block; k++) max = MathF.Max(max, loudest[k]);
        for (; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        if (max > 0f) Gain(peak / max);
        return this;
    }

    /// <summary>
    /// y[n] = pole * y[n-1] + gain * u[n], where u is the sample or (differenced) its step from the one before,
    /// starting from rest. A block at a time: lane k is the carried output times pole^(k+1) plus each input j's
    /// share gain * pole^(k-j) for j up to k, so only the carry waits on the block before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // run once a sound, mostly at start-up: no slow first tier
    private static void OnePole(Span<float> span, float pole, float gain, bool differenced)
    {
        Span<float> powers = stackalloc float[2 * Block];
        powers.Clear();
        powers[Block] = gain;
        for (int k = Block + 1; k < 2 * Block; k++) powers[k] = powers[k - 1] * pole;
        // Input j's shares: zero before lane j, then gain, gain * pole, ... (a window sliding along the powers).
        var w0 = Vector256.Create<float>(powers[Block..]);
        var w1 = Vector256.Create<float>(powers[(Block - 1)..]);
        var w2 = Vector256.Create<float>(powers[(Block - 2)..]);
        var w3 = Vector256.Create<float>(powers[(Block - 3)..]);
        var w4 = Vector256.Create<float>(powers[(Block - 4)..]);
        var w5 = Vector256.Create<float>(powers[(Block - 5)..]);
        var w6 = Vector256.Create<float>(powers[(Block - 6)..]);
        var w7 = Vector256.Create<float>(powers[(Block - 7)..]);
        float power = 1f;
        for (int k = 0; k < Block; k++) powers[k] = power *= pole;
        var carried = Vector256.Create<float>(powers); // pole^(k+1)
        var last = Vector256.Create(Block - 1);

        var y = Vector256<float>.Zero; // the last output, in every lane
        float before = 0f;
        ref float first = ref MemoryMarshal.GetReference(span);
        int i = 0;
        for (; i + Block <= span.Length; i += Block)
        {
            float x0 = span[i], x1 = span[i + 1], x2 = span[i + 2], x3 = span[i + 3];
            float x4 = span[i + 4], x5 = span[i + 5], x6 = span[i + 6], x7 = span[i + 7];
            if (differenced)
            {
                (x0, x1, x2, x3, x4, x5, x6, x7, before) = (x0 - before, x1 - x0, x2 - x1, x3 - x2, x4 - x3, x5 - x4, x6 - x5, x7 - x6, x7);
            }
            var inputs = ((w0 * x0 + w1 * x1) + (w2 * x2 + w3 * x3)) + ((w4 * x4 + w5 * x5) + (w6 * x6 + w7 * x7));
            var output = inputs + carried * y;
            output.StoreUnsafe(ref first, (nuint)i);
            y = Vector256.Shuffle(output, last);
        }
        float held = y.ToScalar();
        for (; i < span.Length; i++)
        {
            float x = span[i];
            held = pole * held + gain * (differenced ? x - before : x);
            before = x;
            span[i] = held;
        }
    }
}
