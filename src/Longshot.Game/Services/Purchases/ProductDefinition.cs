namespace Longshot.Game.Services.Purchases;

/// <summary>A product the game registers with the store, with the price the local store asks for it and the name the player sees.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, decimal Price = ProductDefinition.DefaultPrice, string? Title = null)
{
    public const decimal DefaultPrice = 1.99m;

    /// <summary>The product's name for the player; its id only when it was registered without one.</summary>
    public string DisplayTitle => string.IsNullOrWhiteSpace(Title) ? Id : Title;
}
