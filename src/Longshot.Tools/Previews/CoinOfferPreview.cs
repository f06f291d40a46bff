using Longshot.Game.Rewards;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.Rewards;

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
