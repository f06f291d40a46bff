namespace Longshot.Game.Services.Purchases;

/// <summary>A product the game registers with the store, with the price the local store asks for it.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, decimal Price = ProductDefinition.DefaultPrice)
{
    public const decimal DefaultPrice = 1.99m;
}
