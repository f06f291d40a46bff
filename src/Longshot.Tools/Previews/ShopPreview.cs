using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.Shop;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The shop on its rifles page, browsed to a rifle the purse cannot cover yet.</summary>
public sealed class ShopPreview : IScreenPreview
{
    public string Name => "shop";

    public bool Open(UIModule module) => OpenOn(module, ShopItemCategory.SniperGun, "1");

    /// <summary>Opens the shop, turns to a category as the player's tab press would, and browses to an entry for sale.</summary>
    public static bool OpenOn(UIModule module, ShopItemCategory category, string browsed)
    {
        if (module.Get<ShopViewModel>() is not { } shop || UIManager.Instance is not { } ui)
            return false;
        ui.ShowShopPopup(null);
        // The preview is of the shop, not of the interstitial that follows its opening.
        shop.View.isShowAd = false;
        shop.OnCategorySelected(category);
        var state = shop.Model.CurrentState.Value;
        if (state.items.Exists(e => e.item?.id == browsed))
            shop.Model.CurrentState.Value = new ShopPageState(state.items, browsed);
        return true;
    }
}
