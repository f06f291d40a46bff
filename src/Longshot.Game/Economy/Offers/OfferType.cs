namespace Longshot.Game.Economy.Offers;

/// <summary>When an offer is shown.</summary>
public enum OfferType
{
    victoryOffer = 0,
    defeatOffer = 1,
    adOffer = 2,
}
