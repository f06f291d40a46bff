using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Longshot.Engine;

/// <summary>
/// The preference store kept in one JSON file of the data directory: read once when made, held in memory,
/// written whole on <see cref="Save"/> through a temporary file, the previous file kept as "NAME.prev".
/// A damaged file is logged, kept aside under a new name and the previous copy (else the defaults) is
/// read instead. A file that exists but cannot be read is never written over: the game plays on with
/// the previous copy or the defaults and saves nothing.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>Changes that are not a checkpoint are written at most this often (a dragged slider, say).</summary>
    public const float MinimumSecondsBetweenSaves = 0.25f;

    private const int FormatVersion = 1;
    private readonly Log _log;
    private bool _dirty;
    private bool _checkpoint;
    private bool _failing;
    private float _lastSaveTime = float.NegativeInfinity;

    public FilePreferenceStore(string directory, Log log, string fileName = DefaultFileName)
    {
        _log = log;
        FilePath = Path.Combine(directory, fileName);
        // Comes last because Load uses both the log and FilePath.
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file found at start-up was kept, or null.</summary>
    public string? DamagedFileKeptAt { get; private set; }

    /// <summary>The file exists but could not be read: it is left alone and nothing is saved over it.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>What went wrong with the file at start-up, in words for the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    public bool HasUnsavedChanges => _dirty;

    /// <summary>Why the last save did not reach the disk, in words for the player; null once one has.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>How the bytes reach the disk; a test puts a full disk here.</summary>
    public Action<string, byte[]> WriteFile { get; set; } = static (path, bytes) => AtomicFile.Write(path, bytes);

    /// <summary>Writes the changes now. A failure is logged once and the changes stay pending for the next try.</summary>
    public override void Save()
    {
        _checkpoint = false;
        if (!_dirty && File.Exists(FilePath))
            return;
        if (IsUnreadable)
        {
            if (!_failing)
                _log.Error($"Preferences are not saved: {FilePath} exists but could not be read, and is left as it is.");
            _failing = true;
            return;
        }

        try
        {
            WriteFile(FilePath, Serialize());
            _dirty = false;
            SaveProblem = null;
            if (_failing)
                _log.Info($"Preferences saved to {FilePath} again.");
            _failing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
                _log.Error($"Preferences could not be saved to {FilePath}: {exception.Message.TrimEnd('.')}; the game keeps trying.");
            _failing = true;
            SaveProblem = $"Your progress cannot be saved to {FilePath} ({exception.Message.TrimEnd('.')}). The game keeps trying; what you had before is kept.";
        }
    }

    /// <inheritdoc />
    public override void Checkpoint() => _checkpoint = true;

    /// <inheritdoc />
    public override void FrameEnded(float realTime)
    {
        if (!_dirty || (!_checkpoint && realTime - _lastSaveTime < MinimumSecondsBetweenSaves))
            return;
        _lastSaveTime = realTime;
        Save();
    }

    protected override void Changed() => _dirty = true;

    private void Load()
    {
        // A folder where the file should be is there but cannot be read: the same as a file that cannot.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return;

        if (!TryRead(FilePath, out byte[] bytes, out string? readError))
        {
            IsUnreadable = true;
            bool previous = TryLoadPrevious();
            Problem = $"Your progress file {FilePath} could not be read ({readError}). It is left untouched and nothing is saved over it; "
                + (previous ? "you play on from its previous copy." : "you play on from the start.");
            _log.Error($"Preferences file {FilePath} exists but could not be read ({readError}); "
                + (previous ? "playing on with its previous copy" : "playing on with defaults") + " and saving nothing over it.");
            return;
        }

        if (TryParse(bytes, out string? damage))
            return;

        DamagedFileKeptAt = AtomicFile.SetAside(FilePath);
        string kept = DamagedFileKeptAt is null ? "it could not be moved aside" : $"kept it as {Path.GetFileName(DamagedFileKeptAt)}";
        if (TryLoadPrevious())
        {
            _log.Warning($"Preferences file {FilePath} is damaged ({damage}); {kept} and read the previous copy.");
            _dirty = true;
        }
        else
        {
            _log.Warning($"Preferences file {FilePath} is damaged ({damage}); {kept} and started with defaults.");
        }
    }

    private bool TryLoadPrevious()
    {
        if (ReadPrevious() is not { } previous)
            return false;
        foreach (var (key, value) in previous)
            Values[key] = value;
        return true;
    }

    private Dictionary<string, object>? ReadPrevious()
    {
        string path = FilePath + AtomicFile.PreviousSuffix;
        if (!File.Exists(path) || !TryRead(path, out byte[] bytes, out _))
            return null;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            Parse(StripByteOrderMark(bytes), values, []);
            return values;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static bool TryRead(string path, out byte[] bytes, out string? error)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            error = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            error = exception.Message.TrimEnd('.');
            return false;
        }
    }

    // Whole or nothing: a file that is not the store's shape leaves the values empty. A single value of
    // the wrong kind is dropped with a log line and taken from the previous copy when that has it; the
    // file as it was is kept aside.
    private bool TryParse(byte[] bytes, out string? error)
    {
        error = null;
        var dropped = new List<(string Key, string Reason)>();
        try
        {
            Parse(StripByteOrderMark(bytes), Values, dropped);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            Values.Clear();
            error = exception.Message;
            return false;
        }

        if (dropped.Count == 0)
            return true;
        string? copy = CopyAside(FilePath);
        string kept = copy is null ? "" : $"; the file as it was is kept as {Path.GetFileName(copy)}";
        var previous = ReadPrevious();
        foreach (var (key, reason) in dropped)
        {
            bool restored = false;
            if (previous is not null && previous.TryGetValue(key, out object? earlier))
            {
                Values[key] = earlier;
                restored = true;
            }

            _log.Warning($"Preferences file {FilePath} is damaged in one value ({reason}); {(restored ? "took it from the previous copy" : "the value is dropped")}{kept}.");
        }

        _dirty = true;
        return true;
    }

    private static string? CopyAside(string path)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            File.Copy(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static ReadOnlyMemory<byte> StripByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    private static void Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, object> into, List<(string Key, string Reason)> dropped)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object");

        void Keep(JsonProperty entry, object? value, string expected)
        {
            if (value is null)
                dropped.Add((entry.Name, $"'{entry.Name}' is not {expected}"));
            else
                into[entry.Name] = value;
        }

        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "format":
                    break;
                case "int":
                    foreach (var entry in Entries(section))
                        Keep(entry, entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int whole) ? whole : null, "a whole number");
                    break;
                case "float":
                    foreach (var entry in Entries(section))
                        Keep(entry, ReadFloat(entry), "a number");
                    break;
                case "string":
                    foreach (var entry in Entries(section))
                        Keep(entry, entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : null, "a text");
                    break;
                default:
                    throw new FormatException($"unknown section '{section.Name}'");
            }
        }
    }

    private static JsonElement.ObjectEnumerator Entries(JsonProperty section) =>
        section.Value.ValueKind == JsonValueKind.Object
            ? section.Value.EnumerateObject()
            : throw new FormatException($"section '{section.Name}' is not an object");

    private static float? ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out float number))
            return number;
        // JSON has no NaN or infinities; they are written as texts.
        if (entry.Value.ValueKind == JsonValueKind.String
            && float.TryParse(entry.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && !float.IsFinite(number))
            return number;
        return null;
    }

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            WriteSection<int>(writer, "int", static (w, key, v) => w.WriteNumber(key, v));
            WriteSection<float>(writer, "float", static (w, key, v) =>
            {
                if (float.IsFinite(v))
                    w.WriteNumber(key, v);
                else
                    w.WriteString(key, v.ToString(CultureInfo.InvariantCulture));
            });
            WriteSection<string>(writer, "string", static (w, key, v) => w.WriteString(key, v));
            writer.WriteEndObject();
        }

        // Read only after the writer is disposed, since disposal flushes its remaining bytes into
        // the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the values whose runtime type is T, so the calls in Serialize split the dictionary
    /// without overlap. A key set to int 3 and then to float 3 holds only the float and appears
    /// under "float" alone. Ordinal key order keeps the output independent of the order in which
    /// keys were set.
    /// </summary>
    private void WriteSection<T>(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in Values.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            if (value is T typed)
                write(writer, key, typed);
        }

        writer.WriteEndObject();
    }
}
