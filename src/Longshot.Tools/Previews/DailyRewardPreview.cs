using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.DailyReward;

namespace Longshot.Tools.Previews;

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
