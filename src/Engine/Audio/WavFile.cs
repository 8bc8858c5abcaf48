/*
 * Turns the bytes of a RIFF WAVE file into a clip of interleaved floats, and such floats back into
 * 16-bit bytes. Load checks the file on disk and hands its bytes to Read, which walks the chunks,
 * keeps the format it met and gives the first data chunk to Decode. Decode checks the format
 * before it converts a sample, so an unusable header ends in InvalidDataException. Encode writes a
 * fixed 44-byte header and then the samples. Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Quorvel.Engine.Audio;

/// <summary>Reads RIFF WAVE files (PCM 8, 16, 24, 32 bit and 32-bit float) into clips, and writes 16-bit ones.</summary>
public static class WavFile
{
    /// <summary>
    /// Largest file Load accepts, 67,108,864 bytes; Read itself sets no limit on the span it is
    /// given.
    /// </summary>
    public const int MaxBytes = 64 * 1024 * 1024;
    /// <summary>Highest sample rate a file may declare; anything above is a damaged header.</summary>
    public const int MaxRate = 384_000;
    public const int MaxChannels = 32;

    public static AudioClip Load(string path, string? name = null)
    {
        // The length comes from the directory entry, so an oversized file is refused before its
        // bytes are brought into memory.
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException("No such sound file.", path);
        if (info.Length > MaxBytes) throw new InvalidDataException($"{path} is larger than {MaxBytes} bytes.");
        return Read(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Decodes a file; a file that cannot be played throws <see cref="InvalidDataException"/> saying why.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool hasFormat = false;
        int pos = 12;
        // A chunk header takes 8 bytes (id and size); fewer left over at the end are ignored.
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(pos + 4, 4));
            int body = pos + 8;
            // A size that reads as negative or runs past the end is cut to the bytes that remain,
            // so a truncated file still plays what it has. Comparing with the remainder avoids the
            // overflow that body + size could cause.
            if (size < 0 || size > bytes.Length - body) size = bytes.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                hasFormat = true;
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                // 0xFFFE marks the extensible layout, whose real format code is the first two
                // bytes of the sub-format at offset 24; hence at least 26 bytes are needed.
                // Without them the code stays 0xFFFE and Decode rejects it.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!hasFormat) throw new InvalidDataException("no sound format before the sound data");
                return Decode(bytes.Slice(body, size), name, format, channels, rate, bits);
            }
            // Chunks are padded to an even length that the size leaves out: a body at 20 with size
            // 5 puts the next header at 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException(hasFormat ? "no sound data" : "no sound format");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, string name, int format, int channels, int rate, int bits)
    {
        if (channels == 0) throw new InvalidDataException("no channels");
        if (channels > MaxChannels) throw new InvalidDataException($"{channels} channels, more than {MaxChannels}");
        // The rate was read as signed, so a declared value above int.MaxValue is negative here and
        // fails the lower bound; the cast to uint shows it as declared.
        if (rate is < 1 or > MaxRate) throw new InvalidDataException($"sample rate {(uint)rate} Hz is outside 1 to {MaxRate} Hz");
        int width = bits / 8;
        // Fewer than 8 bits give width 0, which fits neither format, so the division by width
        // below cannot be by zero.
        bool pcm = format == 1 && bits % 8 == 0 && width is 1 or 2 or 3 or 4;
        bool ieee = format == 3 && bits == 32;
        if (!pcm && !ieee) throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // Whole frames only: 11 bytes of 16-bit stereo give 5 samples, then 2 frames, so count is
        // 4 and the tail is dropped.
        int count = data.Length / width / channels * channels;
        if (count == 0) throw new InvalidDataException("no samples");
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Integers are scaled to -1 up to just below 1. 8-bit samples are unsigned around 128,
            // so 0 becomes -1. The 24-bit case loads its bytes into the top of an int and shifts
            // back down, which extends the sign: FF FF FF becomes -1 / 8388608.
            samples[i] = ieee ? BinaryPrimitives.ReadSingleLittleEndian(s) : width switch
            {
                1 => (s[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                3 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return AudioClip.FromSamples(name, samples, channels, rate);
    }

    /// <summary>Encodes interleaved float samples as a 16-bit PCM WAVE file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
        // Clamping first keeps the cast to short from wrapping on loud samples: 1.5 is written as
        // 32767 and -1.5 as -32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f));
        return bytes;
    }

    public static byte[] Encode(AudioClip clip) => Encode(clip.Data, clip.Channels, clip.Frequency);
}
