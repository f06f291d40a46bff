/*
 * Asks the purchase dialog about a product built on the spot with a sample price of 2.99 USD, and
 * reports success unconditionally.
 */
using Longshot.Game.Services.Purchases;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The local store's confirmation asking about remove-ads.</summary>
public sealed class PurchaseDialogPreview : IScreenPreview
{
    public string Name => "purchase";

    public bool Open(UIModule module)
    {
        var product = new Product(new ProductDefinition(IApController.NoAdsProductId, ProductType.NonConsumable, 2.99m, IApController.NoAdsTitle), "USD");
        // The callback discards the answer, so nothing here acts on it.
        PurchaseDialog.Create(module.World).Ask(product, _ => { });
        return true;
    }
}
