using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Leagues;
using Longshot.Game.Ranks;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.CrossPromo;
using Longshot.Game.UI.Screens.DailyReward;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.Gacha;
using Longshot.Game.UI.Screens.LootBox;
using Longshot.Game.UI.Screens.NoInternetConnection;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.RateUs;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.ShowAnim;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.UI.Screens;

/// <summary>
/// Builds the game scene's screens into the registry, hidden until opened: the popups on one canvas
/// and the top bar on another beneath it, so a popup's backdrop dims the bar and keeps the pointer off
/// its buttons, as it does for the rest of the play. Also the rank table.
/// </summary>
public static class GameScreens
{
    public const int PopupSortOrder = 100;
    /// <summary>Over the reward buttons' column, under every popup.</summary>
    public const int TopBarSortOrder = 95;

    public static void Build(World world, UIModule module)
    {
        var popups = UIFactory.Canvas(world, "PopupCanvas", PopupSortOrder);
        var bar = UIFactory.Canvas(world, "TopBarCanvas", TopBarSortOrder);
        module.viewModels.Add(TopBarScreen.Build(bar));
        module.viewModels.Add(VictoryScreen.Build(popups));
        module.viewModels.Add(DefeatScreen.Build(popups));
        module.viewModels.Add(RankUpScreen.Build(popups));
        module.viewModels.Add(LeaderBoardScreen.Build(popups, world));
        module.viewModels.Add(ShopScreen.Build(popups));
        module.viewModels.Add(SettingsScreen.Build(popups));
        module.viewModels.Add(DailyRewardScreen.Build(popups));
        module.viewModels.Add(RateUsScreen.Build(popups));
        module.viewModels.Add(ShowAnimScreen.Build(popups));
        module.viewModels.Add(NoInternetConnectionScreen.Build(popups));
        module.viewModels.Add(LootBoxScreen.Build(popups));
        module.viewModels.Add(GachaScreen.Build(popups));
        module.viewModels.Add(OfferWallScreen.Build(popups));
        module.viewModels.Add(BundleScreen.Build(popups));
        module.viewModels.Add(CrossPromoScreen.Build(popups));

        world.Spawn("FocusNavigator").AddComponent<FocusNavigator>();

        var ranks = world.Spawn("RankManager").AddComponent<RankManager>();
        foreach (var (start, rank) in RankTable.Load(world))
            ranks._rankItems[start] = rank;
    }
}
