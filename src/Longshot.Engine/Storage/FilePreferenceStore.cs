/*
 * Keeps preferences in a JSON file, with the inherited dictionary holding the values between
 * loading and saving. The constructor fills that dictionary directly through Load and Parse; later
 * sets and deletes go through the base class, which calls Changed and so raises the dirty flag.
 * Save turns the dictionary into bytes with Serialize and hands them to AtomicFile. Parse and
 * Serialize must agree on the section names, because the section decides which type a value has
 * after loading.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Longshot.Engine;

/// <summary>
/// The preference store kept in one JSON file of the data directory: read once when made, held in memory,
/// written whole on <see cref="Save"/> through a temporary file. A damaged file is logged, kept aside
/// under a new name and the store starts from defaults.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string DefaultFileName = "prefs.json";

    private const int FormatVersion = 1;
    private readonly Log _log;
    private bool _dirty;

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

    public bool HasUnsavedChanges => _dirty;

    public override void Save()
    {
        // A store without changes still writes when the file is missing, for example after a
        // damaged one was moved aside.
        if (!_dirty && File.Exists(FilePath))
            return;
        try
        {
            AtomicFile.Write(FilePath, Serialize());
            // Reached only when the write succeeded; after a caught failure the flag stays set, so
            // the next Save tries again.
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {FilePath}: {exception.Message}");
        }
    }

    protected override void Changed() => _dirty = true;

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {FilePath} could not be read ({exception.Message}); starting with defaults.");
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            // Parse stores entries as it reads them, so an error in the third would leave the
            // first two behind; clearing makes the defaults apply to all keys.
            Values.Clear();
            DamagedFileKeptAt = AtomicFile.SetAside(FilePath);
            string kept = DamagedFileKeptAt is null ? "it could not be moved aside" : $"kept it as {Path.GetFileName(DamagedFileKeptAt)}";
            _log.Warning($"Preferences file {FilePath} is damaged ({exception.Message}); {kept} and started with defaults.");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object");

        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "format":
                    break;
                case "int":
                    // TryGetInt32 returns false for 1.5 or 3000000000, which leads to Bad; for a
                    // text it throws InvalidOperationException, which Load also handles as damage.
                    foreach (var entry in Entries(section))
                        Values[entry.Name] = entry.Value.TryGetInt32(out int whole) ? whole : throw Bad(entry, "a whole number");
                    break;
                case "float":
                    foreach (var entry in Entries(section))
                        Values[entry.Name] = ReadFloat(entry);
                    break;
                case "string":
                    foreach (var entry in Entries(section))
                        Values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : throw Bad(entry, "a text");
                    break;
                default:
                    // One unknown section makes Load reject the whole file, so a new section needs
                    // a case here before Serialize writes it.
                    throw new FormatException($"unknown section '{section.Name}'");
            }
        }
    }

    private static JsonElement.ObjectEnumerator Entries(JsonProperty section) =>
        section.Value.ValueKind == JsonValueKind.Object
            ? section.Value.EnumerateObject()
            : throw new FormatException($"section '{section.Name}' is not an object");

    /// <summary>
    /// The text "NaN" is accepted but "1.5" is not: it parses, fails the non-finite check and ends
    /// at Bad.
    /// </summary>
    private static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out float number))
            return number;
        // JSON has no NaN or infinities; they are written as texts.
        if (entry.Value.ValueKind == JsonValueKind.String
            && float.TryParse(entry.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && !float.IsFinite(number))
            return number;
        throw Bad(entry, "a number");
    }

    private static FormatException Bad(JsonProperty entry, string expected) => new($"'{entry.Name}' is not {expected}");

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
