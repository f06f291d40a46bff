/*
 * Assembles the whole offer popup in code and returns its view model. Build creates the frame,
 * adds the view to it and hands each widget to that view as it is made; Offer makes the sliding
 * card and BuildFeatures the three stat bars, each through Row. The view model is added last and
 * given the filled view. All texts that depend on the offer start blank here and are written later
 * by OfferView and OfferWallViewModel.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Shop;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>Builds the offer popup: the offer's picture, name and prices, the rifle's stat bars, buy and close.</summary>
public static class OfferWallScreen
{
    public static OfferWallViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "OfferWall", new Vector2(1000f, 820f), "SPECIAL OFFER", theme.Gold);
        var view = popup.AddView<OfferWallView>();
        var panel = popup.Panel;
        view.popupContentRoot = panel.SceneObject;

        var closeX = CornerCloseButton.Build(panel, theme, "CloseX");
        view._closeXButton = closeX;

        // The stage masks the slide, so the offer comes in at its edge.
        var stage = UIFactory.Rect(panel, "Stage");
        // Vertical offsets grow downwards from the top edge: centred at 325 and 390 high, the
        // stage covers 130 to 520, just above the stat block, which starts at 530.
        stage.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(920f, 390f), new Vector2(0f, 325f));
        // The mask takes its shape from this image, so the image has to exist although it is
        // clear.
        stage.SceneObject.AddComponent<Image>().Color = Color.Clear;
        stage.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // The card waits at SlideFrom, 1400 to the side. Being 900 wide, its near edge is then at
        // 950, well past the stage's edge at 460, so the mask hides it completely.
        view._offerContainer = Offer(stage, theme);

        BuildFeatures(view, panel, theme);

        view._closeButton = UIFactory.Button(panel, "NoThanks", "NO THANKS", new Vector2(300f, 100f), theme.SecondaryButton);
        view._closeButton.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 96f), new Vector2(-240f, -72f));
        var buy = UIFactory.Button(panel, "Buy", "", new Vector2(420f, 104f), theme.SuccessButton);
        buy.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(420f, 104f), new Vector2(150f, -72f));
        UIFactory.Caption(buy, "BUY NOW", 46f, theme.TextPrimary);
        view._buyButton = buy;

        var viewModel = popup.Root.SceneObject.AddComponent<OfferWallViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    /// <summary>
    /// Builds the card and its OfferView. The nesting matters: OfferView hides the regular price
    /// and the saving by switching off the parent of each label, so each needs a holder of its own
    /// with nothing else in it that must stay visible.
    /// </summary>
    private static OfferView Offer(RectTransform stage, Theme theme)
    {
        var card = UIFactory.Panel(stage, "Offer", theme.Card);
        card.RaycastTarget = false;
        // The view model reads this resting position when it binds and uses it as the end of the
        // slide.
        card.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(900f, 380f));
        var ribbon = UIFactory.Image(card, "Ribbon", theme.Danger, 16f);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(200f, 56f), new Vector2(120f, 44f));
        // Sits inside the ribbon, so that hiding the label's parent takes the whole ribbon away.
        var saving = UIFactory.Caption(ribbon, "", 36f, theme.TextPrimary);

        var name = UIFactory.Label(card, "", theme.HeadingSize + 6f, theme.TextPrimary, bold: true);
        name.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(520f, 80f), new Vector2(60f, 46f));
        name.Wrap = false;
        // With wrapping off, a long name is made smaller to stay within its 520 width.
        name.Overflow = TextOverflow.Shrink;

        // The holder fixes where the picture area lies on the card. OfferView later overwrites the
        // icon's own position and rotation with the offer's values, which are therefore relative
        // to this holder.
        var holder = UIFactory.Rect(card, "IconHolder");
        holder.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(560f, 240f), new Vector2(-130f, 24f));
        var glow = UIFactory.Icon(holder, IconShape.Star, 300f, theme.Gold with { A = 0.18f });
        glow.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        var icon = UIFactory.Image(holder, "Icon", Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(540f, 230f));

        var prices = UIFactory.Rect(card, "Prices");
        prices.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(260f, 220f), new Vector2(-160f, 30f));
        // Groups the regular price with its strike line, so both vanish together when the store
        // gives no regular price.
        var regular = UIFactory.Rect(prices, "Regular");
        regular.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(240f, 60f), new Vector2(0f, 40f));
        var regularText = UIFactory.Label(regular, "", theme.BodySize + 4f, theme.TextMuted, bold: true);
        regularText.RectTransform.Stretch();
        var strike = UIFactory.Image(regular, "Strike", theme.Danger, 2f);
        strike.RaycastTarget = false;
        strike.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(150f, 5f));
        strike.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        var discount = UIFactory.Label(prices, "", 76f, theme.Success, bold: true);
        discount.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(260f, 100f), new Vector2(0f, 130f));
        // Store prices vary in length, so this one also shrinks on a single line.
        discount.Wrap = false;
        discount.Overflow = TextOverflow.Shrink;
        discount.ShadowColor = theme.Shadow;

        var view = card.SceneObject.AddComponent<OfferView>();
        view._icon = icon;
        view._text = name;
        view._discountOffermoneyText = discount;
        view._priceyOffermoneyText = regularText;
        view._savingText = saving;
        return view;
    }

    /// <summary>
    /// Builds the rifle's stat block and stores its object in the view, so the view model can
    /// switch off the entire block for offers that are not rifles. Stability runs from -LeastSteady
    /// to 0 because the view model passes the negated figure: a rifle with a smaller gunStability
    /// lands nearer 0 and fills more of the bar.
    /// </summary>
    private static void BuildFeatures(OfferWallView view, Image panel, Theme theme)
    {
        var block = UIFactory.Panel(panel, "WeaponFeatures", theme.Well);
        block.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(900f, 180f), new Vector2(0f, 620f));
        view.weaponFeatures = block.SceneObject;
        (view.damageValue, view.gunDamage) = Row(block, "DAMAGE", 0, theme.Danger, 0f, ShopScreen.MaxDamage, theme);
        (view.gunStabilityValue, view.gunStability) = Row(block, "STABILITY", 1, theme.Cyan, -ShopScreen.LeastSteady, 0f, theme);
        (view.gunAmmoValue, view.gunAmmo) = Row(block, "MAGAZINE", 2, theme.Gold, 0f, ShopScreen.MaxAmmo, theme);
    }

    /// <summary>
    /// Makes one stat line of caption, bar and difference label, and returns the two parts that
    /// change with the offer.
    /// </summary>
    private static (Slider Bar, Label Difference) Row(Image block, string title, int index, Color fill, float min, float max, Theme theme)
    {
        var row = UIFactory.Rect(block, title);
        // Rows are 54 apart, so indexes 0, 1 and 2 have their centres at 36, 90 and 144 within the
        // block's height of 180.
        row.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(820f, 50f), new Vector2(0f, 36f + index * 54f));
        var caption = UIFactory.Label(row, title, theme.SmallSize + 2f, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(200f, 50f), new Vector2(100f, 0f));
        var bar = UIFactory.Slider(row, "Bar", new Vector2(460f, 22f), 0f, withHandle: false, fill: fill);
        bar.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(460f, 22f), new Vector2(440f, 0f));
        // The range has to be in place before the view model sets a stat as the bar's value.
        bar.MinValue = min;
        bar.MaxValue = max;
        var difference = UIFactory.Label(row, " ", theme.BodySize, theme.Success, Alignment.MiddleRight, bold: true);
        difference.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(120f, 50f), new Vector2(-60f, 0f));
        difference.Wrap = false;
        return (bar, difference);
    }
}
