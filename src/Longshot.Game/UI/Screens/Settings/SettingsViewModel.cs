using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>The settings popup: the two switches show the stored values, and each button runs its model's step.</summary>
public sealed class SettingsViewModel : ViewModel<SettingsView, SettingsModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    protected override void Bind()
    {
        View.PravicyPolitice.Clicked += Model.OpenPrivacyPanel;
        View.BottomCloseButton.Clicked += Model.Close;
        View.RestorePurchaseButton.Clicked += Model.RestorePurchase;
        View.RestartButton.Clicked += Model.Restart;
        View.ShopButton.Clicked += Model.OpenShop;

        // Set before the change handlers are attached, so showing the stored state writes nothing back.
        View.AudioToggle.Set(Model.Sounds);
        View.VibrationToggle.Set(PlayerData.VibrationEnabled);

        View.PrivacyClosedButton.Clicked += Model.ClosedPrivacyPanel;
        View.AudioToggle.StateChanged += OnAudioChanged;
        View.VibrationToggle.StateChanged += OnVibrationChanged;
    }

    protected override void Unbind()
    {
        View.AudioToggle.StateChanged -= OnAudioChanged;
        View.VibrationToggle.StateChanged -= OnVibrationChanged;
        View.PravicyPolitice.Clicked -= Model.OpenPrivacyPanel;
        View.BottomCloseButton.Clicked -= Model.Close;
        View.RestorePurchaseButton.Clicked -= Model.RestorePurchase;
        View.RestartButton.Clicked -= Model.Restart;
        View.ShopButton.Clicked -= Model.OpenShop;
        View.PrivacyClosedButton.Clicked -= Model.ClosedPrivacyPanel;
    }

    private void OnAudioChanged(bool isOn) => Model.Sounds = isOn;

    private void OnVibrationChanged(bool isOn) => PlayerData.VibrationEnabled = isOn;
}
