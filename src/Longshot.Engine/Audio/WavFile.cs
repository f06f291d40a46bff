/*
 * Converts between audio clips and the bytes of 16-bit PCM WAV files. Encoding writes a fixed
 * 44-byte header followed by the samples, each passed through ToPcm16, and Write puts that result
 * on disk. Decoding does not assume the same fixed layout: it walks the chunks from offset 12,
 * remembers the format when it meets it, skips chunks it does not know and returns at the first
 * data chunk. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Longshot.Engine.Audio;

/// <summary>Reads and writes clips as 16-bit PCM WAV, for sound devices that take files and for listening to generated sounds.</summary>
public static class WavFile
{
    /// <summary>
    /// The sum of 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header; the
    /// literal offsets in Encode depend on this layout.
    /// </summary>
    private const int HeaderSize = 44;

    /// <summary>The clip as the bytes of a WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first eight bytes: 100 samples take 200 data bytes, so
        // 236 is stored in a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, then bytes per frame below: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    /// <summary>Writes the clip through a temporary file, so a crash never leaves half a file behind.</summary>
    public static void Write(AudioClip clip, string path)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encode(clip));
            // Forces the contents to disk before the rename, so the final name cannot come to
            // point at data that was never written.
            stream.Flush(flushToDisk: true);
        }

        // Runs after the using block because the stream must be closed before its file can be
        // moved on every platform.
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads a 16-bit PCM WAV; anything else is reported as <see cref="InvalidDataException"/>.</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAV file.");

        int channels = 0, rate = 0, bits = 0;
        int offset = 12;
        // Continues only while a full eight-byte chunk header remains; a shorter tail is ignored.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            int body = offset + 8;
            // The format stores sizes unsigned, so one of 2 GB or more reads as negative here and
            // is refused.
            if (size < 0 || body + size > bytes.Length)
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]) != 1)
                    throw new InvalidDataException($"{name}: only PCM WAV files are read.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // These values are still zero if no format chunk came first, so this check also
                // enforces the chunk order.
                if (bits != 16 || channels is not (1 or 2) || rate <= 0)
                    throw new InvalidDataException($"{name}: needs 16-bit mono or stereo samples before the data.");
                // Rounds down to whole frames: 10 bytes of stereo hold 5 values, of which 4 are
                // kept.
                int count = size / 2 / channels * channels;
                var samples = new float[count];
                // Dividing by 32768 maps the full short range into [-1, 1). Encoding scales by
                // 32767, so a round trip is close but not exact: 1 comes back as about 0.99997.
                for (int i = 0; i < count; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + i * 2)..]) / 32768f;
                return new AudioClip(name, samples, rate, channels);
            }

            // Chunks are padded to an even length that the size does not count, so a 5-byte body
            // advances by 6.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"{name}: no sample data.");
    }

    /// <summary>A sample in [-1, 1] as a signed 16-bit value; beyond that it is clipped.</summary>
    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, and casting that to an integer has no dependable result.
        if (float.IsNaN(sample))
            return 0;
        // Scaling by 32767 keeps +1 inside a short; -1 becomes -32767, so -32768 is not produced.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }
}
