namespace Longshot.Game.Economy.Offers;

/// <summary>An offer of the offer wall.</summary>
// TODO(issue 12): icon placement, weapon flag and discounted product.
public sealed class OfferItem : ItemData
{
    public OfferType offerType { get; set; }

    public string discountOfferID { get; set; } = "";
}
