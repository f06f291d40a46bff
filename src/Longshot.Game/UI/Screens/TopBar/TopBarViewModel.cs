/*
 * Keeps the bar's widgets in step with TopBarModel and passes button clicks back to it. Bind
 * subscribes one handler to each model value and to the player's coin balance, so other code
 * changes the bar by setting values on the model. Handlers get an init flag that marks the first
 * delivery, which lets the counter and the slides start from a known state instead of animating
 * from an old one. Some handlers set or read other model values, so the order of subscriptions in
 * Bind matters.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.Ads.Tally;
using System.Globalization;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>The bar over the game: turns the model's values into the bar's widgets and slides.</summary>
public sealed class TopBarViewModel : ViewModel<TopBarView, TopBarModel>
{
    // The bar stays up beside the play; it is never a popup.
    public override bool IsPopup => false;

    /// <summary>
    /// These names must equal the parameters that SlideAnimator adds to its controller: "reset" is
    /// the trigger and "open" the bool.
    /// </summary>
    public const string MoneyIndicatorReset = "reset";
    public const string MoneyIndicatorOpen = "open";
    public const string NoadsIndicatorReset = "reset";
    public const string NoadsIndicatorOpen = "open";

    /// <summary>Rounds above this count are shown green with a light shake.</summary>
    public const int LowRounds = 2;

    private NumberAnimator moneyAnimator = null!; // made in Bind
    /// <summary>
    /// The label's resting position, recorded at the first round count, before any shake has moved
    /// it.
    /// </summary>
    private Vector3 _bulletHome;
    private bool _bulletHomeKnown;

    protected override void Bind()
    {
        moneyAnimator = new NumberAnimator(View.MoneyIndicator, 1.75f, Numbers.Grouped);
        // The counter follows the balance itself, so every credit and spend shows, wherever it came from.
        Model.Money.Value = PlayerData.Coin;
        // Money already holds the balance by now, so its first delivery shows the right figure
        // without counting up from zero.
        Keep(PlayerData.CoinChanged.Subscribe(OnBalanceChanged));
        Keep(Model.Money.Subscribe(OnMoneyChanged));
        Keep(Model.Bullet.Subscribe(OnBulletChanged));
        Keep(Model.Shoot.Subscribe(OnShoot));
        Keep(Model.VisionButtonState.Subscribe(OnVisionButtonStateChanged));
        Keep(Model.VisionText.Subscribe(OnVisionTextChanged));
        Keep(Model.Level.Subscribe(OnLevelChanged));
        Keep(Model.ShowMoney.Subscribe(OnShowMoneyChanged));
        Keep(Model.ShowNoads.Subscribe(OnNoadsShow));
        // Subscribed after ShowMoney and ShowNoads because its handler writes to both; by then
        // their slides have had their initial reset.
        Keep(Model.SettingsButtonState.Subscribe(OnSettingsButtonStateChanged));
        Keep(Model.LevelIndicatorVisible.Subscribe(OnLevelIndicatorVisibleChanged));
        Keep(Model.BundleButtonState.Subscribe(OnBundleButtonStateChanged));
        Keep(Model.RightTouchLine.Subscribe(OnTouchLinesChanged));
        Keep(Model.LeftTouchLine.Subscribe(OnTouchLinesChanged));
        View.LeftTouchLine.SetActive(Model.LeftTouchLine.Value);

        Keep(View.SettingsButton.OnClick(Model.OpenSettingsPopup));
        Keep(View.NoadsBuyButton.OnClick(Model.SceneNoAds));
        Keep(View.MoneyIndicatorShopButton.OnClick(Model.OpenShop));
        Keep(View.BundleButton.OnClick(Model.OpenBundleButton));
        Keep(View.VisionTap.OnClick(Model.VisionOpen));
    }

    protected override void Unbind()
    {
        // The counter may still be running towards a new balance when the bar is unbound.
        moneyAnimator.Stop();
    }

    private void OnBalanceChanged(int before, int now) => Model.Money.Value = now;

    private void OnMoneyChanged(bool init, int value)
    {
        // The first value is set outright; later ones are counted to from the figure on show.
        if (init)
            moneyAnimator.InitializeValue(Model.Money.Value);
        else
            moneyAnimator.UpdateValue(value);
    }

    /// <summary>
    /// Shows the count and shakes the label, harder when rounds are short. With LowRounds at 2, a
    /// value of 3 is green with strength 10 for 1 second, and a value of 2 is red with strength 20
    /// for 2 seconds.
    /// </summary>
    private void OnBulletChanged(bool init, int value)
    {
        var label = View.BulletIndicator;
        label.Text = "x" + value;
        var transform = label.Transform;
        if (!_bulletHomeKnown)
        {
            _bulletHome = transform.LocalPosition;
            _bulletHomeKnown = true;
        }

        // A shake left running would start the next one away from home.
        World.Tweens.Kill(transform);
        transform.LocalPosition = _bulletHome;
        bool plenty = value > LowRounds;
        label.Color = plenty ? TopBarStyle.Plenty : TopBarStyle.Low;
        float strength = plenty ? 10f : 20f;
        World.Tweens.Shake(transform, plenty ? 1f : 2f, new Vector3(strength), vibrato: 10, randomness: 90f, fadeOut: true).SetUpdate(true);
    }

    private void OnShoot(bool init, bool value)
    {
    }

    private void OnVisionButtonStateChanged(bool init, bool value) => View.VisionButton.SceneObject.SetActive(Model.VisionButtonState.Value);

    private void OnVisionTextChanged(bool init, string value) => View.VisionButton.Text = value;

    /// <summary>
    /// Besides the label, this updates GameInfo.Level and both tally counters. It does not check
    /// init, so the first delivery after binding is recorded too, with whatever level the model
    /// holds.
    /// </summary>
    private void OnLevelChanged(bool init, int value)
    {
        View.LevelIndicator.Text = "LEVEL " + value;
        GameInfo.Level = value;
        this.LogInfo("埋点:进入关卡:" + value);
        string level = value.ToString(CultureInfo.InvariantCulture);
        UmengDisMgr.Instance.CountOnPeoples("all01", level);
        UmengDisMgr.Instance.CountOnNumber("all02", level);
    }

    private void OnShowMoneyChanged(bool init, bool value)
    {
        // The reset puts the body in its hidden state before the bool is applied, so an initial
        // true slides it in from outside and an initial false leaves it hidden.
        if (init)
            View.MoneyIndicatorAnimator.SetTrigger(MoneyIndicatorReset);
        View.MoneyIndicatorAnimator.SetBool(MoneyIndicatorOpen, value);
    }

    private void OnNoadsShow(bool init, bool value)
    {
        var noads = View.NoadsIndicatorAnimator.SceneObject;
        // Ownership is read again on each delivery, so a purchase takes the button away at the
        // next change of ShowNoads. The HuaweiIAP check follows and can only hide it.
        noads.SetActive(!PlayerData.NoAdsPurchased);
        if (GameManager.Instance is { HuaweiIAP: true })
            noads.SetActive(false);
        if (init)
            View.NoadsIndicatorAnimator.SetTrigger(NoadsIndicatorReset);
        View.NoadsIndicatorAnimator.SetBool(NoadsIndicatorOpen, value);
    }

    /// <summary>
    /// One value moves four widgets: the settings button and the shop button's holder switch at
    /// once, while the coins and NO ADS slide through their own model values.
    /// </summary>
    private void OnSettingsButtonStateChanged(bool init, bool value)
    {
        bool shown = Model.SettingsButtonState.Value;
        View.SettingsButton.SceneObject.SetActive(shown);
        View.MoneyIndicatorShopButton.Transform.Parent?.SceneObject.SetActive(shown);
        Model.ShowNoads.Value = shown;
        Model.ShowMoney.Value = shown;
    }

    private void OnLevelIndicatorVisibleChanged(bool init, bool value)
    {
        View.LevelIndicator.Transform.Parent!.SceneObject.SetActive(value);
        // The bundle button also depends on the pill being visible, so it is worked out again
        // here.
        OnBundleButtonStateChanged(init, Model.BundleButtonState.Value);
    }

    // A bundle button that cannot be used is not shown at all: it would only stand in the aim's way.
    // The map (shown while the level pill is hidden) has its own column where the button's slot is.
    private void OnBundleButtonStateChanged(bool init, bool value)
    {
        View.BundleButton.Interactable = Model.BundleButtonState.Value;
        View.BundleButton.SceneObject.SetActive(Model.BundleButtonState.Value && Model.LevelIndicatorVisible.Value);
    }

    /// <summary>
    /// Serves both edges, so the value passed in may belong to either; reading both from the model
    /// avoids having to know which one changed.
    /// </summary>
    private void OnTouchLinesChanged(bool init, bool value)
    {
        View.RightTouchLine.SetActive(Model.RightTouchLine.Value);
        View.LeftTouchLine.SetActive(Model.LeftTouchLine.Value);
    }
}
