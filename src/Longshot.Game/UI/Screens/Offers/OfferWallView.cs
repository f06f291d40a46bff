/*
 * Holds the references through which OfferWallViewModel drives the offer popup. OfferWallScreen
 * fills the fields while building, before the view model gets the view; until then they are null
 * despite their types. The read-only properties expose those same fields to the view model.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>The offer popup's widgets: the offer sliding in, the rifle's stats, buy and the two ways to close.</summary>
public sealed class OfferWallView : AnimatedView
{
    /// <summary>
    /// Built on each read, so it picks up the buttons assigned after construction. The view model
    /// keeps both inactive until the offer has slid in, or shows them at once when there is no
    /// offer.
    /// </summary>
    public override IEnumerable<Button> BackButtons => [_closeXButton, _closeButton];

    public SceneObject popupContentRoot = null!;
    public Button _closeButton = null!;
    public Button _closeXButton = null!;
    public Button _buyButton = null!;
    public OfferView _offerContainer = null!;
    internal Label gunStability = null!;
    internal Label gunDamage = null!;
    internal Label gunAmmo = null!;
    internal Slider gunAmmoValue = null!;
    internal Slider damageValue = null!;
    internal Slider gunStabilityValue = null!;
    internal SceneObject weaponFeatures = null!;

    public Button CloseButton => _closeButton;

    public Button CloseXButton => _closeXButton;

    public Button BuyButton => _buyButton;

    public OfferView OfferContainer => _offerContainer;

    public SceneObject WeaponFeatures => weaponFeatures;

    public Label GunStability => gunStability;

    public Label GunDamage => gunDamage;

    public Label GunAmmo => gunAmmo;

    public Slider GunAmmoValue => gunAmmoValue;

    public Slider DamageValue => damageValue;

    public Slider GunStabilityValue => gunStabilityValue;
}
