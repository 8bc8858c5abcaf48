using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine.Audio;

// The waveforms over eight phases at once, each phase in [0, 1) of a cycle.
public sealed partial class Synth
{
    private interface IWave
    {
        static abstract Vector256<float> At(Vector256<float> phase);
    }

    private static Vector256<float> Half => Vector256.Create(0.5f);

    private struct SineWave : IWave
    {
        // A refined parabola through the sine's zeros and peaks (within 0.1 % of the sine), much cheaper than the sine.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<float> At(Vector256<float> phase)
        {
            var x = phase - (Vector256.GreaterThanOrEqual(phase, Half) & Vector256<float>.One); // -0.5 to 0.5 of a cycle
            var y = x * 8f - x * 16f * Vector256.Abs(x);
            return (y * Vector256.Abs(y) - y) * 0.225f + y;
        }
    }

    private struct SquareWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<float> At(Vector256<float> phase) =>
            Vector256.ConditionalSelect(Vector256.LessThan(phase, Half), Vector256<float>.One, -Vector256<float>.One);
    }

    private struct TriangleWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<float> At(Vector256<float> phase) =>
            Vector256.ConditionalSelect(Vector256.LessThan(phase, Half), phase * 4f - Vector256<float>.One, Vector256.Create(3f) - phase * 4f);
    }

    private struct SawWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector256<float> At(Vector256<float> phase) => phase * 2f - Vector256<float>.One;
    }
}
