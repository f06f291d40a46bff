/*
 * Tests both halves of the store's NRBF format against something independent: the writer's stream
 * is decoded with the platform's NrbfDecoder, and the reader is fed streams that HandMadeStream
 * assembles byte by byte. HandMadeStream fixes the header, class record and array frames, and its
 * callbacks fill in the key and value records. Object ids 1 to 3 belong to the table and its two
 * arrays, so the callbacks number their strings from 4.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Text;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Tests.Persistence.Store;

public sealed class NrbfTests
{
    [Fact]
    public void OurStreamDecodesAsAHashtableWithTheValuesWeWrote()
    {
        var table = new VaultryTable();
        table.Set("flag", true);
        table.Set("count", -42);
        table.Set("name", "Longshot");
        table.Set("again", "Longshot");
        table.Set("nothing", null);
        table.Set("nothing2", null);
        table.Set("zero", 0);

        byte[] stream = NrbfHashtableWriter.Write(table);
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(stream));

        Assert.True(root.TypeNameMatches(typeof(Hashtable)));
        Assert.Equal(["LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values"], root.MemberNames);
        Assert.Equal(0.72f, root.GetSingle("LoadFactor"));
        Assert.Equal(table.Version, root.GetInt32("Version"));
        Assert.Equal(table.HashSize, root.GetInt32("HashSize"));
        Assert.Null(root.GetRawValue("Comparer"));
        var keys = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("Keys")!).GetArray();
        var values = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("Values")!).GetArray();
        Assert.Equal(["flag", "count", "name", "again", "nothing", "nothing2", "zero"],
            keys.Select(k => ((PrimitiveTypeRecord<string>)k!).Value));
        Assert.Equal(new object?[] { true, -42, "Longshot", "Longshot", null, null, 0 },
            values.Select(v => (v as PrimitiveTypeRecord)?.Value));
        // The repeated string must come back as one object, so its second use has to be written as
        // a reference to the first.
        Assert.Same(values[2], values[3]);
    }

    [Fact]
    public void TheStreamIsFollowedByFillerToTheEndOfItsBuffer()
    {
        byte[] exact = NrbfHashtableWriter.WriteExact(new VaultryTable());
        byte[] withFiller = NrbfHashtableWriter.Write(new VaultryTable());

        // The records of an empty table take 240 bytes; the remaining 16 up to 256 are zeros that
        // a decoder does not reach, as they come after the end record.
        Assert.Equal(240, exact.Length);
        Assert.Equal(256, withFiller.Length);
        Assert.Equal(exact, withFiller[..240]);
        Assert.All(withFiller[240..], b => Assert.Equal(0, b));

        var large = new VaultryTable();
        for (int i = 0; i < 40; i++)
            large.Set("key" + i, "value number " + i);
        Assert.Equal(2048, NrbfHashtableWriter.Write(large).Length);
    }

    [Fact]
    public void AHandMadeHashtableStreamIsReadByOurReader()
    {
        byte[] stream = HandMadeStream(w =>
        {
            w.Write((byte)6); w.Write(4); w.Write("sound");
            w.Write((byte)6); w.Write(5); w.Write("level");
            w.Write((byte)6); w.Write(6); w.Write("a");
            w.Write((byte)6); w.Write(7); w.Write("b");
            w.Write((byte)6); w.Write(8); w.Write("title");
            w.Write((byte)6); w.Write(9); w.Write("copy");
        }, count: 6, values: w =>
        {
            // Record 8 is a typed primitive, whose second byte gives the type: 1 for a bool, 8 for
            // an int.
            w.Write((byte)8); w.Write((byte)1); w.Write((byte)1);
            w.Write((byte)8); w.Write((byte)8); w.Write(12);
            // One record 13 stands for a run of nulls, here 2, so five records fill six value
            // slots: a and b share this one.
            w.Write((byte)13); w.Write((byte)2);
            w.Write((byte)6); w.Write(10); w.Write("Hurry!, 💣 go");
            // Record 9 refers to id 10, the string just written, so copy gets the same text as
            // title.
            w.Write((byte)9); w.Write(10);
        }, trailing: [0xDE, 0xAD, 0xBE, 0xEF]);

        var table = NrbfHashtableReader.Read(stream);

        Assert.Equal(
            new Dictionary<string, object?> { ["sound"] = true, ["level"] = 12, ["a"] = null, ["b"] = null, ["title"] = "Hurry!, 💣 go", ["copy"] = "Hurry!, 💣 go" },
            table.Entries.ToDictionary());
        // Both counters come from the stream's own fields, 17 and 11, and are not recounted from
        // the six entries.
        Assert.Equal(17, table.Version);
        Assert.Equal(11, table.HashSize);
    }

    [Theory]
    [InlineData("double")]
    [InlineData("long")]
    [InlineData("key is a number")]
    [InlineData("no message end")]
    [InlineData("not a table")]
    [InlineData("garbage")]
    public void AnythingTheStoreDoesNotWriteIsRefused(string damage)
    {
        // The double and the long are proper NRBF values of types the store does not use. Cutting
        // the last byte removes the end record of an otherwise complete stream. Each case must end
        // in InvalidDataException itself, as Assert.Throws does not accept a derived or different
        // type.
        byte[] stream = damage switch
        {
            "double" => HandMadeStream(OneKey, 1, w => { w.Write((byte)8); w.Write((byte)6); w.Write(1.5); }),
            "long" => HandMadeStream(OneKey, 1, w => { w.Write((byte)8); w.Write((byte)9); w.Write(5L); }),
            "key is a number" => HandMadeStream(w => { w.Write((byte)8); w.Write((byte)8); w.Write(3); }, 1, w => w.Write((byte)10)),
            "no message end" => HandMadeStream(OneKey, 1, w => w.Write((byte)10))[..^1],
            "not a table" => Encoding.UTF8.GetBytes("{\"list\":[]}"),
            _ => [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x63, 0x63],
        };

        Assert.Throws<InvalidDataException>(() => NrbfHashtableReader.Read(stream));
    }

    [Fact]
    public void AClassThatIsNotAHashtableIsRefusedEvenWithTheSameMembers()
    {
        byte[] stream = HandMadeStream(OneKey, 1, w => w.Write((byte)10), className: "System.Collections.SortedList");

        Assert.Throws<InvalidDataException>(() => NrbfHashtableReader.Read(stream));
    }

    private static void OneKey(BinaryWriter w)
    {
        w.Write((byte)6);
        w.Write(4);
        w.Write("k");
    }

    // The record layout written out by hand: header, Hashtable class record, keys array, values array, end.
    private static byte[] HandMadeStream(Action<BinaryWriter> keys, int count, Action<BinaryWriter> values,
        byte[]? trailing = null, string className = "System.Collections.Hashtable")
    {
        var buffer = new MemoryStream();
        var w = new BinaryWriter(buffer, new UTF8Encoding(false));
        // Record 0 is the header. Its first number names object 1 as the root, which is the class
        // record on the next line.
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)4); w.Write(1); w.Write(className); w.Write(7);
        foreach (string member in new[] { "LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values" })
            w.Write(member);
        // One type code for each of the seven members, in the order of their names; the lines
        // after it add the details that some of these types need.
        w.Write(new byte[] { 0, 0, 3, 3, 0, 5, 5 });
        w.Write((byte)11); w.Write((byte)8);
        w.Write("System.Collections.IComparer"); w.Write("System.Collections.IHashCodeProvider");
        w.Write((byte)8);
        w.Write(0.72f); w.Write(17); w.Write((byte)10); w.Write((byte)10); w.Write(11);
        // The Keys and Values members hold references to ids 2 and 3, the arrays that follow.
        w.Write((byte)9); w.Write(2); w.Write((byte)9); w.Write(3);
        w.Write((byte)16); w.Write(2); w.Write(count);
        keys(w);
        w.Write((byte)16); w.Write(3); w.Write(count);
        values(w);
        // Record 11 ends the message; anything in trailing lies beyond it.
        w.Write((byte)11);
        if (trailing is not null)
            w.Write(trailing);
        w.Flush();
        return buffer.ToArray();
    }
}
