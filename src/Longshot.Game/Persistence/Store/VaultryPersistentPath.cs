namespace Longshot.Game.Persistence.Store;

/// <summary>A store kept as the whole content of "{id}.vaultry" in the data directory.</summary>
public sealed class VaultryPersistentPath : Vaultry
{
    public VaultryPersistentPath(string id, VaultryLocation location, VaultryEnvironment environment)
        : base(id, location, environment)
    {
    }

    public string FilePath => VaultryUtils.GetPersistentPath(Environment.DataDirectory, Id);

    /// <summary>Replaces the file through a temporary file; when encryption fails nothing is written.</summary>
    public override void Save()
    {
        byte[] blob = ToEncryptedBytes(Table);
        if (blob.Length == 0)
            return;
        VaultryUtils.WriteAtomically(FilePath, blob);
    }

    public override async Task SaveAsync(Action<Vaultry>? onCompleted)
    {
        // Encrypted now, so later changes to the table do not reach this write.
        byte[] blob = ToEncryptedBytes(Table);
        if (blob.Length == 0)
            return;
        await VaultryUtils.WriteAtomicallyAsync(FilePath, blob);
        onCompleted?.Invoke(this);
    }
}
