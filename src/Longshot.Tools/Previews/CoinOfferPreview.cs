/*
 * Shows the coin offer through the panel's static instance; the module passed in plays no part, so
 * that instance alone decides between true and false.
 */
using Longshot.Game;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Tools.Previews;

/// <summary>The coin offer.</summary>
public sealed class CoinOfferPreview : IScreenPreview
{
    public string Name => "coinoffer";

    public bool Open(UIModule module)
    {
        if (AddCoinPanel.instance is not { } offer)
            return false;
        offer.Show();
        return true;
    }
}
