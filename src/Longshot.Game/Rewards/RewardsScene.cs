using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Localization;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Game.Rewards;

/// <summary>
/// What the game scene's rewards hold: the wheel, the prize popup, the coin and extra-rounds offers,
/// the restart question, the column of buttons that opens them, the feedback panel, the quit question,
/// the language the texts show in, and the hooks of the application's life (the store channel, the return-from-background advert, the banner and the back key).
/// </summary>
public static class RewardsScene
{
    /// <summary>Above the screens' popups, so a prize shows over the popup that gave it; under the top bar's coins.</summary>
    public const int PanelSortOrder = 120;

    /// <summary>Under the popups, whose backdrop covers the buttons.</summary>
    public const int ButtonSortOrder = 90;

    public static void Build(World world, Scene scene)
    {
        LanguageMgr.Ensure(world);
        var release = ReleaseInfo.Load(world);
        var hooks = world.Spawn("AppHooks");
        hooks.AddComponent<VersionControl>().Type = release.channel;
        hooks.AddComponent<ListenAwake>();
        world.Spawn("ListenQuit").AddComponent<ListenQuit>();
        var buttons = UIFactory.Canvas(world, "RewardButtonCanvas", ButtonSortOrder);
        RewardButtons.Build(buttons);
        var offers = UIFactory.Canvas(world, "OfferCanvas", ButtonSortOrder);
        RewardScreens.BuildExtraRounds(offers);

        var panels = UIFactory.Canvas(world, "RewardCanvas", PanelSortOrder);
        var items = InventoryManager.Instance?.items ?? new Dictionary<string, ItemData>();
        LuckyWheelScreen.Build(panels, WheelTable.Load(world), items);
        RewardScreens.BuildCoinOffer(panels);
        RewardScreens.BuildReplay(panels);
        RewardScreens.BuildRewardPopup(panels);
        RegionalScreens.BuildFeedback(panels, release);
        RegionalScreens.BuildQuitConfirm(panels);
        UI.Screens.HowToPlay.HowToPlayScreen.Build(panels);
        UI.Screens.Notice.NoticeScreen.Build(panels);
        UI.Screens.MapCorner.AgeNoticeScreen.Build(panels);
        // Counts the chest room's visits that bonus levels earn.
        world.Spawn("ChestVisits").AddComponent<Chests.ChestVisits>();
    }
}
