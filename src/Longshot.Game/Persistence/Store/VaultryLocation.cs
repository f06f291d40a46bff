namespace Longshot.Game.Persistence.Store;

/// <summary>Where a store keeps its blob.</summary>
public enum VaultryLocation
{
    PlayerPreferences = 0,
    PersistentPath = 1,
    Cloud = 2,
}
