using Longshot.Engine.Audio;
using Longshot.Game.Audio;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens.Settings;

public sealed class SettingsScreenTests
{
    private static SettingsViewModel OpenSettings(FlowWorld flow)
    {
        UIModule.Instance!.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        flow.Test.StepSeconds(0.3f);
        return UIModule.Instance.Get<SettingsViewModel>()!;
    }

    [Fact]
    public void TheSoundSwitchIsStoredInvertedAsTheMuteSwitchAndMutesTheRegisteredSources()
    {
        using var flow = new FlowWorld();
        var source = flow.Test.Spawn("Radio").AddComponent<AudioSource>();
        AudioManager.Instance!.Register(source);
        var settings = OpenSettings(flow);
        Assert.True(settings.View.AudioToggle.State);
        Assert.False(flow.World.Preferences.HasKey("MutePreference"));

        settings.View.AudioToggle.Click();
        flow.Test.StepSeconds(0.5f);
        Assert.Equal(1, flow.World.Preferences.GetInt("MutePreference", -1));
        Assert.True(source.Mute);

        settings.View.BottomCloseButton.Press();
        flow.Test.StepSeconds(0.5f);
        // Still muted once the popup's pause is over: the player's switch decides.
        Assert.True(source.Mute);
        settings = OpenSettings(flow);
        Assert.False(settings.View.AudioToggle.State);

        settings.View.AudioToggle.Click();
        flow.Test.StepSeconds(0.5f);
        Assert.Equal(0, flow.World.Preferences.GetInt("MutePreference", -1));
        Assert.False(source.Mute);
    }

    [Fact]
    public void TheVibrationSwitchIsStoredAndClosingBringsBackTheRemoveAdsButton()
    {
        using var flow = new FlowWorld();
        var topBar = UIModule.Instance!.Get<TopBarViewModel>()!.Model;
        var settings = OpenSettings(flow);
        Assert.False(topBar.ShowNoads.Value);
        Assert.True(flow.Game.Paused.Value);

        settings.View.TabButtons[(int)SettingsTab.Game].Press();
        settings.View.VibrationToggle.Click();
        flow.Test.StepSeconds(0.5f);
        settings.View.BottomCloseButton.Press();
        flow.Test.StepSeconds(0.5f);

        Assert.Equal(0, flow.World.Preferences.GetInt("VbrtnPreference", -1));
        Assert.False(PlayerData.VibrationEnabled);
        Assert.True(topBar.ShowNoads.Value);
        Assert.False(settings.View.IsActive);
        Assert.False(flow.Game.Paused.Value);
    }

    // Regression: the restore button went away for good even when the restore never went through.
    [Theory]
    [InlineData(false, false, true)]  // no store yet
    [InlineData(true, false, true)]   // the store refused
    [InlineData(true, true, false)]
    public void TheRestoreButtonGoesAwayOnlyAfterARestoreThatWentThrough(bool storeReady, bool restoreSucceeds, bool stillShown)
    {
        using var flow = new FlowWorld();
        if (storeReady)
        {
            IApController.Instance!.PurchasingService = new AnsweringStore(restoreSucceeds);
            IApController.Instance.InitializePurchasing();
        }

        var settings = OpenSettings(flow);
        settings.View.TabButtons[(int)SettingsTab.Game].Press();
        settings.View.RestorePurchaseButton.Press();

        Assert.Equal(stillShown, settings.View.RestorePurchaseButton.SceneObject.ActiveSelf);
    }

    private sealed class AnsweringStore(bool restoreSucceeds) : IPurchasingService, IStoreController
    {
        public IReadOnlyList<Product> Products { get; } = [];

        public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products) => listener.OnInitialized(this);

        public Product? WithId(string productId) => null;

        public void InitiatePurchase(Product product)
        {
        }

        public void RestoreTransactions(Action<bool> answered) => answered(restoreSucceeds);
    }
}
