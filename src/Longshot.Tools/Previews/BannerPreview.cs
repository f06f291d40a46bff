using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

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
