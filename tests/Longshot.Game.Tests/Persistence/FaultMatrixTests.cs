using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Longshot.Engine;
using Longshot.Game.Persistence;
using Longshot.Game.Progression;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Persistence;

/// <summary>
/// The player's progress file under every fault we know of, through the real files: the game starts on
/// it, plays and wins a level, and restarts. In every case nothing the player had is lost (it is read,
/// or read from the previous copy, or left untouched on disk) and the game plays on.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class FaultMatrixTests : IDisposable
{
    private const int EarnedCoins = 5000;
    private const int EarnedLevel = 1;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-faults-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogLine> _lines = [];

    public FaultMatrixTests() => Directory.CreateDirectory(_data);

    private string Prefs => Path.Combine(_data, FilePreferenceStore.DefaultFileName);

    /// <summary>What the profile must read as after the fault: the coins and level the game starts with, and whether the win reaches the disk.</summary>
    public sealed record Expect(int Coins = EarnedCoins, int Level = EarnedLevel, bool Saves = true, string? Logged = null);

    public static TheoryData<string> Faults => new(s_faults.Keys);

    private static readonly Dictionary<string, (Action<FaultMatrixTests> Apply, Expect Expect)> s_faults = new()
    {
        ["intact"] = (_ => { }, new()),
        ["truncated"] = (t => t.Damage(text => text[..(text.Length / 2)]), new(Logged: "is damaged")),
        ["zero-length"] = (t => t.Damage(_ => ""), new(Logged: "is damaged")),
        ["random bytes"] = (t => t.DamageBytes(_ => RandomBytes(300)), new(Logged: "is damaged")),
        ["wrong shape: a list"] = (t => t.Damage(_ => "[1, 2, 3]"), new(Logged: "is damaged")),
        ["wrong shape: a section of the wrong kind"] = (t => t.Damage(_ => """{ "format": 1, "int": [5000] }"""), new(Logged: "is damaged")),
        ["wrong shape: coins as a text"] = (t => t.Damage(text => text.Replace($"\"Coin\": {EarnedCoins}", "\"Coin\": \"many\"")), new(Logged: "took it from the previous copy")),
        ["byte-order mark"] = (t => t.DamageBytes(bytes => [0xEF, 0xBB, 0xBF, .. bytes]), new()),
        // The superuser reads a file of any mode; this row holds for everyone else.
        ["unreadable: mode 000"] = (t => t.Unreadable(), new(Saves: RunsAsRoot, Logged: RunsAsRoot ? null : "could not be read")),
        // Played from the previous copy; the folder is left as it is.
        ["unreadable: a folder in its place"] = (t => t.FolderInPlace(), new(Saves: false, Logged: "exists but could not be read")),
        ["read-only folder"] = (t => t.ReadOnlyFolder(), new(Saves: false, Logged: "could not be saved")),
        ["full disk for good"] = (t => t.FullDisk(), new(Saves: false, Logged: "No space left on device")),
        ["full disk for one write"] = (t => t.FullDiskOnce(), new(Logged: "No space left on device")),
        ["level below zero"] = (t => t.WriteValue("int", "LastPlayedLevel", "-7"), new(Level: 0, Logged: "LastPlayedLevel = -7 is out of range")),
        ["level beyond any reach"] = (t => t.WriteValue("int", "LastPlayedLevel", "2147483647"), new(Level: LevelProgression.MaxLevelIndex, Logged: "LastPlayedLevel = 2147483647")),
        ["coins below zero"] = (t => t.WriteValue("int", "Coin", "-20"), new(Coins: 0, Logged: "Coin = -20")),
        ["coins at the limit"] = (t => t.WriteValue("int", "Coin", $"{int.MaxValue - 10}"), new(Coins: int.MaxValue - 10)),
        ["rifle stability NaN"] = (t => t.WriteValue("float", "GunStability", "\"NaN\""), new(Logged: "GunStability = NaN")),
        ["rifle stability infinite"] = (t => t.WriteValue("float", "GunStability", "\"Infinity\""), new(Logged: "GunStability = Infinity")),
        ["rifle stability zero"] = (t => t.WriteValue("float", "GunStability", "0"), new(Logged: "GunStability = 0")),
        ["magazine of none"] = (t => t.WriteValue("int", "GunAmmo", "0"), new(Logged: "GunAmmo = 0")),
        ["damage below zero"] = (t => t.WriteValue("int", "GunDamage", "-5"), new(Logged: "GunDamage = -5")),
        ["experience below zero"] = (t => t.WriteValue("int", "CurrentXp", "-3"), new(Logged: "CurrentXp = -3")),
        ["best distance -infinity"] = (t => t.WriteValue("float", "BestDistance", "\"-Infinity\""), new(Logged: "BestDistance")),
    };

    private static bool RunsAsRoot => Environment.UserName == "root";

    private Action<FilePreferenceStore>? _injected;

    [Theory]
    [MemberData(nameof(Faults))]
    public void NothingEarnedIsLostAndTheGameStaysPlayable(string fault)
    {
        WriteProfile();
        var (apply, expect) = s_faults[fault];
        apply(this);
        byte[]? untouched = File.Exists(Prefs) ? File.ReadAllBytes(Prefs) : null;
        long coinsAfterWin;

        using (var flow = StartGame())
        {
            Assert.Equal((expect.Coins, expect.Level), (PlayerData.Coin, PlayerData.LastPlayedLevel));
            Assert.True(PlayerData.GunAmmo >= 1 && float.IsFinite(PlayerData.GunStability) && PlayerData.GunStability > 0, "the rifle can fire");

            var level = flow.Level;
            level.LevelCompleteState(true);
            coinsAfterWin = Math.Min((long)expect.Coins + LevelProgression.LevelReward, int.MaxValue);
            Assert.Equal(coinsAfterWin, PlayerData.Coin);
            // On disk at the win itself, before any popup: a quit from here keeps it.
            if (expect.Saves && !fault.StartsWith("full disk", StringComparison.Ordinal))
                Assert.Equal(coinsAfterWin, new FilePreferenceStore(_data, new Log()).GetInt("Coin"));
            Assert.True(flow.StepUntilNewLevel(level), "the next level plays");
            Assert.Equal(0, flow.World.ExceptionCount);
        }

        if (expect.Logged is null)
            Assert.DoesNotContain(_lines, line => line.Level >= LogLevel.Warning && line.Text.Contains(Prefs, StringComparison.Ordinal));
        if (expect.Logged is { } logged)
            Assert.True(_lines.Exists(line => line.Text.Contains(logged, StringComparison.Ordinal)), $"no line saying '{logged}' in:\n{string.Join("\n", _lines.Select(l => l.Text))}");
        RestoreFolder();

        // A restart: the win is there, or the file the game could not use is exactly as it was.
        if (expect.Saves)
        {
            var reopened = new FilePreferenceStore(_data, new Log());
            Assert.Equal(coinsAfterWin, reopened.GetInt("Coin"));
            Assert.Equal(Math.Min(expect.Level + 1, LevelProgression.MaxLevelIndex), reopened.GetInt("LastPlayedLevel"));
        }
        else if (untouched is not null)
        {
            Assert.Equal(untouched, File.ReadAllBytes(Prefs));
        }
        else
        {
            Assert.True(Directory.Exists(Prefs));
        }

        // A damaged file is kept for inspection, never deleted.
        if (expect.Logged == "is damaged")
            Assert.Single(Directory.GetFiles(_data, "prefs.json.damaged-*"));
    }

    // Regression: an unreadable settings file threw at start-up, and a damaged one was dropped without a copy.
    [Theory]
    [InlineData("damaged", true)]
    [InlineData("unreadable", false)]
    public void TheEncryptedSettingsFileIsKeptWhenItCannotBeUsed(string fault, bool keepsACopy)
    {
        using var files = new Tests.Persistence.Store.VaultryTestFiles();
        var settings = Longshot.Game.Persistence.Store.Vaultry.PersistentPath("AppSettings", null, files.Environment);
        settings.Set("remove-ads", true);
        settings.Save();
        settings.Set("remove-ads", true);
        settings.Save();
        string path = files.PathOf("AppSettings");
        if (fault == "damaged")
            File.WriteAllBytes(path, RandomBytes(90));
        else
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        var reopened = Longshot.Game.Persistence.Store.Vaultry.PersistentPath("AppSettings", null, files.Environment);
        reopened.Set("later", 1);
        reopened.Save();

        // The previous copy is read in both cases; the unreadable one stays a folder, untouched.
        Assert.True(reopened.Get("remove-ads", false));
        Assert.Equal(keepsACopy, Directory.GetFiles(Path.GetDirectoryName(path)!, "AppSettings.vaultry.damaged-*").Length == 1);
        Assert.Equal(!keepsACopy, Directory.Exists(path));
    }

    public void Dispose()
    {
        RestoreFolder();
        Directory.Delete(_data, recursive: true);
    }

    private FlowWorld StartGame() => new(
        startLevel: null,
        beforeScene: world => StoredValueCheck.Run(world),
        preferences: log =>
        {
            log.AddSink(_lines.Add);
            var store = new FilePreferenceStore(_data, log);
            _injected?.Invoke(store);
            return store;
        });

    // A profile saved twice, as a player's is: the file and its previous copy both hold what was earned.
    private void WriteProfile()
    {
        for (int save = 0; save < 2; save++)
        {
            var store = new FilePreferenceStore(_data, new Log());
            store.SetInt("Coin", EarnedCoins);
            store.SetInt("LastPlayedLevel", EarnedLevel);
            store.SetInt("CurrentXp", 40 + save);
            store.SetInt("IsTodayRewardTaken", 1);
            store.SetString("Control.Scheme", "drag");
            store.Save();
        }
    }

    private void Damage(Func<string, string> change) => File.WriteAllText(Prefs, change(File.ReadAllText(Prefs)));

    private void DamageBytes(Func<byte[], byte[]> change) => File.WriteAllBytes(Prefs, change(File.ReadAllBytes(Prefs)));

    // A value written by hand (or by a faulty build) into the otherwise sound file.
    private void WriteValue(string section, string key, string json)
    {
        var root = JsonNode.Parse(File.ReadAllText(Prefs))!;
        root[section]![key] = JsonNode.Parse(json);
        File.WriteAllText(Prefs, root.ToJsonString());
    }

    private void Unreadable() => File.SetUnixFileMode(Prefs, UnixFileMode.None);

    private void FolderInPlace()
    {
        File.Delete(Prefs);
        Directory.CreateDirectory(Prefs);
    }

    // The mode stops anyone but the superuser; for him, the write itself is refused as the system would.
    private void ReadOnlyFolder()
    {
        File.SetUnixFileMode(_data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (RunsAsRoot)
            _injected = store => store.WriteFile = (path, _) => throw new UnauthorizedAccessException($"Access to the path '{path}.tmp' is denied.");
    }

    private void FullDisk() =>
        _injected = store => store.WriteFile = (_, _) => throw new IOException("No space left on device");

    // The temporary file leads to the system's always-full device, so the first write fails as on a
    // full disk; the failed temporary file is cleared away and the next write goes through.
    private void FullDiskOnce() => File.CreateSymbolicLink(Prefs + ".tmp", "/dev/full");

    private void RestoreFolder()
    {
        File.SetUnixFileMode(_data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (File.Exists(Prefs))
            File.SetUnixFileMode(Prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(19).NextBytes(bytes);
        return bytes;
    }
}
