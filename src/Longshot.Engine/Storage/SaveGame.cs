using System.Text;
using System.Text.Json;

namespace Longshot.Engine;

/// <summary>
/// Serialisable records stored under text keys, one JSON file per key in the "saves" folder of the
/// data directory, written atomically. A missing record reads as default; a damaged one is logged,
/// kept aside and reads as default too.
/// </summary>
public sealed class SaveGame
{
    public const string FolderName = "saves";

    private static readonly JsonSerializerOptions s_defaultOptions = new() { IncludeFields = true };

    private readonly Log _log;
    private readonly JsonSerializerOptions _options;
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly Lock _behindLock = new();
    // Records handed to SaveBehind and not yet on disk, the latest of each key.
    private readonly Dictionary<string, byte[]> _behind = new(StringComparer.Ordinal);
    // Keys whose write is queued and not yet begun.
    private readonly HashSet<string> _queued = new(StringComparer.Ordinal);
    private Task _writer = Task.CompletedTask;

    public SaveGame(string dataDirectory, Log log, JsonSerializerOptions? options = null)
    {
        Folder = Path.Combine(dataDirectory, FolderName);
        _log = log;
        _options = options ?? s_defaultOptions;
    }

    public string Folder { get; }

    public void Save<T>(string key, T record)
    {
        if (Refused(key))
            return;
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, _options);
        lock (_behindLock)
        {
            // A write still waiting on the thread pool would put the older record back over this one.
            if (_behind.ContainsKey(key))
                _behind[key] = bytes;
        }

        Write(key, bytes);
    }

    /// <summary>
    /// Saves like <see cref="Save{T}"/>, but the file is written on the thread pool, so the frame does not
    /// wait for the disk: for counters and tallies whose last change a crash may lose, never for what the
    /// player earned. The record is taken as it is now; the latest one of a key is what reaches the disk,
    /// and loading the key reads it at once. <see cref="Flush"/> waits for the writes.
    /// </summary>
    public void SaveBehind<T>(string key, T record)
    {
        if (Refused(key))
            return;
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, _options);
        lock (_behindLock)
        {
            _behind[key] = bytes;
            if (_queued.Add(key))
                _writer = _writer.ContinueWith(_ => WriteBehind(key), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every record handed to <see cref="SaveBehind{T}"/> is on disk (or its failure logged).</summary>
    public void Flush()
    {
        Task writer;
        lock (_behindLock)
            writer = _writer;
        writer.Wait();
    }

    /// <summary>The record under the key, or default when there is none or it is damaged.</summary>
    public T? Load<T>(string key) => TryLoad<T>(key, out var record) ? record : default;

    /// <summary>
    /// Reads the record. A damaged file is kept aside and its previous copy read instead; a file that
    /// exists but cannot be read is left alone and never saved over in this run.
    /// </summary>
    public bool TryLoad<T>(string key, out T? record)
    {
        record = default;
        byte[]? waiting;
        lock (_behindLock)
            _behind.TryGetValue(key, out waiting);
        if (waiting is not null)
        {
            record = JsonSerializer.Deserialize<T>(waiting, _options);
            return record is not null;
        }

        string file = FileOf(key);
        // A folder where the file should be is there but cannot be read, like a file that cannot.
        if (!File.Exists(file) && !Directory.Exists(file))
            return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(File.ReadAllBytes(file), _options);
            return record is not null;
        }
        catch (JsonException exception)
        {
            string? aside = AtomicFile.SetAside(file);
            string kept = aside is null ? "it could not be moved aside" : $"kept it as {Path.GetFileName(aside)}";
            bool previous = TryReadPrevious(file, out record);
            _log.Warning($"Save '{key}' ({file}) is damaged ({exception.Message}); {kept}{(previous ? " and read the previous copy" : "")}.");
            return previous;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unreadable.Add(key);
            _log.Error($"Save '{key}' could not be read from {file} ({exception.Message}); it is left as it is and not saved over.");
            return TryReadPrevious(file, out record);
        }
    }

    private void WriteBehind(string key)
    {
        byte[] bytes;
        lock (_behindLock)
        {
            _queued.Remove(key);
            bytes = _behind[key];
        }

        try
        {
            Write(key, bytes);
        }
        finally
        {
            // Kept for loads until it is on disk; a newer record handed over meanwhile has a write queued after this one.
            lock (_behindLock)
            {
                if (_behind.TryGetValue(key, out var latest) && latest == bytes)
                    _behind.Remove(key);
            }
        }
    }

    // A file that exists but could not be read is never written over.
    private bool Refused(string key)
    {
        if (!_unreadable.Contains(key))
            return false;
        _log.Error($"Save '{key}' is not written: {FileOf(key)} exists but could not be read, and is left as it is.");
        return true;
    }

    private void Write(string key, byte[] bytes)
    {
        string file = FileOf(key);
        try
        {
            AtomicFile.Write(file, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"Save '{key}' could not be written to {file}: {exception.Message}");
        }
    }

    private bool TryReadPrevious<T>(string file, out T? record)
    {
        record = default;
        try
        {
            string previous = file + AtomicFile.PreviousSuffix;
            if (File.Exists(previous))
                record = JsonSerializer.Deserialize<T>(File.ReadAllBytes(previous), _options);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            record = default;
        }

        return record is not null;
    }

    public bool Exists(string key)
    {
        lock (_behindLock)
        {
            if (_behind.ContainsKey(key))
                return true;
        }

        return File.Exists(FileOf(key));
    }

    public void Delete(string key)
    {
        // A write still waiting would bring the file back.
        Flush();
        string file = FileOf(key);
        if (File.Exists(file))
            File.Delete(file);
    }

    /// <summary>
    /// The file of a key: letters, digits, '-', '_' and '.' stay as they are, everything else becomes
    /// "%XX" of its UTF-8 bytes, so every key has its own file and none can leave the folder.
    /// </summary>
    public string FileOf(string key)
    {
        var name = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(key))
        {
            char c = (char)b;
            bool plain = b < 128 && (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' || (c == '.' && name.Length > 0));
            if (plain)
                name.Append(c);
            else
                name.Append('%').Append(b.ToString("X2"));
        }

        return Path.Combine(Folder, name.Append(".json").ToString());
    }
}
