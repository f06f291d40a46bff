/*
 * Gives the game flow null-tolerant access to the screens' view models through the shared UI
 * module. Each helper looks its screen up at the time of the call, so no reference is kept between
 * levels.
 */
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow;

// What the flow sets on the screens' models; a screen that is not registered is skipped.
public sealed partial class GameManager
{
    private static UIModule? Module => UIModule.Instance;

    private static void SetShowNoads(bool value)
    {
        if (Module?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.ShowNoads.Value = value;
    }

    /// <summary>
    /// RetryGame calls this so bonuses from the abandoned attempt do not enter the next win's
    /// EarnedInPlay sum.
    /// </summary>
    private static void ResetVictoryMoney()
    {
        if (Module?.Get<VictoryViewModel>() is not { } victory)
            return;
        var model = victory.Model;
        model.EarnedMoney.Value = 0;
        model.ExMoney.Value = 0;
        model.HeadMoney.Value = 0;
        model.LevelComplete.Value = 0;
        model.OneShotMoney.Value = 0;
    }

    private static void CloseDefeatImmediately() => Module?.Get<DefeatViewModel>()?.CloseImmediate();

    private static void SetDefeatAdSuccess(bool value)
    {
        if (Module?.Get<DefeatViewModel>() is { } defeat)
            defeat.Model.AdSuccess = value;
    }

    /// <summary>
    /// Falls back to a fresh SettingsModel, so the restart still runs when the settings screen is
    /// not registered.
    /// </summary>
    private static void RestartFromSettings() =>
        (Module?.Get<SettingsViewModel>()?.Model ?? new SettingsModel()).Restart();

    private static void HideCrossHair() => UIManager.Instance?.crossHair?.SetActive(false);
}
