using System.Buffers.Binary;

namespace Longshot.Desktop.UI;

/// <summary>
/// Takes the first face out of a TrueType collection (.ttc) as a standalone font file, because the
/// window library loads single-face fonts only. Most CJK fonts on Linux ship as collections.
/// </summary>
public static class FontCollection
{
    /// <summary>The first face's bytes, or null when the data is not a readable collection.</summary>
    public static byte[]? FirstFace(byte[] collection)
    {
        if (collection.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(collection) != 0x74746366) // "ttcf"
            return null;
        int faceOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12));
        if (faceOffset < 0 || faceOffset + 12 > collection.Length)
            return null;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(collection.AsSpan(faceOffset + 4));
        int directorySize = 12 + tableCount * 16;
        if (faceOffset + directorySize > collection.Length)
            return null;

        var tables = new List<(int Record, int Offset, int Length)>();
        long total = directorySize;
        for (int i = 0; i < tableCount; i++)
        {
            int record = faceOffset + 12 + i * 16;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > collection.Length)
                return null;
            tables.Add((record, offset, length));
            total += (length + 3) & ~3;
        }

        var face = new byte[total];
        collection.AsSpan(faceOffset, directorySize).CopyTo(face);
        int cursor = directorySize;
        for (int i = 0; i < tables.Count; i++)
        {
            var (_, offset, length) = tables[i];
            collection.AsSpan(offset, length).CopyTo(face.AsSpan(cursor));
            // Table records point into the new file now.
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(12 + i * 16 + 8), (uint)cursor);
            cursor += (length + 3) & ~3;
        }

        return face;
    }
}
