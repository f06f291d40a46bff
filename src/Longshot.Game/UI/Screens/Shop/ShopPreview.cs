using Longshot.Game.Economy;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.Shop;

/// <summary>The shop on its rifles page, as the top bar's shop button opens it.</summary>
public sealed class ShopPreview : IScreenPreview
{
    public string Name => "shop";

    public bool Open(UIModule module) => OpenOn(module, ShopItemCategory.SniperGun);

    /// <summary>Opens the shop and turns to a category as the player's tab press would.</summary>
    public static bool OpenOn(UIModule module, ShopItemCategory category)
    {
        if (module.Get<ShopViewModel>() is not { } shop || UIManager.Instance is not { } ui)
            return false;
        ui.ShowShopPopup(null);
        shop.OnCategorySelected(category);
        return true;
    }
}
