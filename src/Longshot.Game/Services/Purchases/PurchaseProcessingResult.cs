namespace Longshot.Game.Services.Purchases;

/// <summary>The game's answer to a delivered purchase: granted, or to be delivered again later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
