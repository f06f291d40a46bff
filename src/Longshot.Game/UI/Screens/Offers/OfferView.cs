/*
 * Fills one offer card from an OfferItem whenever Offer is assigned. The widget properties must be
 * set first, as OfferWallScreen does, because the setter writes straight into them. Prices come
 * from the store controller if there is one, and the price and ribbon holders are switched on or
 * off to match what was found.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Services.Purchases;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>One offer on the offer wall: its picture, its name, the discounted price and the regular one struck through.</summary>
public sealed class OfferView : Component
{
    public Image _icon { get; set; } = null!; // set by the screen's builder

    public Label _text { get; set; } = null!;

    public Label _discountOffermoneyText { get; set; } = null!;

    public Label _priceyOffermoneyText { get; set; } = null!;

    /// <summary>The saving in percent, on a ribbon; hidden when the offer has no regular price.</summary>
    public Label? _savingText { get; set; }

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()!;

    public OfferItem Offer
    {
        set
        {
            var store = IApController.Instance;
            // Without a store price the offer's own authored price is shown; the regular price
            // below falls back to empty instead.
            _discountOffermoneyText.Text = store?.GetItemPrice(value.discountOfferID) ?? value.iapPurchaseMoney;
            _priceyOffermoneyText.Text = store?.GetItemPrice(value.id) ?? "";
            // Switching off the parent hides the strike line along with the empty label.
            _priceyOffermoneyText.Transform.Parent?.SceneObject.SetActive(_priceyOffermoneyText.Text.Length > 0);
            if (_savingText is not null)
            {
                string regular = Longshot.Game.Shop.ShopManager.Instance?.Find(value.id)?.item?.iapPurchaseMoney ?? "";
                // Authored prices of 2 against 5 give 100 × (1 − 0.4) = 60, shown as "-60%"; zero
                // or less hides the ribbon.
                int saving = regular.Length == 0 ? 0
                    : (int)MathF.Round(100f * (1f - (float)(IApController.AuthoredPrice(value.iapPurchaseMoney) / IApController.AuthoredPrice(regular))));
                _savingText.Text = "-" + saving.ToString(CultureInfo.InvariantCulture) + "%";
                _savingText.Transform.Parent?.SceneObject.SetActive(saving > 0);
            }
            var icon = _icon.RectTransform;
            icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, value.iconPositionRotation.Z);
            icon.AnchoredPosition = new Vector2(value.iconPositionRotation.X, value.iconPositionRotation.Y);
            _icon.Texture = value.thumbnail;
            _text.Text = value.itemName.ToUpper(CultureInfo.InvariantCulture);
        }
    }
}
