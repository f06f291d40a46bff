using System.Globalization;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Notice;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>What the settings popup's buttons and switches do; the switches live in the player's stored values.</summary>
public sealed class SettingsModel
{
    private readonly SettingsViewModel? viewModel = UIModule.Instance?.Get<SettingsViewModel>();

    /// <summary>Sound on; stored inverted as the mute switch, and applied to every registered source at once.</summary>
    public bool Sounds
    {
        get => !AudioManager.Muted;
        set => AudioManager.Muted = !value;
    }

    public bool Vibrations
    {
        get => PlayerData.VibrationEnabled;
        set => PlayerData.VibrationEnabled = value;
    }

    public bool Restore
    {
        get => PlayerData.RestoreButton;
        set => PlayerData.RestoreButton = value;
    }

    /// <summary>
    /// Asks the store to deliver what the player owns again and says what came of it. The button goes
    /// away only once a restore has gone through: after a failure (no store, no answer) the player can try again.
    /// </summary>
    public void RestorePurchase()
    {
        if (IApController.Instance is not { } purchases)
        {
            OnRestoreAnswered(null);
            return;
        }

        purchases.RestorePurchases(OnRestoreAnswered);
    }

    /// <summary>The feedback panel, over the settings, which are back when it closes.</summary>
    public void OpenFeedback() => FankuiPanel.instance?.Show();

    public void OpenShop()
    {
        AnalyticsKov.Instance.Firebase_TrackEvent("Shop_Visit", "Visit_Screen", "Settings");
        // Over the settings, which are back when the shop closes.
        UIManager.Instance?.ShowShopPopup(null);
    }

    public void OpenPrivacyPanel() => viewModel?.View.PrivacyPanel.SetActive(true);

    public void ClosedPrivacyPanel() => viewModel?.View.PrivacyPanel.SetActive(false);

    /// <summary>Asks first; on yes plays the current level again from its start and closes the popup.</summary>
    public void Restart()
    {
        if (RePlayPanel.instance is { } question)
            question.Show(RestartNow);
        else
            RestartNow();
    }

    public void Close()
    {
        if (UIModule.Instance?.Get<TopBarViewModel>() is { } topBar)
            topBar.Model.ShowNoads.Value = true;
        CloseScreen(null);
    }

    private void RestartNow()
    {
        GameManager.Instance?.SettingsRestart();
        CloseScreen(null);
    }

    private void OnRestoreAnswered(int? restored)
    {
        NoticePanel.instance?.Show("RESTORE PURCHASES", restored switch
        {
            null => "The restore failed. Check your connection and try again.",
            0 => "Nothing to restore: no earlier purchases were found.",
            1 => "Restored 1 purchase.",
            _ => $"Restored {restored.Value.ToString(CultureInfo.InvariantCulture)} purchases.",
        }, restored is null ? IconShape.Close : IconShape.Check);
        if (restored is null)
            return;
        Restore = false;
        viewModel?.View.RestorePurchaseButton.SceneObject.SetActive(Restore);
    }

    private void CloseScreen(Action? onClosed)
    {
        if (viewModel is null)
        {
            onClosed?.Invoke();
            return;
        }

        viewModel.Close(onClosed);
    }
}
