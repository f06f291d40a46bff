namespace Longshot.Game.Services.Purchases;

/// <summary>How the store sells a product: bought again and again, or owned once for good.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
