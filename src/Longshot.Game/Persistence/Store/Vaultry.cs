using Longshot.Engine;

namespace Longshot.Game.Persistence.Store;

/// <summary>
/// A small encrypted key-value store. Values live in memory and reach storage only on
/// <see cref="Save"/>: one blob (salt, vector, ciphertext of the table's object stream) in a file of
/// the data directory or under a preference key. A blob that cannot be read is reported to the error
/// listeners as <see cref="VaultryError.CorruptedFile"/> and the store starts empty.
/// </summary>
public abstract partial class Vaultry
{
    private const string NoSaveFileLine = "Vaultry : No save file found. Creating new one.";

    private readonly List<Action<VaultryError>?> _onError = [];
    private readonly TaskCompletionSource<bool> _isCloudInitialized = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected Vaultry(string id, VaultryLocation location, VaultryEnvironment environment)
    {
        Id = id;
        Location = location;
        Environment = environment;
    }

    /// <summary>Base name of the store's file, or its preference key.</summary>
    public string Id { get; }

    public VaultryLocation Location { get; }

    /// <summary>Completed with true once a cloud-opened store's table is known.</summary>
    public Task<bool> IsCloudInitialized => _isCloudInitialized.Task;

    public int Count => Table.Count;

    protected VaultryEnvironment Environment { get; }

    /// <summary>The contents; replaced whole only while opening.</summary>
    protected internal VaultryTable Table { get; private protected set; } = new();

    /// <summary>Stores a boolean, a 32-bit integer, a text or null under the key, replacing what was there.</summary>
    public virtual void Set<T>(string key, T value) => Table.Set(key, value);

    /// <summary>
    /// The value under the key, or <paramref name="defaultValue"/> when the key is absent. A value
    /// of another type, or null read as a boolean or integer, throws <see cref="InvalidCastException"/>.
    /// </summary>
    public virtual T Get<T>(string key, T defaultValue)
    {
        if (!Table.TryGetValue(key, out object? stored))
            return defaultValue;
        if (stored is T typed)
            return typed;
        if (stored is null && default(T) is null)
            return default!;
        string found = stored?.GetType().Name ?? "null";
        throw new InvalidCastException($"Vaultry '{Id}': the value of '{key}' is {found}, not {typeof(T).Name}.");
    }

    /// <summary>The value under the key, or false, 0 or null when it is absent.</summary>
    public virtual T? Get<T>(string key) => Get<T?>(key, default);

    public abstract void Save();

    /// <summary>Saves without blocking on the write; <paramref name="onCompleted"/> hears of the end, possibly off the main thread.</summary>
    public abstract Task SaveAsync(Action<Vaultry>? onCompleted);

    /// <summary>The encrypted blob of the table; empty (and <see cref="VaultryError.CorruptedFile"/> raised) when that fails.</summary>
    public byte[] ToEncryptedBytes(VaultryTable value)
    {
        byte[] blob;
        try
        {
            blob = Encryptor.Encrypt(VaultryUtils.Serialize(value), Environment.KeyPhrase);
        }
        catch (Exception exception)
        {
            Environment.Log?.Error($"Vaultry '{Id}': the table could not be encrypted: {exception.Message}");
            blob = [];
        }

        if (blob.Length == 0)
            RaiseError(VaultryError.CorruptedFile);
        return blob;
    }

    /// <summary>The table of a blob; a new empty table (and <see cref="VaultryError.CorruptedFile"/> raised) when it cannot be read.</summary>
    public VaultryTable FromDecryptedBytes(byte[] bytes)
    {
        VaultryTable? table = null;
        try
        {
            table = VaultryUtils.Deserialize(Encryptor.Decrypt(bytes, Environment.KeyPhrase));
        }
        catch (Exception exception)
        {
            // Caught here, raised below: a listener's own failure must reach the caller.
            Environment.Log?.Error($"Vaultry '{Id}': the stored data is damaged and is set aside ({exception.Message}).");
        }

        if (table is not null)
            return table;
        RaiseError(VaultryError.CorruptedFile);
        return new VaultryTable();
    }

    protected void AddErrorListener(Action<VaultryError>? action) => _onError.Add(action);

    protected void RaiseError(VaultryError vaultryError)
    {
        foreach (var listener in _onError.ToArray())
            listener?.Invoke(vaultryError);
    }

    protected void LoadFrom(byte[] blob)
    {
        if (blob.Length == 0)
        {
            Environment.Log?.Info(NoSaveFileLine);
            Table = new VaultryTable();
            return;
        }

        Table = FromDecryptedBytes(blob);
    }

    /// <summary>Takes a downloaded table: the plain object stream, without salt, vector or cipher.</summary>
    protected void InitializeCloud(byte[] bytes)
    {
        try
        {
            Table = VaultryUtils.Deserialize(bytes);
        }
        catch (Exception exception)
        {
            // A download that is not a table fails the opening instead of handing out an empty store.
            _isCloudInitialized.TrySetException(exception);
            return;
        }

        Environment.Log?.Info("Hashtable downloaded, initialized. Please call vaultry.Save() to make sure cache the vaultry.");
        _isCloudInitialized.TrySetResult(true);
    }

    protected void MarkCloudInitialized() => _isCloudInitialized.TrySetResult(true);
}
