using Longshot.Game.GameFlow;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Offers;

namespace Longshot.Game.Economy.Offers;

/// <summary>Which offer belongs to a level.</summary>
public sealed class OfferWallManager : SingletonBehaviour<OfferWallManager>
{
    /// <summary>The offer of each level index that has one.</summary>
    public Dictionary<int, OfferItem> offersByLevel { get; } = [];

    /// <summary>Finds the level's offer and primes the offer popup with it; never at level 0 or in the store variant without purchases.</summary>
    public bool TryGetOfferProgress(int levelIndex, out OfferItem? newOffer)
    {
        newOffer = null;
        if (GameManager.Instance?.HuaweiIAP == true || levelIndex == 0)
            return false;
        if (!offersByLevel.TryGetValue(levelIndex, out newOffer))
            return false;
        if (UIModule.Instance?.Get<OfferWallViewModel>() is { } viewModel)
        {
            viewModel.offerType = newOffer.offerType;
            viewModel.offerID = newOffer.discountOfferID;
            viewModel.staticiapID = newOffer.id;
        }

        return true;
    }
}
