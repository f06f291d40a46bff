using Longshot.Engine;

namespace Longshot.Game.Persistence.Store;

/// <summary>What a store needs from the running game: the data directory, the preference store, a log and the pass phrase.</summary>
public sealed record VaultryEnvironment(string DataDirectory, IPreferenceStore Preferences, Log? Log, string KeyPhrase)
{
    /// <summary>The current world's folder, preferences and log, with the game's pass phrase.</summary>
    public static VaultryEnvironment Current
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("A store needs a running world.");
            return new VaultryEnvironment(world.DataDirectory, world.Preferences, world.Log, Encryptor.KEY_PHRASE);
        }
    }
}
