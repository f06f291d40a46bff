namespace Longshot.Game.Persistence.Store;

/// <summary>The store's stream, file and callback helpers.</summary>
public static class VaultryUtils
{
    public const string Extension = ".vaultry";

    /// <summary>The table's object stream with its zero filler, exactly as encrypted.</summary>
    public static byte[] Serialize(VaultryTable table) => NrbfHashtableWriter.Write(table);

    /// <summary>Reads one table from the start of <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static VaultryTable Deserialize(byte[] bytes) => NrbfHashtableReader.Read(bytes);

    /// <summary>All bytes of the file, or none when it does not exist.</summary>
    public static byte[] ReadFromDisk(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public static string GetPersistentPath(string filename) => GetPersistentPath(VaultryEnvironment.Current.DataDirectory, filename);

    public static string GetPersistentPath(string dataDirectory, string filename) =>
        string.Format("{0}{1}{2}" + Extension, dataDirectory.TrimEnd(Path.DirectorySeparatorChar), Path.DirectorySeparatorChar, filename);

    public static void AddOrCreate(VaultryTable table, string key, object? value) => table.AddOrCreate(key, value);

    public static void SafeInvoke(Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(Action<T>? action, T value) => action?.Invoke(value);
}
