using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Economy.Offers;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>
/// The offer popup: the level's offer slides in, a rifle with its stats against the starter rifle, the
/// buy button pulses, and the close buttons come once the offer is in place. A completed purchase of
/// the offer closes the popup.
/// </summary>
public sealed class OfferWallViewModel : ViewModel<OfferWallView, OfferWallModel>
{
    /// <summary>Where the offer waits, off to the side, before it slides in.</summary>
    public const float SlideFrom = 1400f;

    /// <summary>
    /// The card's resting place, read in Bind before the card is moved aside and restored in
    /// Unbind, so that the next Bind does not take a sliding position for the resting one.
    /// </summary>
    private Vector2 _offerPosition;

    /// <summary>
    /// OfferWallModel reads this to choose the purchase and the interstitial; Bind goes by the
    /// offer's own type instead and does not set it.
    /// </summary>
    public OfferType offerType { get; set; }

    /// <summary>
    /// Product that BuyOffer requests for a rifle or armour offer. It has to match the shown
    /// offer's discountOfferID, or the granted purchase will not close the popup.
    /// </summary>
    public string offerID { get; set; } = "";

    public string staticiapID { get; set; } = "";

    /// <summary>How often the popup opened.</summary>
    public int OpenCount { get; private set; }

    /// <summary>The offer on show, or null when the level has none.</summary>
    public OfferItem? Shown { get; private set; }

    private static Color BuyColour => Theme.Default.Success;

    public override void Open(Action? callback)
    {
        // A refused opening is not counted, and its callback is neither kept nor run.
        if (!View.CanOpen)
            return;
        OpenCount++;
        base.Open(callback);
    }

    protected override void Bind()
    {
        var container = View.OfferContainer.RectTransform;
        _offerPosition = container.AnchoredPosition;
        Keep(View.CloseButton.OnClick(Model.Close));
        Keep(View.CloseXButton.OnClick(Model.Close));
        View.CloseButton.SceneObject.SetActive(false);
        View.CloseXButton.SceneObject.SetActive(false);
        Keep(View.BuyButton.OnClick(Model.BuyOffer));
        Keep(ShopControls.NoAdsBought.Subscribe(OnNoAdsBought));
        if (IApController.Instance is { } store)
            Keep(store.OnPurchaseGranted(OnPurchaseGranted));

        Shown = null;
        if (OfferWallManager.Instance is not { } offers || !offers.TryGetOfferProgress(PlayerData.LastPlayedLevel, out var offer) || offer is null)
        {
            // With nothing to slide in, the ways out are there at once: hidden, they left the player shut in.
            View.CloseButton.SceneObject.SetActive(true);
            View.CloseXButton.SceneObject.SetActive(true);
            return;
        }
        Shown = offer;
        View.OfferContainer.Offer = offer;
        bool weapon = offer.offerType != OfferType.adOffer && offer.isWeapon && ShopManager.Instance?.Find(offer.id)?.item is WeaponItem;
        View.WeaponFeatures.SetActive(weapon);
        if (weapon)
            ShowStats((WeaponItem)ShopManager.Instance!.Find(offer.id)!.item!);

        container.AnchoredPosition = _offerPosition with { X = SlideFrom };
        StartRoutine(SlideIn(container));
        ButtonPulse.Restart(World.Tweens, View.BuyButton, BuyColour, 0.95f);
    }

    protected override void Unbind()
    {
        var container = View.OfferContainer.RectTransform;
        World.Tweens.Kill(container);
        container.AnchoredPosition = _offerPosition;
        ButtonPulse.Stop(World.Tweens, View.BuyButton, BuyColour);
    }

    private void ShowStats(WeaponItem rifle)
    {
        // Without a starter rifle under id "0", the rifle is compared with itself.
        var starter = ShopManager.Instance?.Find("0")?.item as WeaponItem ?? rifle;
        View.GunStability.Text = WeaponStatComparison.Stability(starter, rifle);
        View.GunDamage.Text = WeaponStatComparison.Damage(starter, rifle);
        View.GunAmmo.Text = WeaponStatComparison.Ammo(starter, rifle);
        View.GunAmmoValue.SetValueWithoutNotify(rifle.gunAmmo);
        View.DamageValue.SetValueWithoutNotify(rifle.gunDamege);
        // Negated to suit the slider's range, which ends at 0: a gunStability of 1 gives -1 and
        // fills more of the bar than 2, which gives -2.
        View.GunStabilityValue.SetValueWithoutNotify(-rifle.gunStability);
    }

    private IEnumerator SlideIn(RectTransform container)
    {
        // Half a second of waiting and half a second of sliding bring the close buttons about one
        // second after binding.
        yield return Wait.RealSeconds(0.5f);
        float from = container.AnchoredPosition.X;
        World.Tweens.Float(from, _offerPosition.X, 0.5f, x => container.AnchoredPosition = container.AnchoredPosition with { X = x })
            .SetTarget(container).SetEase(Ease.OutQuad).SetUpdate(true)
            .OnComplete(() =>
            {
                View.CloseButton.SceneObject.SetActive(true);
                View.CloseXButton.SceneObject.SetActive(true);
            });
    }

    // Whichever way the offer's goods arrive, the popup has nothing left to sell.
    private void OnPurchaseGranted(string productId)
    {
        if (Shown is { } offer && productId == offer.discountOfferID)
            Model.Close();
    }

    private void OnNoAdsBought(bool success)
    {
        if (success && Shown is { offerType: OfferType.adOffer })
            Model.Close();
    }
}
