using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Game.Persistence.Store;
using Longshot.Game.Startup.App;

namespace Longshot.Bench;

/// <summary>
/// The settings store as the game uses it: one save and one opening of "AppSettings" holding every
/// application switch. Each derives the key once (1000 rounds of PBKDF2) and writes or reads the file.
/// </summary>
[MemoryDiagnoser]
public class SettingsStoreBenchmarks
{
    private string _directory = null!; // made in Setup
    private VaultryEnvironment _environment = null!; // made in Setup
    private Vaultry _store = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        _directory = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
        _environment = new VaultryEnvironment(_directory, new MemoryPreferenceStore(), null, Encryptor.DefaultKeyPhrase);
        _store = Vaultry.PersistentPath(AppConstants.SettingsStoreId, null, _environment);
        AppSettings.ResetToDefaults();
        AppSettings.Store(_store);
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public void Save() => _store.Save();

    [Benchmark]
    public int Open() => Vaultry.PersistentPath(AppConstants.SettingsStoreId, null, _environment).Count;
}
