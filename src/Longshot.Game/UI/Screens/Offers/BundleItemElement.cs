/*
 * Holds one bundle's widgets and fills them from its model. The screen's builder sets the widgets,
 * then the view model calls Set with the purchase ID as key, and its later refreshes update the
 * price, the advert badge and, for group bundles, the owned or for-sale state. The rifle and
 * armour widgets are nullable because a coins row has none.
 */
using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Bundles;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>
/// A row of the bundle popup: a group bundle (a rifle with its stats against the starter rifle, an
/// armour and coins) or a single one (coins); either may also remove adverts.
/// </summary>
public sealed class BundleItemElement : Component
{
    public const string FallbackPrice = "BUY";

    public Image thumbnail { get; set; } = null!; // set by the row's builder

    public Label nameBundle { get; set; } = null!;

    public Label moneyAmount { get; set; } = null!;

    public Label buyAmount { get; set; } = null!;

    public Image? _weaponIcon { get; set; }

    public Image? _armorIcon { get; set; }

    public Slider? gunAmmoValue { get; set; }

    public Slider? damageValue { get; set; }

    public Slider? stabilityValue { get; set; }

    public Label? gunAmmoValue_text { get; set; }

    public Label? damageValue_text { get; set; }

    public Label? stabilityValue_text { get; set; }

    public SceneObject noAdsObj { get; set; } = null!;

    public Button bundleButton { get; set; } = null!;

    public SceneObject equipShow { get; set; } = null!;

    public string Bundleid { get; private set; } = "";

    public BundleItemModel? Model { get; private set; }

    public bool IsGroup => Model?.bundle is BundleGroupItem;

    /// <summary>
    /// Needs the builder's non-nullable widgets in place. It does not touch the owned mark, which
    /// the view model's refresh settles.
    /// </summary>
    public void Set(string key, BundleItemModel model)
    {
        Model = model;
        Bundleid = key;
        thumbnail.Texture = model.bundle?.thumbnail;
        nameBundle.Text = model.titleName;
        moneyAmount.Text = Numbers.Signed(model.bundle?.inGameMoney ?? 0);
        // The badge needs both: a bundle that removes adverts, and a player who has not bought
        // that yet.
        noAdsObj.SetActive(model.noAdsState && !PlayerData.NoAdsPurchased);
        BuyValueSet(model);
        if (model.bundle is not BundleGroupItem group)
            return;
        if (_weaponIcon is not null)
            _weaponIcon.Texture = group.weaponData?.thumbnail;
        if (_armorIcon is not null)
            _armorIcon.Texture = group.ArmorData?.thumbnail;
        if (group.weaponData is not { } rifle)
            return;
        // If the shop, its entry "0" or a weapon in that entry is missing, the rifle is compared
        // with itself.
        var starter = ShopManager.Instance?.Find("0")?.item as WeaponItem ?? rifle;
        if (stabilityValue_text is not null)
            stabilityValue_text.Text = WeaponStatComparison.Stability(starter, rifle);
        if (damageValue_text is not null)
            damageValue_text.Text = WeaponStatComparison.Damage(starter, rifle);
        if (gunAmmoValue_text is not null)
            gunAmmoValue_text.Text = WeaponStatComparison.Ammo(starter, rifle);
        gunAmmoValue?.SetValueWithoutNotify(rifle.gunAmmo);
        damageValue?.SetValueWithoutNotify(rifle.gunDamege);
        // Negated because a lower value is steadier: the builder's slider runs from -LeastSteady
        // to 0, so a value of 0 fills the bar and LeastSteady empties it.
        stabilityValue?.SetValueWithoutNotify(-rifle.gunStability);
    }

    /// <summary>Shows the row as bought: no price button, the owned mark instead.</summary>
    public void BuyShow()
    {
        bundleButton.Interactable = false;
        bundleButton.SceneObject.SetActive(false);
        equipShow.SetActive(true);
    }

    /// <summary>Shows the row for sale.</summary>
    public void ForSale()
    {
        bundleButton.Interactable = true;
        bundleButton.SceneObject.SetActive(true);
        equipShow.SetActive(false);
    }

    /// <summary>
    /// Only hides the badge; showing it is decided in Set.
    /// </summary>
    public void NoAdsState() => noAdsObj.SetActive(false);

    /// <summary>
    /// Falls back to "BUY" when there is no purchase controller or it returns null. Each refresh
    /// asks again, so a price known later replaces the fallback.
    /// </summary>
    public void BuyValueSet(BundleItemModel model) =>
        buyAmount.Text = IApController.Instance?.GetItemPrice(model.bundle?.purchaseID ?? "") ?? FallbackPrice;
}
