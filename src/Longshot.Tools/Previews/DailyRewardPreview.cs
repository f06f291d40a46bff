using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>The daily reward as the player's stored dates make it today.</summary>
public sealed class DailyRewardPreview : IScreenPreview
{
    public string Name => "dailyreward";

    public bool Open(UIModule module)
    {
        if (module.Get<DailyRewardViewModel>() is not { } daily)
            return false;
        daily.Open();
        return true;
    }
}
