/*
 * Checks that WAV data is read back correctly, that unusable files are refused with a clear
 * reason, and that a looping sound can be read at any step size. Sound encodes a small valid file,
 * and With damages a new copy of it for each refusal case. Those cases go through a temporary
 * file, because the microphone's constructor takes a path and must itself throw.
 */
using System.Buffers.Binary;
using Quorvel.Engine.Audio;

namespace Quorvel.Engine.Tests.Audio;

public class WavFileTests
{
    /// <summary>A one-channel 16-bit file of four samples at 8000 Hz; each case then damages one field.</summary>
    private static byte[] Sound() => WavFile.Encode([0.1f, 0.2f, -0.3f, 0.4f], 1, 8000);

    /// <summary>
    /// Encodes afresh on each call, so damage from one case cannot reach another.
    /// </summary>
    private static byte[] With(Action<byte[]> damage)
    {
        var bytes = Sound();
        damage(bytes);
        return bytes;
    }

    /// <summary>
    /// Offsets follow the 44-byte header: format chunk name at 12, its size at 16, sample format at
    /// 20, channels at 22, rate at 24, bits at 34 and data chunk name at 36. Cutting at 45 leaves
    /// one byte of a two-byte sample. Renaming a chunk makes the reader pass over it, and the
    /// oversized format chunk hides the data behind it.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "no samples", Sound()[..44], "no samples" },
        { "half a sample", Sound()[..45], "no samples" },
        { "a rate of 2e9", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 2_000_000_000)), "sample rate 2000000000 Hz" },
        { "a rate of 0", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 0)), "sample rate 0 Hz" },
        { "a negative rate", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), -8000)), "is outside 1 to" },
        { "no channels", With(b => BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 0)), "no channels" },
        { "too many channels", With(b => BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1000)), "1000 channels" },
        { "12-bit samples", With(b => BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 12)), "unsupported sample format 1 with 12 bits" },
        { "compressed samples", With(b => BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 2)), "unsupported sample format 2" },
        { "data before the format", With(b => "fmX "u8.CopyTo(b.AsSpan(12))), "no sound format before the sound data" },
        { "no data chunk", With(b => "dat_"u8.CopyTo(b.AsSpan(36))), "no sound data" },
        { "not a WAV file", With(b => "RIFX"u8.CopyTo(b)), "not a WAV file" },
        { "cut inside the header", Sound()[..10], "not a WAV file" },
        { "a chunk size past the end", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), int.MaxValue)), "no sound data" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_cannot_be_played_is_refused_at_load_with_a_plain_reason(string what, byte[] bytes, string reason)
    {
        // The random name keeps cases and parallel test runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"quorvel-wav-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, bytes);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => new WavFileMicrophone(path));
            // The case name goes into the failure message, since the bytes alone would not
            // identify it.
            Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void The_undamaged_file_reads_back()
    {
        var clip = WavFile.Read(Sound(), "s");
        Assert.Equal((4, 1, 8000), (clip.Samples, clip.Channels, clip.Frequency));
        // Storing in 16 bits rounds the value, so it is compared to three decimals.
        Assert.Equal(0.4f, clip.Data[3], 3);
    }

    [Theory]
    [InlineData(1, 384_000, 1000)]      // a step of 384 over a sound of one sample
    [InlineData(7, 384_000, 1)]         // a step far past the whole sound
    [InlineData(10, 1, 48_000)]         // a tiny step
    [InlineData(10, 8000, 0)]           // a recording at no rate stands still
    [InlineData(3, 44_100, 44_100)]
    public void The_looping_reader_stays_inside_the_sound_for_any_step(int length, int soundRate, int recordingRate)
    {
        // Values run from 1/length to 1, so a correct read or a blend of neighbours stays within 0
        // to 1.
        var sound = Enumerable.Range(1, length).Select(i => i / (float)length).ToArray();
        var device = new LoopingSoundMicrophone("loop", sound, soundRate);
        device.Begin(recordingRate);
        var into = new float[10_000];
        // Repeated reads carry the position on from one buffer to the next. With a step of 384
        // over one sample it must wrap on each value, while 1/48000 covers only about 0.6 of a
        // sample in all three passes.
        for (int pass = 0; pass < 3; pass++)
        {
            device.Read(into);
            Assert.All(into, s => Assert.InRange(s, 0f, 1f));
        }
    }
}
