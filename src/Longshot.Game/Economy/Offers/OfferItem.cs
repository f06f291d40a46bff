using System.Numerics;

namespace Longshot.Game.Economy.Offers;

/// <summary>An offer of the offer wall: the item it grants (its <see cref="ItemData.id"/>) at a discount through its own store product.</summary>
public sealed class OfferItem : ItemData
{
    public OfferType offerType { get; set; }

    /// <summary>The picture's local x and y and its tilt about Z in degrees.</summary>
    public Vector3 iconPositionRotation { get; set; }

    /// <summary>The offer is a rifle: the popup shows its stats against the starter rifle.</summary>
    public bool isWeapon { get; set; }

    /// <summary>The store product of the discounted purchase.</summary>
    public string discountOfferID { get; set; } = "";
}
