/*
 * Lays out the bundle popup and connects its view to its view model, but creates no cards itself.
 * It leaves two empty rows in the view and two card factories in the view model, which calls the
 * matching factory for each bundle that has no card yet and then fills the card through Set. Both
 * factories share the helpers for pictures, the buy button and the advert badge, and a card's
 * widgets must all be assigned before it is returned.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Shop;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>Builds the bundle popup: large cards for the group bundles above, slim rows of coin bundles below.</summary>
public static class BundleScreen
{
    /// <summary>
    /// Two group cards and the 40 gap between them make 640 + 40 + 640 = 1320, exactly the width of
    /// a row.
    /// </summary>
    private static readonly Vector2 GroupSize = new(640f, 440f);
    private static readonly Vector2 SingleSize = new(640f, 150f);

    public static BundleViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Bundles", new Vector2(1400f, 820f), "BUNDLES", theme.Gold);
        var view = popup.AddView<BundleView>();
        var panel = popup.Panel;
        view.popupContentRoot = panel.RectTransform;

        var close = CornerCloseButton.Build(panel, theme);
        view.closeButton = close;

        // Row centres are measured from the panel's top: the groups span 150 to 590 and the
        // singles 615 to 765, inside the 820 height.
        view.elementsRoot = Row(panel, "Groups", new Vector2(1320f, GroupSize.Y), 370f);
        view.otherElementsRoot = Row(panel, "Singles", new Vector2(1320f, SingleSize.Y), 690f);

        var viewModel = popup.Root.SceneObject.AddComponent<BundleViewModel>();
        viewModel.view = view;
        // Both factories must be set before a bundle list reaches the view model, since it builds
        // its rows through them.
        viewModel._bundleGroupElementPrefab = root => Group(root, theme);
        viewModel._singleShopEntryElementPrefab = root => Single(root, theme);
        return viewModel;
    }

    /// <summary>
    /// The layout group positions whatever is added to the row, so cards set only their own size.
    /// </summary>
    private static RectTransform Row(Image panel, string name, Vector2 size, float y)
    {
        var row = UIFactory.Rect(panel, name);
        row.PlaceCentre(new Vector2(0.5f, 0f), size, new Vector2(0f, y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return row;
    }

    /// <summary>
    /// Builds a group card with its texts and pictures blank. The name and pictures are placed from
    /// the top left corner, the coins and buy button from the bottom.
    /// </summary>
    private static BundleItemElement Group(RectTransform root, Theme theme)
    {
        var card = UIFactory.Panel(root, "GroupBundle", theme.Card);
        card.RaycastTarget = false;
        card.RectTransform.SizeDelta = GroupSize;
        var element = card.SceneObject.AddComponent<BundleItemElement>();

        element.thumbnail = Picture(card, new Vector2(70f, 70f), new Vector2(56f, 50f));
        element.nameBundle = UIFactory.Label(card, "", theme.HeadingSize, theme.Gold, Alignment.MiddleLeft, bold: true);
        element.nameBundle.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(400f, 70f), new Vector2(310f, 50f));
        element.nameBundle.Wrap = false;
        element._weaponIcon = Picture(card, new Vector2(300f, 130f), new Vector2(190f, 150f));
        element._armorIcon = Picture(card, new Vector2(140f, 140f), new Vector2(470f, 150f));
        var plus = UIFactory.Label(card, "+", theme.HeadingSize, theme.TextMuted, bold: true);
        // Fills the gap between the pictures: the rifle ends at x 340, the plus spans 345 to 385
        // and the armour starts at 400.
        plus.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(40f, 60f), new Vector2(365f, 150f));

        (element.damageValue, element.damageValue_text) = Stat(card, "DAMAGE", 0, theme.Danger, 0f, ShopScreen.MaxDamage, theme);
        (element.stabilityValue, element.stabilityValue_text) = Stat(card, "STABILITY", 1, theme.Cyan, -ShopScreen.LeastSteady, 0f, theme);
        (element.gunAmmoValue, element.gunAmmoValue_text) = Stat(card, "MAGAZINE", 2, theme.Gold, 0f, ShopScreen.MaxAmmo, theme);

        element.moneyAmount = Coins(card, new Vector2(170f, -50f), theme);
        Buy(card, element, theme);
        element.noAdsObj = NoAdsBadge(card, theme);
        return element;
    }

    /// <summary>
    /// Builds a coins card. It sets no rifle, armour or stat widgets, so those stay null on the
    /// element.
    /// </summary>
    private static BundleItemElement Single(RectTransform root, Theme theme)
    {
        var card = UIFactory.Panel(root, "SingleBundle", theme.Card);
        card.RaycastTarget = false;
        card.RectTransform.SizeDelta = SingleSize;
        var element = card.SceneObject.AddComponent<BundleItemElement>();
        element.thumbnail = Picture(card, new Vector2(96f, 96f), new Vector2(74f, 75f));
        element.nameBundle = UIFactory.Label(card, "", theme.BodySize, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        element.nameBundle.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(260f, 44f), new Vector2(270f, 44f));
        element.moneyAmount = UIFactory.Label(card, "", theme.HeadingSize, theme.Gold, Alignment.MiddleLeft, bold: true);
        element.moneyAmount.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(260f, 60f), new Vector2(270f, 96f));
        element.moneyAmount.Wrap = false;
        // Sits 18 below the card's middle to clear the advert badge: the button spans 59 to 127 of
        // the 150 height, and the badge above it ends at 52.
        Buy(card, element, theme, new Vector2(-130f, 18f), new Vector2(1f, 0.5f), 68f);
        element.noAdsObj = NoAdsBadge(card, theme);
        return element;
    }

    /// <summary>
    /// Starts without a texture, which Set supplies; the centre is measured from the card's top
    /// left corner.
    /// </summary>
    private static Image Picture(Image card, Vector2 size, Vector2 centre)
    {
        var picture = UIFactory.Image(card, "Picture", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.PlaceCentre(new Vector2(0f, 0f), size, centre);
        return picture;
    }

    /// <summary>
    /// Builds one stat line and returns the bar and the difference text for Set to fill. The range
    /// may be negative, as it is for stability.
    /// </summary>
    private static (Slider Bar, Label Difference) Stat(Image card, string title, int index, Color fill, float min, float max, Theme theme)
    {
        var row = UIFactory.Rect(card, title);
        // Lines are 36 high and 38 apart: indexes 0, 1 and 2 are centred at 252, 290 and 328. The
        // last ends at 346, just above the buy button's top at 351, so a fourth line would run
        // into it.
        row.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(580f, 36f), new Vector2(0f, 252f + index * 38f));
        var caption = UIFactory.Label(row, title, theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        // Across the 580 width the caption takes 0 to 150, the bar 170 to 490 and the difference
        // 490 to 580.
        caption.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(150f, 36f), new Vector2(75f, 0f));
        var bar = UIFactory.Slider(row, "Bar", new Vector2(320f, 16f), 0f, withHandle: false, fill: fill);
        bar.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(320f, 16f), new Vector2(330f, 0f));
        bar.MinValue = min;
        bar.MaxValue = max;
        var difference = UIFactory.Label(row, " ", theme.SmallSize + 4f, theme.Success, Alignment.MiddleRight, bold: true);
        difference.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(90f, 36f), new Vector2(-45f, 0f));
        difference.Wrap = false;
        return (bar, difference);
    }

    private static Label Coins(Image card, Vector2 centre, Theme theme)
    {
        var holder = UIFactory.Rect(card, "Coins");
        holder.PlaceCentre(new Vector2(0f, 1f), new Vector2(280f, 70f), centre);
        var coin = UIFactory.Icon(holder, GameIcons.Coin, 56f);
        coin.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(30f, 0f));
        var amount = UIFactory.Label(holder, "", theme.HeadingSize, theme.Gold, Alignment.MiddleLeft, bold: true);
        // The text starts at 70, to the right of the coin, which ends at 58.
        amount.RectTransform.Stretch(70f, 0f, 0f, 0f);
        amount.Wrap = false;
        return amount;
    }

    /// <summary>
    /// Builds the buy button and the owned mark in the same place, of which one shows at a time.
    /// The defaults suit a group card's bottom right corner; a coins card passes its own position
    /// and height.
    /// </summary>
    private static void Buy(Image card, BundleItemElement element, Theme theme, Vector2? centre = null, Vector2? anchor = null, float height = 78f)
    {
        var at = anchor ?? new Vector2(1f, 1f);
        var position = centre ?? new Vector2(-150f, -50f);
        var size = new Vector2(240f, height);
        var button = UIFactory.Button(card, "Buy", "", size, theme.SuccessButton);
        button.RectTransform.PlaceCentre(at, size, position);
        // Shows the fallback until BuyValueSet asks for the price.
        element.buyAmount = UIFactory.Caption(button, BundleItemElement.FallbackPrice, 38f, theme.TextPrimary);
        element.bundleButton = button;

        var owned = UIFactory.Rect(card, "Owned");
        owned.PlaceCentre(at, size, position);
        var check = UIFactory.Icon(owned, IconShape.Check, 44f, theme.Success);
        check.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(40f, 0f));
        UIFactory.Caption(owned, "OWNED", 38f, theme.Success).RectTransform.Stretch(70f, 0f, 0f, 0f);
        // Starts hidden, so a card is for sale until BuyShow swaps the two. The view model does
        // that only for group bundles, so a coins card keeps its button.
        owned.SceneObject.SetActive(false);
        element.equipShow = owned.SceneObject;
    }

    /// <summary>
    /// Returns the scene object rather than the image because the element only switches the badge
    /// on and off.
    /// </summary>
    private static SceneObject NoAdsBadge(Image card, Theme theme)
    {
        var badge = UIFactory.Image(card, "NoAds", theme.Danger, 14f);
        badge.RaycastTarget = false;
        badge.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(150f, 44f), new Vector2(-86f, 30f));
        UIFactory.Caption(badge, "NO ADS", 28f, theme.TextPrimary);
        return badge.SceneObject;
    }
}
