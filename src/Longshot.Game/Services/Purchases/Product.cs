namespace Longshot.Game.Services.Purchases;

/// <summary>A product as the store knows it: its price and, once bought, the purchase's transaction.</summary>
public sealed class Product
{
    public Product(ProductDefinition definition, string isoCurrencyCode)
    {
        Definition = definition;
        IsoCurrencyCode = isoCurrencyCode;
    }

    public ProductDefinition Definition { get; }

    public string Id => Definition.Id;

    public string Title => Definition.DisplayTitle;

    public ProductType Type => Definition.Type;

    public bool AvailableToPurchase { get; init; } = true;

    public decimal LocalizedPrice => Definition.Price;

    public string IsoCurrencyCode { get; }

    /// <summary>The transaction of the purchase being delivered; null outside a delivery.</summary>
    public string? TransactionId { get; internal set; }
}
