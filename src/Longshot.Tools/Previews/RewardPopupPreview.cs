/*
 * Shows the prize popup with a coin icon and an amount of 1250, or returns false when the popup's
 * static instance is null.
 */
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Tools.Previews;

/// <summary>The prize popup with a coin prize from the wheel.</summary>
public sealed class RewardPopupPreview : IScreenPreview
{
    public string Name => "reward";

    public bool Open(UIModule module)
    {
        // Checked before the icon is fetched, so a missing popup costs no icon work.
        if (QiandaoReward.instance is not { } popup)
            return false;
        popup.Show(IconFactory.Get(GameIcons.Coin, 256, false), 1250, null);
        return true;
    }
}
