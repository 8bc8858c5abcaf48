using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quorvel.Engine.Audio;

// The waveforms over four phases at once, each phase in [0, 1) of a cycle.
public sealed partial class Synth
{
    private interface IWave
    {
        static abstract Vector128<float> At(Vector128<float> phase);
    }

    private static readonly Vector128<float> Half = Vector128.Create(0.5f);

    private struct SineWave : IWave
    {
        // A refined parabola through the sine's zeros and peaks (within 0.1 % of the sine), much cheaper than the sine.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> At(Vector128<float> phase)
        {
            var x = phase - (Vector128.GreaterThanOrEqual(phase, Half) & Vector128<float>.One); // -0.5 to 0.5 of a cycle
            var y = x * 8f - x * 16f * Vector128.Abs(x);
            return (y * Vector128.Abs(y) - y) * 0.225f + y;
        }
    }

    private struct SquareWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> At(Vector128<float> phase) =>
            Vector128.ConditionalSelect(Vector128.LessThan(phase, Half), Vector128<float>.One, -Vector128<float>.One);
    }

    private struct TriangleWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> At(Vector128<float> phase) =>
            Vector128.ConditionalSelect(Vector128.LessThan(phase, Half), phase * 4f - Vector128<float>.One, Vector128.Create(3f) - phase * 4f);
    }

    private struct SawWave : IWave
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> At(Vector128<float> phase) => phase * 2f - Vector128<float>.One;
    }
}
