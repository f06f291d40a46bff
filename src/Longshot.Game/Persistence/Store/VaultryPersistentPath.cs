using Longshot.Engine;

namespace Longshot.Game.Persistence.Store;

/// <summary>
/// A store kept as the whole content of "{id}.vaultry" in the data directory, the file before the
/// last save kept as "{id}.vaultry.prev". A damaged file is kept aside as "NAME.damaged-TIME" and the
/// previous copy is read instead; a file that exists but cannot be read is left as it is and never
/// saved over.
/// </summary>
public sealed class VaultryPersistentPath : Vaultry
{
    public VaultryPersistentPath(string id, VaultryLocation location, VaultryEnvironment environment)
        : base(id, location, environment)
    {
    }

    public string FilePath => VaultryUtils.GetPersistentPath(Environment.DataDirectory, Id);

    /// <summary>The file exists but could not be read: nothing is saved over it.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>What went wrong with the file when it was opened, in words for the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    internal void OpenFile(string path)
    {
        if (!TryRead(path, out byte[] blob, out string? readError))
        {
            IsUnreadable = true;
            Problem = $"Your settings file {path} could not be read ({readError}). It is left untouched and nothing is saved over it.";
            Environment.Log?.Error($"Vaultry '{Id}': {path} exists but could not be read ({readError}); playing on with defaults and saving nothing over it.");
            if (TryRead(path + AtomicFile.PreviousSuffix, out byte[] previous, out _) && previous.Length > 0)
                Table = Quietly(previous) ?? Table;
            return;
        }

        if (blob.Length == 0 || Quietly(blob) is not { } table)
        {
            // Reported as before (the listeners hear of the damage), then kept aside and the previous copy tried.
            LoadFrom(blob);
            if (blob.Length == 0)
                return;
            string? aside = AtomicFile.SetAside(path);
            Environment.Log?.Warning($"Vaultry '{Id}': the damaged file is {(aside is null ? "left in place (it could not be moved)" : $"kept as {Path.GetFileName(aside)}")}.");
            if (TryRead(path + AtomicFile.PreviousSuffix, out byte[] previous, out _) && previous.Length > 0 && Quietly(previous) is { } restored)
            {
                Table = restored;
                Environment.Log?.Warning($"Vaultry '{Id}': read the previous copy instead.");
            }

            return;
        }

        Table = table;
    }

    /// <summary>Replaces the file through a temporary file; when encryption fails nothing is written.</summary>
    public override void Save()
    {
        if (IsUnreadable)
            return;
        byte[] blob = ToEncryptedBytes(Table);
        if (blob.Length == 0)
            return;
        AtomicFile.Write(FilePath, blob);
    }

    public override async Task SaveAsync(Action<Vaultry>? onCompleted)
    {
        if (IsUnreadable)
            return;
        // Encrypted now, so later changes to the table do not reach this write.
        byte[] blob = ToEncryptedBytes(Table);
        if (blob.Length == 0)
            return;
        await Task.Run(() => AtomicFile.Write(FilePath, blob));
        onCompleted?.Invoke(this);
    }

    private static bool TryRead(string path, out byte[] bytes, out string? error)
    {
        error = null;
        bytes = [];
        // A folder in the file's place is there but cannot be read, like a file that cannot.
        if (!File.Exists(path) && !Directory.Exists(path))
            return true;
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = exception.Message.TrimEnd('.');
            return false;
        }
    }

    // The table of a blob, or null when it is damaged, without telling the listeners.
    private VaultryTable? Quietly(byte[] blob)
    {
        try
        {
            return VaultryUtils.Deserialize(Encryptor.Decrypt(blob, Environment.KeyPhrase));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return null;
        }
    }
}
