namespace Longshot.Game.Economy.Offers;

/// <summary>One offer of "tables/offers".</summary>
public sealed class OfferRow
{
    /// <summary>The level index that shows the offer.</summary>
    public int level { get; set; }

    public string offerType { get; set; } = "";

    /// <summary>The shop item granted; for a remove-ads offer any name of its own.</summary>
    public string itemId { get; set; } = "";

    /// <summary>Shown when the offer grants no shop item.</summary>
    public string itemName { get; set; } = "";

    public bool isWeapon { get; set; }

    public string discountOfferID { get; set; } = "";

    /// <summary>Price text shown when the store has none.</summary>
    public string iapPurchaseMoney { get; set; } = "";

    public float[] iconPositionRotation { get; set; } = [0f, 0f, 0f];
}
