/*
 * Assembles the shop popup in code and hands back its view model, ready wired. Build makes the
 * frame and the ShopView, then runs one helper per region, each of which creates its widgets and
 * stores them in the view's fields. The order matters at the end: BuildLayouts finds the buying
 * holder through the buy button, so BuildButtons has to run first. Cards and page dots are not
 * made here; the view model receives factory functions that make one each time they are called.
 * Build keeps no state of its own, so each call makes a new popup and a new preview stage.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Shop;

/// <summary>
/// Builds the shop popup: tabs over a pager of item cards on the left, the turning 3D preview, the
/// rifle's stat bars, the price and the buttons on the right.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// Top of the damage bar: a rifle with damage 75 fills half of it.
    /// </summary>
    public const float MaxDamage = 150f;
    /// <summary>
    /// Top of the magazine bar, so each round is a twelfth and a magazine of 3 fills a quarter.
    /// </summary>
    public const int MaxAmmo = 12;
    /// <summary>
    /// Becomes the lower end of the stability bar, negated, because that bar runs from -2.5 to 0. A
    /// value of -1 stands at 1.5 / 2.5, or 60 percent, so figures nearer zero fill more of the bar.
    /// </summary>
    public const float LeastSteady = 2.5f;

    /// <summary>
    /// Offsets are taken from an anchor with y growing downwards: (0, 0) is the top left corner and
    /// (1, 1) the bottom right. A button 72 above the bottom edge thus has its centre at y 788.
    /// Resizing the panel moves the items anchored right or bottom, while the fixed sizes and the
    /// left column stay as they are.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1440f, 860f);

    public static ShopViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Shop", PanelSize, "SHOP", theme.Gold);
        var view = popup.AddView<ShopView>();
        var panel = popup.Panel;
        view.popupContentRoot = panel.SceneObject;

        view.topCloseButton = CornerCloseButton.Build(panel, theme);
        view.gunCategoryButton = Tab(panel, "RiflesTab", "RIFLES", GameIcons.Rifle, ShopItemCategory.SniperGun, 200f, theme);
        view.armorCategoryButton = Tab(panel, "ArmourTab", "ARMOUR", GameIcons.Shield, ShopItemCategory.Armor, 520f, theme);
        BuildPager(view, panel, theme);
        BuildPreview(view, panel, parent.SceneObject.World, theme);
        BuildStats(view, panel, theme);
        BuildPrice(view, panel, theme);
        // Must come before BuildLayouts, which reads view.buyButton and its parent.
        BuildButtons(view, panel, theme);
        BuildLayouts(view, panel, theme);

        var viewModel = popup.Root.SceneObject.AddComponent<ShopViewModel>();
        viewModel.view = view;
        viewModel.inGameMoneyTexture = IconFactory.Get(GameIcons.Coin, 128);
        viewModel.positiveFeedbackColor = theme.Gold;
        viewModel.negativeFeedbackColor = theme.Danger;
        // An entry made only for display: it is not added to the ShopManager's entries here, so it
        // is not something BuyItem could find under this id.
        viewModel.dummyModel = new ShopItemModel(new ItemData { id = "dummy", itemName = "LOCKED", thumbnail = IconFactory.Get(IconShape.Lock, 256) });
        // Functions instead of ready objects: each call builds a fresh card or dot under the root
        // it is given, using the theme captured here.
        viewModel.shopEntryElementPrefab = root => Page(root, theme);
        viewModel.pageIndicatorElementPrefab = root => Dot(root, theme);
        return viewModel;
    }


    /// <summary>
    /// The category stored in tabPage ties the button to a shop page. The two tabs are 300 wide
    /// with centres 320 apart, which leaves a gap of 20.
    /// </summary>
    private static ShopCategoryButton Tab(Image panel, string name, string text, IconShape icon, ShopItemCategory category, float x, Theme theme)
    {
        var rect = UIFactory.Rect(panel, name);
        rect.PlaceCentre(new Vector2(0f, 0f), new Vector2(300f, 78f), new Vector2(x, 172f));
        var background = rect.SceneObject.AddComponent<Image>();
        // Half the height of 78, which rounds the ends fully; the other pills and round buttons
        // follow the same rule.
        background.CornerRadius = 39f;
        var symbol = UIFactory.Icon(rect, icon, 46f, theme.TextPrimary);
        symbol.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(52f, 0f));
        var caption = UIFactory.Caption(rect, text, 34f);
        // Starts right of the icon, which ends at 52 + 23 = 75.
        caption.RectTransform.Stretch(84f, 0f, 16f, 0f);
        var tab = rect.SceneObject.AddComponent<ShopCategoryButton>();
        tab.tabPage = category;
        tab.buttonImage = background;
        tab.normalSprite = theme.SurfaceSunken;
        tab.selectedSprite = theme.Accent;
        tab.caption = caption;
        tab.normalText = theme.TextMuted;
        tab.selectedText = theme.TextDark;
        // Both tabs leave here unselected; marking the open page is left to later code.
        tab.SetSelectedWithoutNotify(false);
        return tab;
    }

    /// <summary>
    /// Fills the left column from y 220 to 700, with the dots in a separate row below it. The view
    /// gets the pager and its content, the parent for the cards.
    /// </summary>
    private static void BuildPager(ShopView view, Image panel, Theme theme)
    {
        var frame = UIFactory.Panel(panel, "PagerFrame", theme.Well);
        frame.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(640f, 480f), new Vector2(360f, 460f));
        var pager = UIFactory.Pager(frame, "Pager");
        pager.RectTransform.Stretch(10f, 10f, 10f, 10f);
        pager.Spacing = 40f;
        view.scrollSnap = pager;
        // The wheel pages the shop wherever the pointer is on it.
        WheelRelay.To(panel, pager);
        view.elementsRoot = pager.Content!;

        var previous = Chevron(frame, "Previous", IconShape.ChevronLeft, -1f, theme);
        var next = Chevron(frame, "Next", IconShape.ChevronRight, 1f, theme);
        // The pager is handed its two buttons, so no click handlers are added here.
        pager.PreviousButton = previous;
        pager.NextButton = next;

        var dots = UIFactory.Rect(panel, "Indicators");
        dots.PlaceCentre(new Vector2(0f, 0f), new Vector2(640f, 30f), new Vector2(360f, 728f));
        // Spaces and centres the dots however many there are. At 22 wide with gaps of 14, 18 dots
        // take 634 of the row's 640 units and a nineteenth would no longer fit.
        var row = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14f;
        row.ChildAlignment = Alignment.MiddleCenter;
        view.indicatorRoot = dots;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. It selects the frame edge to anchor to, and
    /// multiplying by -52 always pushes the button inwards: +52 from the left edge, -52 from the
    /// right.
    /// </summary>
    private static Button Chevron(Image frame, string name, IconShape shape, float side, Theme theme)
    {
        var button = UIFactory.Button(frame, name, "", new Vector2(76f, 76f), theme.SecondaryButton);
        button.RectTransform.PlaceCentre(new Vector2(side < 0f ? 0f : 1f, 0.5f), new Vector2(76f, 76f), new Vector2(side * -52f, 0f));
        button.SceneObject.GetComponent<Image>()!.CornerRadius = 38f;
        UIFactory.Icon(button, shape, 40f, theme.TextPrimary);
        return button;
    }

    /// <summary>
    /// Builds an empty card; the picture, name and video counts are filled in later through the
    /// element's fields.
    /// </summary>
    private static ShopItemElement Page(RectTransform root, Theme theme)
    {
        var page = UIFactory.Rect(root, "Entry");
        var card = UIFactory.Panel(page, "Card", theme.Card);
        // The wide side margins make room for the chevrons, which lie over the pager's left and
        // right edges.
        card.RectTransform.Stretch(70f, 14f, 70f, 14f);
        // The card and its contents ignore the pointer, so a press on them goes to whatever lies
        // behind.
        card.RaycastTarget = false;
        var picture = UIFactory.Image(card, "Thumbnail", Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The inset of 96 keeps the picture clear of the title strip, which takes 12 + 80 = 92
        // units along that edge.
        picture.RectTransform.Stretch(30f, 30f, 30f, 96f);
        var title = UIFactory.Label(card, "", theme.HeadingSize, theme.TextPrimary, bold: true);
        title.RectTransform.AnchorMin = new Vector2(0f, 1f);
        title.RectTransform.AnchorMax = new Vector2(1f, 1f);
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        title.RectTransform.SizeDelta = new Vector2(-40f, 80f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -12f);
        // Long names shrink to stay on one line instead of running out of the strip.
        title.Overflow = TextOverflow.Shrink;
        title.Wrap = false;

        var badge = UIFactory.Image(card, "VideoBadge", theme.Info, 26f);
        badge.RaycastTarget = false;
        badge.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(170f, 60f), new Vector2(-100f, 44f));
        var play = UIFactory.Icon(badge, IconShape.Play, 34f, theme.TextPrimary);
        play.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(32f, 0f));
        // The slash belongs to this label. It is right-aligned and the next is left-aligned, so
        // the pair reads as one figure such as 2/3, and whatever updates this text has to write
        // the slash again.
        var watched = UIFactory.Label(badge, "0/", 32f, theme.TextPrimary, Alignment.MiddleRight, bold: true);
        watched.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 50f), new Vector2(56f, 0f));
        watched.Wrap = false;
        var needed = UIFactory.Label(badge, "0", 32f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        needed.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(116f, 0f));
        needed.Wrap = false;
        // Hidden until something switches it on through rewardObj, so an entry without videos
        // needs no extra step.
        badge.SceneObject.SetActive(false);

        var element = page.SceneObject.AddComponent<ShopItemElement>();
        element.thumbnail = picture;
        element.title = title;
        element.rewardObj = badge.SceneObject;
        element.dValueCount = watched;
        element.sValueCount = needed;
        return element;
    }

    /// <summary>
    /// An outline dot with a filled one on top. Only the upper one is switched, through indicator,
    /// so the dot keeps its place in the row when it is not the current page.
    /// </summary>
    private static PageIndicatorElement Dot(RectTransform root, Theme theme)
    {
        var dot = UIFactory.Image(root, "Dot", theme.Outline, 11f);
        dot.RaycastTarget = false;
        dot.RectTransform.SizeDelta = new Vector2(22f, 22f);
        var on = UIFactory.Image(dot, "On", theme.Accent, 11f);
        on.RaycastTarget = false;
        on.RectTransform.Stretch();
        on.SceneObject.SetActive(false);
        var element = dot.SceneObject.AddComponent<PageIndicatorElement>();
        element.indicator = on.SceneObject;
        return element;
    }

    private static void BuildPreview(ShopView view, Image panel, World world, Theme theme)
    {
        var frame = UIFactory.Panel(panel, "PreviewFrame", theme.Well);
        frame.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(660f, 310f), new Vector2(-370f, 290f));
        // A bare rectangle with the same bounds as the picture, which still marks the spot if the
        // picture is moved.
        var position = UIFactory.Rect(frame, "PreviewPosition").Stretch(6f, 6f, 6f, 6f);
        var picture = UIFactory.Rect(frame, "Preview").Stretch(6f, 6f, 6f, 6f);
        var image = picture.SceneObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        // Spawned in the world and not under the popup, so hiding the popup does not switch it
        // off; the view holds the stage for that. The picture area of 648 by 298 has nearly the
        // proportions of the 864 by 400 texture, so the model is hardly stretched.
        var stage = ShopPreviewStage.Create(world);
        image.Texture = stage.Texture;
        view.storePlayerImage = picture;
        view.storePlayerImagePos = position;
        view.storePlayerObject = stage;
    }

    /// <summary>
    /// Places the name above three bars. Each row returns its bar and its difference label, which
    /// go straight into the matching view fields; the ranges passed here decide how full a given
    /// value looks.
    /// </summary>
    private static void BuildStats(ShopView view, Image panel, Theme theme)
    {
        var nameRow = UIFactory.Rect(panel, "NameRow");
        nameRow.PlaceCentre(new Vector2(1f, 0f), new Vector2(660f, 56f), new Vector2(-370f, 478f));
        view.itemName = UIFactory.Label(nameRow, "", theme.HeadingSize, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        view.itemName.RectTransform.Stretch();
        view.itemName.Wrap = false;

        (view.damageValue, view.gunDamage) = StatRow(panel, "DAMAGE", 0, theme.Danger, 0f, MaxDamage, theme);
        (view.gunStabilityValue, view.gunStability) = StatRow(panel, "STABILITY", 1, theme.Cyan, -LeastSteady, 0f, theme);
        (view.gunAmmoValue, view.gunAmmo) = StatRow(panel, "MAGAZINE", 2, theme.Gold, 0f, MaxAmmo, theme);
    }

    /// <summary>
    /// Only builds the row and sets the bar's range; values and difference texts come later.
    /// </summary>
    private static (Slider Bar, Label Difference) StatRow(Image panel, string title, int index, Color fill, float min, float max, Theme theme)
    {
        var row = UIFactory.Rect(panel, title);
        // Rows are 50 high and 54 apart, so indexes 0, 1 and 2 land at y 534, 588 and 642. A
        // fourth would run into the price line at 706.
        row.PlaceCentre(new Vector2(1f, 0f), new Vector2(660f, 50f), new Vector2(-370f, 534f + index * 54f));
        var caption = UIFactory.Label(row, title, theme.SmallSize + 2f, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(190f, 50f), new Vector2(95f, 0f));
        caption.Overflow = TextOverflow.Shrink;
        caption.Wrap = false;
        var bar = UIFactory.Slider(row, "Bar", new Vector2(310f, 22f), 0f, withHandle: false, fill: fill);
        bar.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(310f, 22f), new Vector2(355f, 0f));
        bar.MinValue = min;
        bar.MaxValue = max;
        var difference = UIFactory.Label(row, " ", theme.BodySize, theme.Success, Alignment.MiddleRight, bold: true);
        difference.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(110f, 50f), new Vector2(-55f, 0f));
        difference.Wrap = false;
        return (bar, difference);
    }

    private static void BuildPrice(ShopView view, Image panel, Theme theme)
    {
        var line = UIFactory.Rect(panel, "PriceLine");
        line.PlaceCentre(new Vector2(1f, 0f), new Vector2(660f, 72f), new Vector2(-370f, 706f));
        // Left without a picture; the view model is given the coin texture separately.
        var coin = UIFactory.Image(line, "Currency", Color.White);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(-130f, 0f));
        view.moneyImageDisplay = coin;
        view.moneyTextDisplay = UIFactory.Label(line, "", 56f, theme.Gold, Alignment.MiddleLeft, bold: true);
        view.moneyTextDisplay.RectTransform.Stretch(270f, 0f, 0f, 0f);
        view.moneyTextDisplay.Wrap = false;
        view.moneyTextDisplay.ShadowColor = theme.Shadow;
        // Spans the same line as the coin and price, so it starts hidden, and code that shows it
        // has to hide those two.
        view.unlockLevelDisplay = UIFactory.Label(line, "", 52f, theme.Danger, bold: true);
        view.unlockLevelDisplay.RectTransform.Stretch();
        view.unlockLevelDisplay.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The two layouts of the buying corner: the buy and video buttons for an item the player has
    /// reached, a padlock for one still hidden. The shop's switch shows one at a time.
    /// </summary>
    private static void BuildLayouts(ShopView view, Image panel, Theme theme)
    {
        // The buy button's direct parent is the BuyingLayout holder, so putting another object
        // between them would make the switch hide the wrong thing.
        var buying = view.buyButton.Transform.Parent!.SceneObject;
        var locked = UIFactory.Rect(panel, "LockedLayout");
        // Covers exactly the span of the two buttons it replaces: from 680 to 60 units off the
        // right edge.
        locked.PlaceCentre(new Vector2(1f, 1f), new Vector2(620f, 96f), new Vector2(-370f, -72f));
        var plate = UIFactory.Image(locked, "Plate", theme.SurfaceSunken, 48f);
        plate.RectTransform.Stretch();
        plate.RaycastTarget = false;
        var padlock = UIFactory.Icon(plate, IconShape.Lock, 52f, theme.TextMuted);
        padlock.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(60f, 0f));
        var words = UIFactory.Caption(plate, "PLAY ON TO UNLOCK", 38f, theme.TextMuted);
        words.RectTransform.Stretch(100f, 0f, 24f, 0f);
        // Starts hidden with the buying layout visible, so the two do not overlap before the first
        // switch.
        locked.SceneObject.SetActive(false);

        var layouts = view.SceneObject.AddComponent<StoreScene>();
        layouts.consumableObj = buying;
        layouts.unconsumableObj = locked.SceneObject;
    }

    /// <summary>
    /// Only the buy and video buttons go into the holder that gets swapped for the padlock.
    /// </summary>
    private static void BuildButtons(ShopView view, Image panel, Theme theme)
    {
        // The buy and video buttons make the buying layout; its holder covers the panel, so they sit as before.
        var buying = UIFactory.Rect(panel, "BuyingLayout").Stretch();
        view.buyButton = UIFactory.Button(buying, "BuyButton", "BUY", new Vector2(300f, 96f), theme.SuccessButton);
        view.buyButton.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(300f, 96f), new Vector2(-530f, -72f));

        var video = UIFactory.Button(buying, "VideoButton", "", new Vector2(300f, 96f), theme.InfoButton);
        video.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(300f, 96f), new Vector2(-210f, -72f));
        var play = UIFactory.Icon(video, IconShape.Play, 46f, theme.TextPrimary);
        play.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(54f, 0f));
        var label = UIFactory.Caption(video, "WATCH", 38f, theme.TextPrimary);
        label.RectTransform.Stretch(90f, 0f, 16f, 0f);
        view.unlockRewardButton = video;

        // A child of the panel, not of the holder, so remove-ads stays available while a locked
        // item is on show.
        var noAds = UIFactory.Button(panel, "NoAdsButton", "", new Vector2(360f, 92f), theme.SuccessButton);
        noAds.RectTransform.PlaceCentre(new Vector2(0f, 1f), new Vector2(360f, 92f), new Vector2(360f, -72f));
        var crossed = UIFactory.Icon(noAds, IconShape.Close, 40f, theme.TextPrimary);
        crossed.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(48f, 0f));
        var text = UIFactory.Caption(noAds, "REMOVE ADS", 34f, theme.TextPrimary);
        text.RectTransform.Stretch(80f, 0f, 16f, 0f);
        view.noAdsButton = noAds;
    }
}
