using Longshot.Game.Startup;

namespace Longshot.Game.Economy.Offers;

/// <summary>Which offer belongs to a level.</summary>
// TODO(issue 12): the authored offers by level and priming the offer wall's view model.
public sealed class OfferWallManager : SingletonBehaviour<OfferWallManager>
{
    public bool TryGetOfferProgress(int levelIndex, out OfferItem? newOffer)
    {
        newOffer = null;
        return false;
    }
}
