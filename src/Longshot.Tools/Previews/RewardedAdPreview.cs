using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>A rewarded house video over the game, counting down, as the desktop host shows it.</summary>
public sealed class RewardedAdPreview : IScreenPreview
{
    public string Name => "rewarded-ad";

    public bool Open(UIModule module)
    {
        HouseAdOverlay.Ensure(module.World).ShowFullScreen(HouseAdFormat.Rewarded, 30f, _ => { });
        return true;
    }
}
