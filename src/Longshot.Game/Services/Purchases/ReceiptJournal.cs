using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine;

namespace Longshot.Game.Services.Purchases;

/// <summary>
/// The local store's receipts, kept in the data directory and rewritten whole through a temporary file
/// at every change: a receipt is written as paid before the game is asked to grant it, and marked
/// granted only when the game says so. A damaged journal is set aside and logged.
/// </summary>
public sealed class ReceiptJournal
{
    public const string FileName = "receipts.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly List<Receipt> _receipts;
    private readonly Log _log;

    public ReceiptJournal(string directory, Log log)
    {
        _log = log;
        FilePath = Path.Combine(directory, "purchases", FileName);
        _receipts = Load();
    }

    public string FilePath { get; }

    public IReadOnlyList<Receipt> Receipts => _receipts;

    public IEnumerable<Receipt> Pending => _receipts.Where(r => !r.Granted);

    public Receipt AddPaid(string productId, ProductType type, DateTime paidAtUtc)
    {
        var receipt = new Receipt
        {
            TransactionId = Guid.NewGuid().ToString("N"),
            ProductId = productId,
            Type = type,
            PaidAtUtc = paidAtUtc,
        };
        _receipts.Add(receipt);
        Save();
        return receipt;
    }

    public void MarkGranted(Receipt receipt)
    {
        receipt.Granted = true;
        Save();
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(_receipts, s_json));
    }

    private List<Receipt> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            return JsonSerializer.Deserialize<List<Receipt>>(File.ReadAllText(FilePath), s_json) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            string? kept = AtomicFile.SetAside(FilePath);
            _log.Error($"[Store]: the receipts in {FilePath} could not be read ({exception.Message}); kept at {kept}, starting without receipts.");
            return [];
        }
    }
}
