/*
 * Emits the records by hand with a BinaryWriter, in the order the format demands: header, class
 * record, member values, key array, value array, end. The class record refers to the arrays by id
 * before they are written, so the fixed ids and the record order must stay in step. Write and
 * WriteExact share WriteStream and differ only in how they take the bytes from the buffer. Keys
 * and values share one StringRecords, which hands out the ids after the fixed ones.
 */
using System.Text;

namespace Longshot.Game.Persistence.Store;

/// <summary>
/// Writes a table as the binary object stream of a System.Collections.Hashtable: a header, the class
/// record with its seven members, the key and value arrays, the end record. The stream is handed out
/// with the whole working buffer it was written into, zero filler included, as the files always were.
/// </summary>
internal static class NrbfHashtableWriter
{
    public const string HashtableClassName = "System.Collections.Hashtable";

    /// <summary>
    /// Object ids must be unique within the stream; texts are numbered from ValuesId + 1, that is
    /// from 4.
    /// </summary>
    private const int RootId = 1;
    private const int KeysId = 2;
    private const int ValuesId = 3;

    /// <summary>
    /// This order also fixes the order of the type bytes below and of the values in WriteStream;
    /// change all three together.
    /// </summary>
    private static readonly string[] s_memberNames =
        ["LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values"];

    // Primitive, Primitive, SystemClass, SystemClass, Primitive, ObjectArray, ObjectArray.
    private static readonly byte[] s_memberBinaryTypes = [0, 0, 3, 3, 0, 5, 5];

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    /// <summary>The stream followed by filler up to the end of the working buffer.</summary>
    public static byte[] Write(VaultryTable table)
    {
        var buffer = new MemoryStream();
        WriteStream(buffer, table);
        // GetBuffer returns the full capacity, not the written length: 300 bytes written in small
        // pieces grow the buffer from 256 to 512, leaving 212 bytes of filler.
        return buffer.GetBuffer();
    }

    /// <summary>Just the records, without filler.</summary>
    public static byte[] WriteExact(VaultryTable table)
    {
        var buffer = new MemoryStream();
        WriteStream(buffer, table);
        return buffer.ToArray();
    }

    private static void WriteStream(Stream stream, VaultryTable table)
    {
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        // One snapshot serves both arrays, so keys and values keep the same order and count.
        var entries = table.Entries.ToArray();

        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        // Header id -1, then the format version 1.0 as major and minor number.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write((byte)NrbfRecordType.SystemClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(HashtableClassName);
        writer.Write(s_memberNames.Length);
        foreach (string name in s_memberNames)
            writer.Write(name);
        writer.Write(s_memberBinaryTypes);
        // Extra type details follow in member order, only for the members that need them: a
        // primitive code for LoadFactor, Version and HashSize, a class name for the two system
        // classes. Object arrays have none.
        writer.Write(PrimitiveSingle);
        writer.Write(PrimitiveInt32);
        writer.Write("System.Collections.IComparer");
        writer.Write("System.Collections.IHashCodeProvider");
        writer.Write(PrimitiveInt32);

        // Member values, in the order of s_memberNames. The primitives carry no type tag here
        // because the class record has already declared their types.
        writer.Write(0.72f);
        writer.Write(table.Version);
        // Comparer and HashCodeProvider are both null.
        writer.Write((byte)NrbfRecordType.ObjectNull);
        writer.Write((byte)NrbfRecordType.ObjectNull);
        writer.Write(table.HashSize);
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(KeysId);
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(ValuesId);

        // Shared by both arrays, so a value equal to a key is written as a reference to that key's
        // record.
        var strings = new StringRecords(ValuesId + 1);

        writer.Write((byte)NrbfRecordType.ArraySingleObject);
        writer.Write(KeysId);
        writer.Write(entries.Length);
        foreach (var entry in entries)
            strings.Write(writer, entry.Key);

        writer.Write((byte)NrbfRecordType.ArraySingleObject);
        writer.Write(ValuesId);
        writer.Write(entries.Length);
        // The loop advances inside its body, because one null record can cover several entries.
        for (int i = 0; i < entries.Length;)
        {
            if (entries[i].Value is null)
            {
                // Counts neighbouring nulls: for the values null, null, null, 5 the run is 3, one
                // record is written and i moves on to the 5.
                int run = 1;
                while (i + run < entries.Length && entries[i + run].Value is null)
                    run++;
                WriteNulls(writer, run);
                i += run;
                continue;
            }

            WriteValue(writer, strings, entries[i].Value!);
            i++;
        }

        writer.Write((byte)NrbfRecordType.MessageEnd);
    }

    private static void WriteValue(BinaryWriter writer, StringRecords strings, object value)
    {
        switch (value)
        {
            // Array elements are declared only as objects, so a boolean or integer must carry its
            // own type code.
            case bool flag:
                writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
                writer.Write(PrimitiveBoolean);
                writer.Write(flag);
                break;
            case int number:
                writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
                writer.Write(PrimitiveInt32);
                writer.Write(number);
                break;
            case string text:
                strings.Write(writer, text);
                break;
            default:
                // Thrown midway through the stream, but the half-written buffer is local to the
                // caller and no bytes are returned.
                throw new InvalidOperationException($"A store cannot write a {value.GetType().Name}.");
        }
    }

    private static void WriteNulls(BinaryWriter writer, int run)
    {
        // Picks the smallest record that holds the count. A run of 300 needs the four-byte form,
        // since cast to a byte it would become 44 and the array would come up short.
        if (run == 1)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
        }
        else if (run < 256)
        {
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple256);
            writer.Write((byte)run);
        }
        else
        {
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple);
            writer.Write(run);
        }
    }

    /// <summary>Each distinct text is written once; later uses refer back to its record.</summary>
    private sealed class StringRecords(int firstId)
    {
        private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
        private int _nextId = firstId;

        public void Write(BinaryWriter writer, string text)
        {
            if (_ids.TryGetValue(text, out int id))
            {
                writer.Write((byte)NrbfRecordType.MemberReference);
                writer.Write(id);
                return;
            }

            // With the first id 4, the texts a, b, a give record 4, record 5 and a reference to 4.
            id = _nextId++;
            _ids.Add(text, id);
            writer.Write((byte)NrbfRecordType.BinaryObjectString);
            writer.Write(id);
            writer.Write(text);
        }
    }
}
