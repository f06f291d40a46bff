namespace Longshot.Game.Services.Purchases;

/// <summary>One paid purchase in the local store's journal; <see cref="Granted"/> once the game confirmed it.</summary>
public sealed class Receipt
{
    public string TransactionId { get; set; } = "";

    public string ProductId { get; set; } = "";

    public ProductType Type { get; set; }

    public DateTime PaidAtUtc { get; set; }

    public bool Granted { get; set; }
}
