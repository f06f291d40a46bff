namespace Longshot.Game.Persistence.Store;

/// <summary>A store kept as Base64 text under the preference key equal to its id.</summary>
public sealed class VaultryPreferences : Vaultry
{
    public VaultryPreferences(string id, VaultryLocation location, VaultryEnvironment environment)
        : base(id, location, environment)
    {
    }

    public override void Save()
    {
        byte[] blob = ToEncryptedBytes(Table);
        if (blob.Length == 0)
            return;
        Environment.Preferences.SetString(Id, Convert.ToBase64String(blob));
        Environment.Preferences.Save();
    }

    public override Task SaveAsync(Action<Vaultry>? onCompleted)
    {
        Save();
        onCompleted?.Invoke(this);
        return Task.CompletedTask;
    }
}
