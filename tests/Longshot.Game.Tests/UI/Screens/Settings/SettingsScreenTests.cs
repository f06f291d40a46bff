/*
 * Checks the switches and buttons of the settings screen in a running game: sound, vibration,
 * restoring purchases and feedback. OpenSettings goes through the top bar and waits for the popup
 * to open. The tests press controls, step until the animations are over and read the stored
 * preferences, the player's data and the popup on top. Restore and feedback answer with further
 * panels, so their tests start from WithAnswers. AnsweringStore plays the store in the restore
 * test and replies within the call, so the outcome depends only on its two arguments.
 */
using Longshot.Engine.Audio;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Notice;
using Longshot.Game.UI.Screens.Rewards;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>The popups the settings answer with: the notice and the feedback panel.</summary>
    private static FlowWorld WithAnswers() => new(afterScene: world =>
    {
        var panels = UIFactory.Canvas(world, "Panels", 500);
        NoticeScreen.Build(panels);
        RegionalScreens.BuildFeedback(panels, ReleaseInfo.Load(world));
    });

    /// <summary>
    /// The popup needs its 0.3 seconds to open before its controls are used; the top bar's model
    /// opens it, as the game does.
    /// </summary>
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
        // The switch reaches sources through the audio manager, so one that was never registered
        // would not show its effect.
        AudioManager.Instance!.Register(source);
        var settings = OpenSettings(flow);
        Assert.True(settings.View.AudioToggle.State);
        // Opening the screen must not write the default; the key appears only once the player uses
        // the switch.
        Assert.False(flow.World.Preferences.HasKey("MutePreference"));

        settings.View.AudioToggle.Click();
        flow.Test.StepSeconds(0.5f);
        // The screen says sound on and the store says muted, so switching off stores 1 and
        // switching back on stores 0.
        Assert.Equal(1, flow.World.Preferences.GetInt("MutePreference", -1));
        Assert.True(source.Mute);

        settings.View.BottomCloseButton.Press();
        flow.Test.StepSeconds(0.5f);
        // Still muted once the popup's pause is over: the player's switch decides.
        Assert.True(source.Mute);
        // Opened again to check that the switch shows the stored state and not its default.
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
        // While the settings are open the remove-ads button is hidden and the game paused; both
        // must be undone by closing, which the last checks confirm.
        Assert.False(topBar.ShowNoads.Value);
        Assert.True(flow.Game.Paused.Value);

        settings.View.TabButtons[(int)SettingsTab.Game].Press();
        settings.View.VibrationToggle.Click();
        flow.Test.StepSeconds(0.5f);
        settings.View.BottomCloseButton.Press();
        flow.Test.StepSeconds(0.5f);

        // Stored the way it is shown, unlike the sound switch: off is 0. The default of -1 would
        // reveal a value that was not written.
        Assert.Equal(0, flow.World.Preferences.GetInt("VbrtnPreference", -1));
        Assert.False(PlayerData.VibrationEnabled);
        Assert.True(topBar.ShowNoads.Value);
        Assert.False(settings.View.IsActive);
        Assert.False(flow.Game.Paused.Value);
    }

    // Regression: the restore button went away for good even when the restore never went through,
    // and said nothing either way.
    [Theory]
    [InlineData(false, false, 0, true, "The restore failed. Check your connection and try again.")]  // no store yet
    [InlineData(true, false, 0, true, "The restore failed. Check your connection and try again.")]   // the store refused
    [InlineData(true, true, 0, false, "Nothing to restore: no earlier purchases were found.")]
    [InlineData(true, true, 1, false, "Restored 1 purchase.")]
    public void TheRestoreSaysWhatCameOfItAndItsButtonGoesAwayOnlyAfterOneThatWentThrough(
        bool storeReady, bool restoreSucceeds, int owned, bool stillShown, string message)
    {
        using var flow = WithAnswers();
        if (storeReady)
        {
            // The service is replaced before purchasing is initialised, since that is when the
            // store is handed its listener. In the case without a store both steps are left out
            // and the restore has nobody to ask.
            IApController.Instance!.PurchasingService = new AnsweringStore(restoreSucceeds, owned);
            IApController.Instance.InitializePurchasing();
        }

        var settings = OpenSettings(flow);
        settings.View.TabButtons[(int)SettingsTab.Game].Press();
        settings.View.RestorePurchaseButton.Press();
        flow.Test.StepSeconds(0.3f);

        // The button stays after a failure so that the player can try again, and goes after an
        // answer, even one that found nothing.
        Assert.Equal(stillShown, settings.View.RestorePurchaseButton.SceneObject.ActiveSelf);
        var notice = NoticePanel.instance!;
        Assert.True(notice.IsShown);
        Assert.Equal(message, notice.Message);
        Assert.Same(notice, UIManager.Instance!.TopPopup);
        // The remove-ads right comes only from a purchase handed back: a restore that succeeds
        // with none owned must not grant it.
        Assert.Equal(owned > 0, PlayerData.NoAdsPurchased);

        notice.OkButton!.Press();
        flow.Test.StepSeconds(0.3f);
        // Dismissing the notice must bring the settings back to the top, not close them as well.
        Assert.Same(settings, UIManager.Instance.TopPopup);
    }

    [Fact]
    public void TheFeedbackButtonOpensTheFeedbackPanelOverTheSettings()
    {
        using var flow = WithAnswers();
        var settings = OpenSettings(flow);
        settings.View.TabButtons[(int)SettingsTab.Game].Press();

        settings.View.FeedbackButton.Press();
        flow.Test.StepSeconds(0.3f);

        Assert.Same(FankuiPanel.instance, UIManager.Instance!.TopPopup);
        FankuiPanel.instance!.Hide();
        // No time is stepped after Hide, so the panel has to leave the popup stack at once and not
        // after an animation.
        Assert.Same(settings, UIManager.Instance.TopPopup);
    }

    /// <summary>A store that answers a restore at once, handing back the remove-ads purchase <paramref name="owned"/> times.</summary>
    private sealed class AnsweringStore(bool restoreSucceeds, int owned) : IPurchasingService, IStoreController
    {
        /// <summary>
        /// Null until Initialize has run, which must come before any restore that hands back a
        /// purchase.
        /// </summary>
        private IStoreListener? _listener;

        public IReadOnlyList<Product> Products { get; private set; } = [];

        public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
        {
            // The listener and the products are set before OnInitialized, because the listener may
            // use this controller during that very call.
            _listener = listener;
            Products = products.Select(d => new Product(d, "USD")).ToArray();
            listener.OnInitialized(this);
        }

        /// <summary>
        /// Gives null for a product that was not among those passed to Initialize.
        /// </summary>
        public Product? WithId(string productId) => Products.FirstOrDefault(p => p.Id == productId);

        /// <summary>
        /// Left empty, since the tests here only restore and start no purchase.
        /// </summary>
        public void InitiatePurchase(Product product)
        {
        }

        /// <summary>
        /// The purchases are handed over before the answer, so their number is known when the
        /// message is made: one owned gives "Restored 1 purchase."
        /// </summary>
        public void RestoreTransactions(Action<bool> answered)
        {
            // A refused restore hands back nothing, however many are owned, and reports false.
            for (int i = 0; i < owned && restoreSucceeds; i++)
                _listener!.ProcessPurchase(WithId(IApController.NoAdsProductId)!);
            answered(restoreSucceeds);
        }
    }
}
