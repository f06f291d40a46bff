namespace Longshot.Game.Persistence.Store;

public abstract partial class Vaultry
{
    /// <summary>Opens the store kept in the file "{id}.vaultry" of the data directory.</summary>
    public static Vaultry PersistentPath(string id, Action<VaultryError>? onError, VaultryEnvironment? environment = null)
    {
        var store = new VaultryPersistentPath(id, VaultryLocation.PersistentPath, environment ?? VaultryEnvironment.Current);
        store.AddErrorListener(onError);
        string path = store.FilePath;
        store.Environment.Log?.Info(path);
        store.OpenFile(path);
        return store;
    }

    /// <summary>Opens the store kept as Base64 text under the preference key <paramref name="id"/>.</summary>
    public static Vaultry Preferences(string id, Action<VaultryError>? onError, VaultryEnvironment? environment = null)
    {
        var store = new VaultryPreferences(id, VaultryLocation.PlayerPreferences, environment ?? VaultryEnvironment.Current);
        store.AddErrorListener(onError);
        string text = store.Environment.Preferences.GetString(id, "");
        store.LoadFrom(string.IsNullOrEmpty(text) ? [] : Convert.FromBase64String(text));
        return store;
    }

    /// <summary>
    /// Opens a file-backed store that, when no cached file exists, asks <paramref name="onDownload"/>
    /// for its table and is handed out only once that callback has delivered it.
    /// </summary>
    public static async Task<Vaultry> Cloud(string id, Action<VaultryError>? onError, Action<Action<byte[]>>? onDownload, VaultryEnvironment? environment = null)
    {
        var store = new VaultryPersistentPath(id, VaultryLocation.Cloud, environment ?? VaultryEnvironment.Current);
        store.AddErrorListener(onError);
        byte[] cached = VaultryUtils.ReadFromDisk(store.FilePath);
        if (cached.Length == 0)
        {
            onDownload?.Invoke(store.InitializeCloud);
            store.Environment.Log?.Info("Vaultry : No cached file found. Invoking download vaultry function.");
        }
        else
        {
            store.Table = store.FromDecryptedBytes(cached);
            store.MarkCloudInitialized();
            store.Environment.Log?.Info("Vaultry : Cached file found. Hastable is set.");
        }

        await store.IsCloudInitialized;
        return store;
    }
}
