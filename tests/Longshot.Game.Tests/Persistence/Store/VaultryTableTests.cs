/*
 * Compares VaultryTable with the framework's Hashtable, since its Version and HashSize have to
 * match the ones a real Hashtable reaches after the same changes. It also checks the order of
 * entries and the difference between Set and AddOrCreate.
 */
using System.Collections;
using System.Runtime.Serialization;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Tests.Persistence.Store;

public sealed class VaultryTableTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(70)]
    public void ChangeCounterAndBucketCountFollowTheFrameworkHashtable(int keys)
    {
        var ours = new VaultryTable();
        var theirs = new Hashtable();
        // Each pass adds one key and then replaces k0, so 3 keys mean 6 calls to Set. The first
        // pass replaces the entry it has just added.
        for (int i = 0; i < keys; i++)
        {
            ours.Set("k" + i, i);
            theirs["k" + i] = i;
            // A replacement counts as a change and may grow a full table, in both.
            ours.Set("k0", -i);
            theirs["k0"] = -i;
        }

        var (version, hashSize) = Counters(theirs);
        Assert.Equal(version, ours.Version);
        Assert.Equal(hashSize, ours.HashSize);
    }

    [Fact]
    public void SetReplacesInPlaceAndAddOrCreateKeepsWhatIsThere()
    {
        var table = new VaultryTable();
        table.Set("a", 1);
        table.Set("b", 2);
        table.Set("a", "one");
        table.AddOrCreate("b", 99);
        table.AddOrCreate("c", 3);

        // Entries keep the order of first insertion: a stays first although its value changed from
        // a number to a string.
        Assert.Equal([new("a", "one"), new("b", 2), new KeyValuePair<string, object?>("c", 3)], table.Entries);
    }

    // The framework's own serialisation hooks are the only public view of its counters.
#pragma warning disable SYSLIB0050, SYSLIB0051
    private static (int Version, int HashSize) Counters(Hashtable table)
    {
        var info = new SerializationInfo(typeof(Hashtable), new FormatterConverter());
        table.GetObjectData(info, default);
        return (info.GetInt32("Version"), info.GetInt32("HashSize"));
    }
#pragma warning restore SYSLIB0050, SYSLIB0051
}
