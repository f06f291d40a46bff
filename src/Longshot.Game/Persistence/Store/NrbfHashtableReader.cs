/*
 * Rebuilds a VaultryTable from the decoded records, the counterpart of NrbfHashtableWriter. Read
 * decodes the bytes, checks that the root is a table, fetches its key and value arrays and
 * restores the entries pair by pair. The helpers check each member's shape, and a mismatch
 * surfaces as InvalidDataException rather than as a partly filled table.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Longshot.Game.Persistence.Store;

/// <summary>
/// Reads the table back from its binary object stream. Only what the store writes is accepted: a
/// System.Collections.Hashtable whose keys are texts and whose values are booleans, 32-bit integers,
/// texts or null. Anything else is a damaged file; no type named in the stream is ever created.
/// Everything after the end record (the filler) is ignored.
/// </summary>
internal static class NrbfHashtableReader
{
    public static VaultryTable Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        SerializationRecord root;
        // The filter lets the decoder's own InvalidDataException through unwrapped; other decoding
        // failures are wrapped, so callers meet one type for a malformed stream.
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException("The table's object stream is malformed.", exception);
        }

        if (root is not ClassRecord table || !table.TypeNameMatches(typeof(Hashtable)))
            throw new InvalidDataException($"The stored object is a {root.TypeName.FullName}, not a table.");

        // The arrays are parallel: key i belongs to value i, so unequal lengths would leave
        // entries without a partner.
        var keys = ReadArray(table, "Keys");
        var values = ReadArray(table, "Values");
        if (keys.Length != values.Length)
            throw new InvalidDataException("The table has a different number of keys and values.");

        var read = new VaultryTable(ReadInt(table, "Version"), ReadInt(table, "HashSize"));
        for (int i = 0; i < keys.Length; i++)
        {
            // The inner pattern also rejects a null key.
            if (keys[i] is not PrimitiveTypeRecord<string> { Value: { } key })
                throw new InvalidDataException($"Key {i} of the table is not a text.");
            if (read.ContainsKey(key))
                throw new InvalidDataException($"The table holds the key '{key}' twice.");
            read.Restore(key, ReadValue(values[i], key));
        }

        return read;
    }

    /// <summary>
    /// A null entry in the array arrives here as a null record and is a legal value, unlike a null
    /// key.
    /// </summary>
    private static object? ReadValue(SerializationRecord? record, string key) => record switch
    {
        null => null,
        PrimitiveTypeRecord<bool> flag => flag.Value,
        PrimitiveTypeRecord<int> number => number.Value,
        PrimitiveTypeRecord<string> text => text.Value,
        _ => throw new InvalidDataException($"The value of '{key}' is a {record.RecordType}, which the store never writes."),
    };

    private static SerializationRecord?[] ReadArray(ClassRecord table, string member)
    {
        try
        {
            // A null member or an array of another kind fails this pattern without an exception
            // and reaches the throw at the end.
            if (table.GetArrayRecord(member) is SZArrayRecord<SerializationRecord> array)
                return array.GetArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            throw new InvalidDataException($"The table's {member} member is damaged.", exception);
        }

        throw new InvalidDataException($"The table's {member} member is not an array of objects.");
    }

    private static int ReadInt(ClassRecord table, string member)
    {
        // A missing member and one of another type throw different exceptions; both become
        // InvalidDataException.
        try
        {
            return table.GetInt32(member);
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            throw new InvalidDataException($"The table's {member} member is damaged.", exception);
        }
    }
}
