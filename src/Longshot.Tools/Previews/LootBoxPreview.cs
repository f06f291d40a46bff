using Longshot.Game;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.LootBox;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Tools.Previews;

/// <summary>The loot-box popup on the level that completes the first box: the chest fills and opens on its video item.</summary>
public sealed class LootBoxPreview : IScreenPreview
{
    public string Name => "lootbox";

    public bool Open(UIModule module)
    {
        if (module.Get<LootBoxViewModel>() is null || LootBoxManager.Instance?.lootBoxes is not [var first, ..])
            return false;
        var (previous, now, box) = LootBoxManager.Instance.GetLootBoxProgress(first.rewardedAt);
        LootBoxModel.LootBox(previous, now, box);
        // The preview is of the popup, not of the interstitial that follows its opening.
        module.Get<LootBoxViewModel>()!.View.isShowAd = false;
        return true;
    }
}
