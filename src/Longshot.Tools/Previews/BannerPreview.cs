using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.Ads.House;

/// <summary>The house banner along the bottom of the game and the message card, as the desktop host shows them.</summary>
public sealed class BannerPreview : IScreenPreview
{
    public string Name => "banner";

    public bool Open(UIModule module)
    {
        var overlay = HouseAdOverlay.Ensure(module.World);
        overlay.ShowBanner();
        overlay.ShowCard();
        return true;
    }
}
