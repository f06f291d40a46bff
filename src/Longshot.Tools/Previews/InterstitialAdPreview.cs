using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>A house interstitial over the game, counting down to its close button, as the desktop host shows it.</summary>
public sealed class InterstitialAdPreview : IScreenPreview
{
    public string Name => "interstitial-ad";

    public bool Open(UIModule module)
    {
        HouseAdOverlay.Ensure(module.World).ShowFullScreen(HouseAdFormat.Interstitial, 30f, _ => { });
        return true;
    }
}
