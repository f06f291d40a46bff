using Longshot.Game.GameFlow.Levels;

namespace Longshot.Game.Economy.Shop;

/// <summary>The shop screen.</summary>
// TODO(issue 12): the shop's pages, lists and the top bar's vision label.
public sealed class ShopViewModel
{
    /// <summary>Shows the level's vision mode on the top bar.</summary>
    public void ItemVisionOnLevel(LevelBehaviour currentLevel)
    {
    }
}
