namespace Quorvel.Engine.Audio;

/// <summary>Adds one clip, resampled by pitch, into a stereo mix; the inner loop of the mixer.</summary>
internal static class VoiceMixer
{
    /// <summary>
    /// Mixes frames of a clip from a position (samples per channel, fractional) at a pitch. Returns false when a
    /// clip that does not loop ran out (the position is then past its end or before its start).
    /// </summary>
    public static bool Mix(AudioClip clip, ref double position, float pitch, bool loop, float gain, Span<float> stereo, int outRate) =>
        Mix(clip, ref position, pitch, loop, gain, gain, stereo, outRate);

    /// <summary>As above with a gain of its own for each side.</summary>
    public static bool Mix(AudioClip clip, ref double position, float pitch, bool loop, float gainLeft, float gainRight, Span<float> stereo, int outRate)
    {
        int frames = stereo.Length / 2;
        int length = clip.Samples;
        double step = (double)clip.Frequency * pitch / outRate;
        if ((gainLeft == 0f && gainRight == 0f) || frames == 0) return Skip(ref position, step * frames, length, loop);

        var data = clip.Data;
        int channels = clip.Channels;
        double pos = position;
        for (int f = 0; f < frames; f++)
        {
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1 < length ? i0 + 1 : (loop ? 0 : i0);
            float left, right;
            if (channels == 1)
            {
                float a = data[i0], b = data[i1];
                left = right = a + (b - a) * frac;
            }
            else
            {
                int a = i0 * channels, b = i1 * channels;
                left = data[a] + (data[b] - data[a]) * frac;
                right = data[a + 1] + (data[b + 1] - data[a + 1]) * frac;
            }
            stereo[2 * f] += left * gainLeft;
            stereo[2 * f + 1] += right * gainRight;

            pos += step;
            if (!Wrap(ref pos, length, loop)) { position = pos; return false; }
        }
        position = pos;
        return true;
    }

    private static bool Skip(ref double position, double advance, int length, bool loop)
    {
        position += advance;
        return Wrap(ref position, length, loop);
    }

    /// <summary>Wraps a position that left the clip back into it when looping; false when a clip that does not loop ran out.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Wrap(ref double pos, int length, bool loop)
    {
        if (pos < length && pos >= 0) return true;
        if (!loop) return false;
        pos %= length;
        if (pos < 0) pos += length;
        return true;
    }
}
