/*
 * Gathers what a Vaultry needs to run in isolation: a uniquely named temp folder, in-memory
 * preferences and a log, joined in one VaultryEnvironment.
 */
using Longshot.Engine;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Tests.Persistence.Store;

/// <summary>A fresh data directory and an environment over it, removed afterwards.</summary>
internal sealed class VaultryTestFiles : IDisposable
{
    public VaultryTestFiles(string keyPhrase = Encryptor.DefaultKeyPhrase)
    {
        Directory = Path.Combine(Path.GetTempPath(), "longshot-test-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        // Preferences and Log are already set here, because property initializers run before the
        // constructor body.
        Environment = new VaultryEnvironment(Directory, Preferences, Log, keyPhrase);
    }

    public string Directory { get; }

    public MemoryPreferenceStore Preferences { get; } = new();

    public Log Log { get; } = new();

    public VaultryEnvironment Environment { get; }

    public string PathOf(string id) => Path.Combine(Directory, id + ".vaultry");

    /// <summary>
    /// The copy keeps the same folder, preferences and log, so it sees the same saved data under a
    /// different phrase.
    /// </summary>
    public VaultryEnvironment WithKeyPhrase(string keyPhrase) => Environment with { KeyPhrase = keyPhrase };

    public void Dispose()
    {
        if (System.IO.Directory.Exists(Directory))
            System.IO.Directory.Delete(Directory, recursive: true);
    }
}
