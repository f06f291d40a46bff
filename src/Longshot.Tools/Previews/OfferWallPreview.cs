using Longshot.Game;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Offers;

namespace Longshot.Tools.Previews;

/// <summary>The offer popup with the first rifle offer of the table, as it comes on the way to the map.</summary>
public sealed class OfferWallPreview : IScreenPreview
{
    public string Name => "offerwall";

    public bool Open(UIModule module)
    {
        if (OfferWallManager.Instance?.offersByLevel.FirstOrDefault(o => o.Value.isWeapon) is not { Value: not null } offer || UIManager.Instance is not { } ui)
            return false;
        PlayerData.LastPlayedLevel = offer.Key;
        ui.ShowOfferPopup(null);
        return true;
    }
}
