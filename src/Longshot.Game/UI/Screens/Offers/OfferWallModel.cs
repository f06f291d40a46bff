using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>What the offer popup's buttons do: buy the discounted product (online only) or close.</summary>
public sealed class OfferWallModel
{
    /// <summary>Runs once the popup has closed.</summary>
    public Action? CloseAction { get; set; }

    private static OfferWallViewModel? ViewModel => UIModule.Instance?.Get<OfferWallViewModel>();

    public void Close()
    {
        var viewModel = ViewModel;
        if (viewModel is null)
            return;
        var close = CloseAction;
        CloseAction = null;
        viewModel.Close(close);
        if (viewModel.offerType == OfferType.adOffer)
            GameManager.Instance?.ShowInterstitial("OfferWallIntersShow");
    }

    /// <summary>A rifle or armour offer buys its discounted product; the remove-ads offer buys the remove-ads offer product.</summary>
    public void BuyOffer()
    {
        if (AppManager.Instance.State != AppState.ONLINE || ViewModel is not { } viewModel)
            return;
        if (viewModel.offerType != OfferType.adOffer)
        {
            IApController.Instance?.BuyProductID(viewModel.offerID);
            return;
        }

        var shop = IApController.Instance?.ShopModel ?? new ShopModel();
        shop.BuyNoAds(IApController.NoAdsOfferProductId);
        AnalyticsKov.Instance.Firebase_TrackEvent("NoAds");
    }
}
