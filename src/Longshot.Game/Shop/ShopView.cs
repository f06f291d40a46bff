/*
 * Holds the shop popup's widget references and hands them to ShopViewModel, which does the
 * binding, paging and price display. The internal and public fields are assigned from outside this
 * class, and the read-only properties expose the same objects. The only behaviour here is a
 * warm-up routine begun in Start and the interstitial request in ShowAd. The warm-up shares the
 * popup root with the opening animation, so it checks the open state both before and after its
 * wait.
 */
using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Shop;

/// <summary>
/// The shop popup's widgets: the category tabs, the pager of entries with its dots, the 3D preview,
/// the rifle's stat rows, the price line and the buy, video, remove-ads and close buttons.
/// </summary>
public sealed class ShopView : DelayedAdView
{
    public override IEnumerable<Button> BackButtons => [topCloseButton];

    public SceneObject popupContentRoot = null!;
    internal ShopCategoryButton gunCategoryButton = null!;
    internal ShopCategoryButton armorCategoryButton = null!;
    internal Button buyButton = null!;
    internal Button unlockRewardButton = null!;
    internal Button noAdsButton = null!;
    internal Button topCloseButton = null!;
    /// <summary>
    /// Parent of the pages. ShopViewModel adds each page here and to scrollSnap, with a dot under
    /// indicatorRoot at the same index, so the three must stay in step.
    /// </summary>
    internal RectTransform elementsRoot = null!;
    public RectTransform indicatorRoot = null!;
    internal SnapPager scrollSnap = null!;
    internal SceneObject? showAni;
    internal Label moneyTextDisplay = null!;
    internal Image moneyImageDisplay = null!;
    public Label unlockLevelDisplay = null!;
    internal RectTransform storePlayerImage = null!;
    internal RectTransform storePlayerImagePos = null!;
    internal ShopPreviewStage storePlayerObject = null!;
    internal Label gunStability = null!;
    internal Label gunDamage = null!;
    internal Label gunAmmo = null!;
    internal Label itemName = null!;
    internal Slider gunAmmoValue = null!;
    internal Slider damageValue = null!;
    /// <summary>
    /// Receives the negated sway factor: a rifle with 2 sets -2 and one with 1 sets -1, which fills
    /// further. The slider's range must therefore be in negated units.
    /// </summary>
    internal Slider gunStabilityValue = null!;

    public ShopCategoryButton GunCategoryButton => gunCategoryButton;

    public ShopCategoryButton ArmorCategoryButton => armorCategoryButton;

    public Button BuyButton => buyButton;

    public Button UnlockRewardButton => unlockRewardButton;

    public Button NoAdsButton => noAdsButton;

    public Button TopCloseButton => topCloseButton;

    public RectTransform ElementsRoot => elementsRoot;

    public RectTransform IndicotorRoot => indicatorRoot;

    public SnapPager ScrollSnap => scrollSnap;

    public Label MoneyTextDisplay => moneyTextDisplay;

    public Image MoneyImageDisplay => moneyImageDisplay;

    public Label UnlocLevelDisplay => unlockLevelDisplay;

    public RectTransform StorePlayerImage => storePlayerImage;

    public RectTransform StorePlayerImagePos => storePlayerImagePos;

    public ShopPreviewStage StorePlayerObject => storePlayerObject;

    public Label GunStability => gunStability;

    public Label GunDamage => gunDamage;

    public Label GunAmmo => gunAmmo;

    public Label ItemName => itemName;

    public Slider GunAmmoValue => gunAmmoValue;

    public Slider DamageValue => damageValue;

    public Slider GunStabilityValue => gunStabilityValue;

    public SceneObject? ShowAni => showAni;

    protected override void Start() => StartRoutine(LayOutOffScreen());

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_sd", null, null);
    }

    // One layout pass far off screen before first use, so the first opening shows settled pages.
    private IEnumerator LayOutOffScreen()
    {
        // A popup already open or moving owns its root's scale and active state, so the warm-up
        // leaves it alone.
        if (isOpened || isOpeningOrClosing)
            yield break;
        var root = popupContentRoot.Transform;
        var position = root.LocalPosition;
        root.LocalScale = Vector3.One;
        popupContentRoot.SetActive(true);
        // Only X changes; the saved position keeps the original X for the way back.
        root.LocalPosition = position with { X = -100000f };
        yield return Wait.NextFixedStep;
        // Restored before the second check, so a popup opened during the wait still returns on
        // screen.
        root.LocalPosition = position;
        if (isOpened || isOpeningOrClosing)
            yield break;
        // Reached only if nothing opened meanwhile; hiding or zeroing the scale otherwise would
        // blank a popup in use.
        popupContentRoot.SetActive(false);
        root.LocalScale = Vector3.Zero;
    }
}
