/*
 * Tests the preference store against real files in a temporary folder. A restart is played by
 * opening another store on the same folder, which sees only what earlier Save calls wrote. One log
 * sink gathers lines for each test, so normal use can be shown to be silent and a damaged file to
 * give a warning.
 */
namespace Longshot.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<LogLine> _lines = [];
    private readonly Log _log = new();

    public FilePreferenceStoreTests() => _log.AddSink(_lines.Add);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesSurviveARestartAndOnlySavedChangesReachTheFile()
    {
        var store = new FilePreferenceStore(_folder.Path, _log);
        store.SetInt("Coin", 1250);
        store.SetFloat("Volume", 0.35f);
        // JSON has no number for NaN, so a plain numeric write would not carry this value through
        // the file.
        store.SetFloat("Odd", float.NaN);
        store.SetString("Inventory", "{\"items\":[\"ak\"]} é ✓");
        store.SetString("Gone", "x");
        store.Save();
        // This and the next change come after Save and stay in memory, so the store opened next
        // still has "Gone" and lacks "Unsaved".
        store.DeleteKey("Gone");
        store.SetInt("Unsaved", 1);

        var before = new FilePreferenceStore(_folder.Path, _log);
        Assert.True(before.HasKey("Gone"));
        Assert.False(before.HasKey("Unsaved"));

        store.Save();
        var reopened = new FilePreferenceStore(_folder.Path, _log);
        Assert.Equal(1250, reopened.GetInt("Coin"));
        Assert.Equal(0.35f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal("{\"items\":[\"ak\"]} é ✓", reopened.GetString("Inventory"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Equal(1, reopened.GetInt("Unsaved"));
        // The second Save leaves the earlier version beside the new one as .prev. The names are
        // sorted because GetFiles promises no order.
        Assert.Equal(["prefs.json", "prefs.json.prev"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Empty(_lines);
    }

    /// <summary>
    /// Each row is a label for the failure message and the file's content. Well-formed JSON of the
    /// wrong shape counts as damage too, such as text where an integer belongs.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", """{ "format": 1, "int": { "Coin": 12""" },
        { "garbage", "\u0001\u0002PK not json at all" },
        { "empty", "" },
        { "wrong kind", """{ "format": 1, "int": { "Coin": "many" } }""" },
        { "not an object", """[1, 2, 3]""" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsLoggedKeptAsideAndTheStoreStartsFromDefaults(string damage, string content)
    {
        string file = _folder.Write("prefs.json", content);

        var store = new FilePreferenceStore(_folder.Path, _log);

        Assert.False(store.HasKey("Coin"), damage);
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is damaged") && l.Text.Contains("prefs.json.damaged-"));
        // Found by pattern because the end of the name is not known to the test.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("Coin", 7);
        store.Save();
        Assert.Equal(7, new FilePreferenceStore(_folder.Path, _log).GetInt("Coin"));
        // Checked again after the save, which must write a new prefs.json without touching the
        // copy put aside.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(File.Exists(file));
    }
}
