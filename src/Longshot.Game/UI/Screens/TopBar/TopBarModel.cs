using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>What the bar over the game shows; every other screen talks to the bar through these values.</summary>
public sealed class TopBarModel
{
    /// <summary>The coin balance; the counter counts to it.</summary>
    public Subject<int> Money { get; } = new(0);

    /// <summary>Rounds left in the rifle.</summary>
    public Subject<int> Bullet { get; } = new(0);

    /// <summary>The 1-based number of the level on screen.</summary>
    public Subject<int> Level { get; } = new(0);

    public Subject<bool> LevelIndicatorVisible { get; } = new(false);

    /// <summary>False during a bullet-time shot: the settings and shop buttons step aside.</summary>
    public Subject<bool> SettingsButtonState { get; } = new(true);

    /// <summary>The coin counter slides in or out.</summary>
    public Subject<bool> ShowMoney { get; } = new(false);

    /// <summary>The remove-ads button slides in or out.</summary>
    public Subject<bool> ShowNoads { get; } = new(false);

    public Subject<bool> ShowTargetLock { get; } = new(false);

    public Subject<bool> Shoot { get; } = new(false);

    /// <summary>The right edge's guide line, shown while the aim pans at that edge.</summary>
    public Subject<bool> RightTouchLine { get; } = new(false);

    /// <summary>The left edge's guide line, shown while the aim pans at that edge.</summary>
    public Subject<bool> LeftTouchLine { get; } = new(false);

    public Subject<bool> VisionButtonState { get; } = new(false);

    public Subject<string> VisionText { get; } = new("");

    public Subject<bool> BundleButtonState { get; } = new(false);

    /// <summary>Set when the remove-ads purchase was started from the bar.</summary>
    public bool sceneNoAds { get; set; }

    private static TopBarViewModel? ViewModel => UIModule.Instance?.Get<TopBarViewModel>();

    /// <summary>Hides the remove-ads button and opens the settings popup, which shows the button again as it closes.</summary>
    public void OpenSettingsPopup()
    {
        ShowNoads.Value = false;
        UIModule.Instance?.Get<SettingsViewModel>()?.Open();
    }

    /// <summary>Opens the bundle popup with the coin counter shown.</summary>
    public void OpenBundleButton()
    {
        if (UIModule.Instance?.Get<Offers.BundleViewModel>() is not { } bundles)
            return;
        ShowMoney.Value = true;
        bundles.Open();
    }

    /// <summary>Lights the scene for the current level's vision mode.</summary>
    public void VisionOpen() => ViewModel?.VisionActive(null);

    public void OpenShop() => UIManager.Instance?.ShowShopOnTop();

    public void SceneNoAds()
    {
        sceneNoAds = true;
        // The shop screen owns the shop model once it exists; until then a fresh one starts the purchase.
        var shop = IApController.Instance?.ShopModel ?? new ShopModel();
        shop.BuyNoAds(shop.NoAdsProductId);
        AnalyticsKov.Instance.Firebase_TrackEvent("NoAds", "Visit_Screen", "Game_Scene");
    }

    public void ShootActive()
    {
    }

    public void ShootDeactive()
    {
    }
}
