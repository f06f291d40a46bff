/*
 * Lays out the cross-promotion widgets and records them in a CrossPromoView, then attaches the
 * CrossPromoViewModel that drives them. Pictures and titles start empty; CrossPromoModel fills
 * them on each draw, and the view model wires the buttons. Both small cards begin under the
 * popup's root and are later reparented to the victory popup and the map without keeping their
 * world position, so their anchors and offsets are written for those later parents. Offsets grow
 * rightwards and downwards from the anchor, so a negative y on a bottom anchor moves up.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LevelMap;
using Longshot.Game.UI.Screens.MapCorner;
using Longshot.Game.UI.Screens.Rewards;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.CrossPromo;

/// <summary>Builds the large banner's popup and the two small banner cards that are later hung beside the victory popup and on the map.</summary>
public static class CrossPromoScreen
{
    public static CrossPromoViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "CrossPromo", new Vector2(860f, 760f), "MORE GAMES", theme.Cyan);
        var view = popup.AddView<CrossPromoView>();
        var panel = popup.Panel;

        // Holds the banner's glow, picture, title and play button, so switching contentLargeWin
        // off hides them together. The close button hangs on the panel instead and stays available
        // when no banner is drawn.
        var content = UIFactory.Rect(panel, "LargeWin").Stretch();
        view.contentLargeWin = content.SceneObject;
        // Shares the picture's centre, 340 below the top edge, but is 420 wide against 300, so it
        // shows around the picture.
        var glow = UIFactory.Icon(content, IconShape.Star, 420f, theme.Cyan with { A = 0.14f });
        glow.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(420f, 420f), new Vector2(0f, 340f));
        view.promoLargeWinImage = Picture(content, 300f, new Vector2(0.5f, 0f), new Vector2(0f, 340f));
        view.promoLargeWinTitle = UIFactory.Label(content, "", theme.TitleSize, theme.TextPrimary, bold: true);
        view.promoLargeWinTitle.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(760f, 90f), new Vector2(0f, 560f));
        // Titles come from the banner table and can be any length: they stay on one line and
        // shrink to fit the box.
        view.promoLargeWinTitle.Wrap = false;
        view.promoLargeWinTitle.Overflow = TextOverflow.Shrink;
        view.promoLargeWinButton = UIFactory.Button(content, "Play", "PLAY NOW", new Vector2(420f, 110f), theme.SuccessButton);
        view.promoLargeWinButton.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(420f, 110f), new Vector2(0f, -84f));

        // The view also offers this button as its back button, so it must be assigned.
        var close = CornerCloseButton.Build(panel, theme);
        view.promoLargeWinCloseButton = close;

        (view.contentSmallWin, view.promoSmallWinImage, view.promoSmallWinTitle, view.promoSmallWinButton) = SmallCard(popup.Root, "SmallWin", 220f, theme);
        (view.contentSmallMap, view.promoSmallMapImage, view.promoSmallMapTitle, view.promoSmallMapButton) = MapStrip(popup.Root, theme);

        // Attached once the view's fields are filled. The view has to be set before the registry
        // calls Initialize, which at once subscribes to the small banners' buttons and hides their
        // contents.
        var viewModel = popup.Root.SceneObject.AddComponent<CrossPromoViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    // A card that stands beside the right edge of whatever it is hung on (outside it when x is positive).
    private static (SceneObject Content, Image Picture, Label Title, Button Play) SmallCard(RectTransform parent, string name, float x, Theme theme)
    {
        // With the anchor on the parent's right edge, x = 220 and a width of 320 put the card's
        // left side 60 beyond that edge.
        var card = UIFactory.Panel(parent, name, theme.Panel);
        card.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(320f, 400f), new Vector2(x, 0f));
        var caption = UIFactory.Label(card, "TRY THIS GAME", theme.SmallSize + 2f, theme.Cyan, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(300f, 44f), new Vector2(0f, 36f));
        // The rows are spaced by hand in the 400 high card: caption 14 to 58, picture 65 to 235,
        // title 237 to 287, button 306 to 382. Changing one height means moving its neighbours.
        var picture = Picture(card, 170f, new Vector2(0.5f, 0f), new Vector2(0f, 150f));
        var title = UIFactory.Label(card, "", theme.BodySize, theme.TextPrimary, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(300f, 50f), new Vector2(0f, 262f));
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;
        var play = UIFactory.Button(card, "Play", "PLAY", new Vector2(220f, 76f), theme.SuccessButton);
        play.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(220f, 76f), new Vector2(0f, -56f));
        return (card.SceneObject, picture, title, play);
    }

    // A low strip for the map's bottom edge, above the banner's strip: beside continue where the
    // corner's buttons or the side column leave room, else at the top left beside the reward buttons.
    private static (SceneObject Content, Image Picture, Label Title, Button Play) MapStrip(RectTransform parent, Theme theme)
    {
        var card = UIFactory.Panel(parent, "SmallMap", theme.Panel);
        var bottom = new Vector2(0.5f, 1f);
        // Negative, so it raises the strip from the bottom edge until it clears the banner strip
        // by 16.
        float lift = -(BannerStrip.Height + 16f);
        // The same position as the first slot below; keep the two in step. At 440 wide it spans
        // 700 to 260 left of the middle, and the second slot mirrors that on the right.
        card.RectTransform.Place(bottom, new Vector2(440f, 150f), new Vector2(-480f, lift));
        var slots = card.SceneObject.AddComponent<SlotPicker>();
        slots.Slots =
        [
            new(bottom, new Vector2(-480f, lift)),
            new(bottom, new Vector2(480f, lift)),
            new(Vector2.Zero, new Vector2(RewardButtons.ColumnRight + 20f, 140f)),
        ];
        var world = parent.SceneObject.World;
        // Looks the map up at each call instead of capturing it, because the map is built
        // elsewhere and may not exist yet; the result is then null.
        MapView? Map() => world.FindObjectOfType<UIManager>()?._mapView;
        // Kept as functions so that each check sees the current layout. For the shop button and
        // the bullet indicator the parent's rectangle is taken, so the whole group around them
        // counts as occupied. A missing map or top bar yields null instead of throwing.
        slots.Obstacles =
        [
            () => Map()?.continueButton.RectTransform,
            () => Map()?.shopButton.Transform.Parent?.SceneObject.GetComponent<RectTransform>(),
            () => Map()?.Transform.Find(MapCornerButtons.RowName)?.SceneObject.GetComponent<RectTransform>(),
            () => MapCornerButtons.RewardColumn(world),
            () => UIModule.Instance?.Get<TopBarViewModel>()?.View.BulletIndicator.Transform.Parent?.SceneObject.GetComponent<RectTransform>(),
        ];
        // Covers x 20 to 130, leaving a gap of 10 before the caption and title, whose 180 wide
        // boxes start at 140.
        var picture = Picture(card, 110f, new Vector2(0f, 0.5f), new Vector2(75f, 0f));
        var caption = UIFactory.Label(card, "TRY THIS GAME", theme.SmallSize, theme.Cyan, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(180f, 40f), new Vector2(230f, 42f));
        var title = UIFactory.Label(card, "", theme.BodySize - 2f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(180f, 50f), new Vector2(230f, 92f));
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;
        var play = UIFactory.Button(card, "Play", "PLAY", new Vector2(110f, 70f), theme.SuccessButton);
        play.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(110f, 70f), new Vector2(-70f, 0f));
        return (card.SceneObject, picture, title, play);
    }

    /// <summary>
    /// Makes a square slot for a banner's artwork, whose texture CrossPromoModel sets later, or
    /// clears when no banner is drawn.
    /// </summary>
    private static Image Picture(Component parent, float size, Vector2 anchor, Vector2 centre)
    {
        // White is the neutral tint, so the artwork keeps its own colours.
        var picture = UIFactory.Image(parent, "Picture", Color.White);
        picture.PreserveAspect = true;
        // The picture takes no pointer input; only the play button reacts to a click.
        picture.RaycastTarget = false;
        picture.RectTransform.PlaceCentre(anchor, new Vector2(size, size), centre);
        return picture;
    }
}
