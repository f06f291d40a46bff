/*
 * Exercises Vaultry over a file, over a preference entry and over a cloud download that uses a
 * file as its cache. The usual path is to open, set, save and open again under the same id,
 * because the second open shows what was really stored. xUnit creates the class anew for each test
 * case, so the folder, the log lines and the reported errors start empty each time.
 */
using Longshot.Engine;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Tests.Persistence.Store;

public sealed class VaultryTests : IDisposable
{
    private readonly VaultryTestFiles _files = new();
    private readonly List<string> _lines = [];
    private readonly List<VaultryError> _errors = [];

    public VaultryTests() => _files.Log.AddSink(line => _lines.Add(line.Text));

    public void Dispose() => _files.Dispose();

    [Fact]
    public void AFreshInstallationOpensAnEmptyStore()
    {
        var store = Open("AppSettings");

        Assert.Equal(0, store.Count);
        Assert.Contains("Vaultry : No save file found. Creating new one.", _lines);
        Assert.Contains(_files.PathOf("AppSettings"), _lines);
        Assert.False(store.Get("forceUpdate", false));
        Assert.Empty(_errors);
    }

    [Fact]
    public void SavedValuesComeBackAndTheFileIsSaltVectorAndWholeBlocks()
    {
        var store = Open("AppSettings");
        store.Set("a", true);
        store.Set("n", 41);
        store.Set("n", 42);
        store.Set("text", "Hurry!, 🔫 New ammunition is here! Try it out!");
        store.Set<string?>("none", null);

        store.Save();
        var reopened = Open("AppSettings");

        Assert.True(reopened.Get("a", false));
        Assert.Equal(42, reopened.Get("n", 0));
        Assert.Equal("Hurry!, 🔫 New ammunition is here! Try it out!", reopened.Get<string>("text"));
        // A stored null is a value of its own and wins over the default.
        Assert.Null(reopened.Get("none", "default"));
        Assert.Equal(4, reopened.Count);
        long length = new FileInfo(_files.PathOf("AppSettings")).Length;
        int plain = VaultryUtils.Serialize(VaultryTableOf(store)).Length;
        // Salt and vector take 64 bytes, and padding adds at least one byte, hence the + 1. For
        // 256 plain bytes this gives 64 + 32 * 9 = 352, the lower bound checked next.
        Assert.Equal(64 + 32 * (plain / 32 + 1), length);
        Assert.True(length >= 352);
        Assert.False(File.Exists(_files.PathOf("AppSettings") + ".tmp"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void MissingKeysGiveTheDefaultAndWrongTypesFail()
    {
        var store = Open("s");
        store.Set("n", 5);
        store.Set<string?>("nothing", null);

        Assert.Equal(-1, store.Get("missing", -1));
        Assert.Equal("fallback", store.Get("missing", "fallback"));
        Assert.False(store.Get<bool>("missing"));
        Assert.Equal(0, store.Get<int>("missing"));
        Assert.Null(store.Get<string>("missing"));
        // A value of the wrong type throws even when a default is given; the default is only for
        // missing keys. A stored null passes as a string but not as an int.
        Assert.Throws<InvalidCastException>(() => store.Get("n", false));
        Assert.Throws<InvalidCastException>(() => store.Get<string>("n"));
        Assert.Throws<InvalidCastException>(() => store.Get("nothing", 0));
        Assert.Null(store.Get<string>("nothing"));
        // An unsupported type is refused by Set, before a save is involved.
        Assert.Throws<ArgumentException>(() => store.Set("d", 1.5));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("flipped ciphertext byte")]
    [InlineData("63-byte file")]
    [InlineData("another pass phrase")]
    public void ADamagedFileIsReportedOnceLeavesAnEmptyTableAndTheNextSaveRepairsIt(string damage)
    {
        var original = Open("AppSettings");
        original.Set("keep", 1);
        original.Save();
        string path = _files.PathOf("AppSettings");
        byte[] bytes = File.ReadAllBytes(path);
        var environment = _files.Environment;
        switch (damage)
        {
            case "flipped ciphertext byte":
                // Byte 100 lies in the second ciphertext block (96 to 127), well before the
                // padding at the end of the file.
                bytes[100] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                break;
            case "63-byte file":
                File.WriteAllBytes(path, bytes[..63]);
                break;
            default:
                // The file stays intact here; only the phrase used to read it differs.
                environment = _files.WithKeyPhrase("AnotherPhrase0123456789");
                break;
        }

        var damaged = Vaultry.PersistentPath("AppSettings", _errors.Add, environment);

        Assert.Equal([VaultryError.CorruptedFile], _errors);
        Assert.Equal(0, damaged.Count);
        // The damaged store stays usable, and saving it overwrites the bad file under the same
        // environment, so the next open works. The old value keep is not recovered and reads as
        // its default.
        damaged.Set("fresh", true);
        damaged.Save();
        _errors.Clear();
        var repaired = Vaultry.PersistentPath("AppSettings", _errors.Add, environment);
        Assert.Empty(_errors);
        Assert.True(repaired.Get("fresh", false));
        Assert.Equal(0, repaired.Get("keep", 0));
    }

    [Fact]
    public void ErrorListenersThatThrowReachTheCaller()
    {
        File.WriteAllBytes(_files.PathOf("bad"), new byte[10]);

        Assert.Throws<InvalidOperationException>(() =>
            Vaultry.PersistentPath("bad", _ => throw new InvalidOperationException("listener"), _files.Environment));
    }

    [Fact]
    public void ThePreferenceBackEndKeepsBase64UnderItsIdAndNeverSharesWithTheFile()
    {
        var prefs = Vaultry.Preferences("x", _errors.Add, _files.Environment);
        prefs.Set("where", "prefs");
        prefs.Save();
        var file = Open("x");
        file.Set("where", "file");
        file.Save();

        string text = _files.Preferences.GetString("x");
        // The decoded blob is 64 bytes plus whole 32-byte blocks, so its length divides by 32.
        Assert.Equal(0, Convert.FromBase64String(text).Length % 32);
        Assert.Equal("prefs", Vaultry.Preferences("x", _errors.Add, _files.Environment).Get<string>("where"));
        Assert.Equal("file", Open("x").Get<string>("where"));
        Assert.Empty(_errors);
    }

    [Fact]
    public async Task SaveAsyncWritesTheBytesFixedWhenItWasCalled()
    {
        var store = Open("async");
        store.Set("v", 1);
        Vaultry? completed = null;

        var saving = store.SaveAsync(s => completed = s);
        // This change comes after the bytes were fixed, so it stays in memory and the reopened
        // file still has 1.
        store.Set("v", 2);
        await saving;

        Assert.Same(store, completed);
        Assert.Equal(1, Open("async").Get("v", 0));
    }

    [Fact]
    public async Task ACloudStoreWithACachedFileNeverDownloads()
    {
        var cached = Open("cloud");
        cached.Set("cached", true);
        cached.Save();
        bool asked = false;

        // The callback only notes the request and delivers nothing, so a store that did ask would
        // keep this await waiting.
        var store = await Vaultry.Cloud("cloud", _errors.Add, _ => asked = true, _files.Environment);

        Assert.False(asked);
        Assert.Equal(VaultryLocation.Cloud, store.Location);
        Assert.True(store.Get("cached", false));
        Assert.Contains("Vaultry : Cached file found. Hastable is set.", _lines);
    }

    [Fact]
    public async Task ACloudStoreWithoutACacheWaitsForTheDownloadAndHoldsExactlyIt()
    {
        Action<byte[]>? deliver = null;
        var opening = Vaultry.Cloud("cloud", _errors.Add, callback => deliver = callback, _files.Environment);
        // The request goes out during the call itself, so deliver is already set while the task is
        // still open.
        Assert.False(opening.IsCompleted);
        Assert.NotNull(deliver);

        var downloaded = new VaultryTable();
        downloaded.Set("remote", 7);
        deliver!(VaultryUtils.Serialize(downloaded));
        var store = await opening;

        Assert.Equal(1, store.Count);
        Assert.Equal(7, store.Get("remote", 0));
        // A download fills only the table; the cache file appears with the first Save, at the path
        // a plain file store of that id uses.
        Assert.False(File.Exists(_files.PathOf("cloud")));
        store.Save();
        Assert.Equal(7, Open("cloud").Get("remote", 0));
    }

    private Vaultry Open(string id) => Vaultry.PersistentPath(id, _errors.Add, _files.Environment);

    private static VaultryTable VaultryTableOf(Vaultry store) => store.Table;
}
