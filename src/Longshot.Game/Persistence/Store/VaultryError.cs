namespace Longshot.Game.Persistence.Store;

/// <summary>What a store tells its error listeners.</summary>
public enum VaultryError
{
    Unknown = 0,

    /// <summary>The stored blob could not be decrypted or read, or a save could not be made.</summary>
    CorruptedFile = 1,
}
