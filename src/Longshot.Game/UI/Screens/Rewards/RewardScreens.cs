/*
 * Creates the widgets of four reward panels in code and hands them to the component that runs each
 * panel. Three of them stand on a PopupFrame and go through Asleep; the extra-rounds card has no
 * frame and switches its own root off. In all four, the component is added and its buttons and
 * labels are set while the root is off, and SetActive(true) comes last. VideoButton and CoinStack
 * draw the parts of the coin offer. Positions are measured from an anchor on the parent, with y
 * growing downwards.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Rewards;

/// <summary>
/// Builds the reward panels: the prize popup, the coin offer, the extra-rounds offer and the restart
/// question. Each is built asleep, given its widgets, then woken, and hides itself as it wakes.
/// </summary>
public static class RewardScreens
{
    /// <summary>
    /// Leaves the icon without a picture and the amount empty; both go to the QiandaoReward, which
    /// is returned for showing prizes.
    /// </summary>
    public static QiandaoReward BuildRewardPopup(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "RewardPopup", new Vector2(760f, 760f), "REWARD", theme.Gold);
        var root = Asleep(frame);
        var panel = frame.Panel;

        // Soft light behind the prize: a wide faint halo and a brighter core.
        foreach (var (size, alpha) in new[] { (440f, 0.10f), (330f, 0.16f), (230f, 0.22f) })
        {
            var glow = UIFactory.Image(panel, "Glow", theme.Gold with { A = alpha });
            glow.Texture = IconFactory.Get(IconShape.Disc, 256, true);
            glow.RaycastTarget = false;
            glow.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(size, size), new Vector2(0f, 330f));
        }

        var icon = UIFactory.Image(panel, "Icon", Color.White);
        // The box is 300 by 240, and a prize picture of other proportions must not be stretched to
        // fill it.
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(300f, 240f), new Vector2(0f, 330f));

        var amount = UIFactory.Label(panel, "", 80f, theme.Gold, bold: true);
        amount.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 100f), new Vector2(0f, 560f));
        amount.ShadowColor = theme.Shadow;
        amount.Wrap = false;

        var claim = UIFactory.Button(panel, "ClaimButton", "CLAIM", new Vector2(380f, 110f), theme.SuccessButton);
        claim.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(0f, -90f));

        var popup = root.AddComponent<QiandaoReward>();
        // The claim button is also the popup's close button; no separate one is built.
        popup.CloseBtn = claim;
        popup.Icon = icon;
        popup.RewardNumText = amount;
        root.SetActive(true);
        return popup;
    }

    /// <summary>
    /// The coin label starts empty and is passed on as CoinText, so no amount is fixed here.
    /// </summary>
    public static AddCoinPanel BuildCoinOffer(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "CoinOffer", new Vector2(760f, 700f), "FREE COINS", theme.Gold);
        var root = Asleep(frame);
        var panel = frame.Panel;

        CoinStack(panel, new Vector2(0f, 290f));
        var coins = UIFactory.Label(panel, "", 84f, theme.Gold, bold: true);
        coins.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 100f), new Vector2(0f, 450f));
        coins.ShadowColor = theme.Shadow;
        coins.Wrap = false;

        // Shares its spot at the panel's foot with no other button, as closing is left to the
        // corner button.
        var video = VideoButton(panel, "WATCH", theme);
        var close = CornerCloseButton.Build(panel, theme, inset: 60f);

        // The root is still off here, so the three references below are in place before the panel
        // wakes.
        var offer = root.AddComponent<AddCoinPanel>();
        offer.CoinText = coins;
        offer.VideoBtn = video;
        offer.CloseBtn = close;
        root.SetActive(true);
        return offer;
    }

    /// <summary>
    /// The extra-rounds offer: a small card low at the left edge, with no backdrop, clear of the
    /// crosshair and the targets, so play goes on beside it.
    /// </summary>
    public static AddBubblePopup BuildExtraRounds(Component parent)
    {
        var theme = Theme.Default;
        var root = UIFactory.Rect(parent, "ExtraRounds");
        // 260 and 75 are half the card's width and height. They put its left edge 24 from the
        // screen's and its lower edge level with the top of the banner strip, so resizing the card
        // means changing them too.
        root.PlaceCentre(new Vector2(0f, 1f), new Vector2(520f, 150f), new Vector2(24f + 260f, -(BannerStrip.Height + 75f)));
        // Done by hand because Asleep takes a PopupFrame and this card has none.
        root.SceneObject.SetActive(false);
        var card = UIFactory.Panel(root, "Card");
        card.RectTransform.Stretch();

        var rifle = UIFactory.Icon(card, GameIcons.Rifle, 96f);
        rifle.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(110f, 70f), new Vector2(72f, -10f));
        var title = UIFactory.Label(card, "EXTRA ROUNDS", 26f, theme.Gold, Alignment.MiddleLeft, bold: true);
        // A centre at 290 with width 300 starts the title at 140; the rounds label, at 200 with
        // width 120, starts there too, so the two line up.
        title.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(300f, 40f), new Vector2(290f, 36f));
        title.Wrap = false;
        // Without wrapping, a text too long for its box is made smaller instead of running into
        // the neighbouring widgets.
        title.Overflow = TextOverflow.Shrink;
        // The number comes from the popup's own constant, so the label follows when that constant
        // changes.
        var rounds = UIFactory.Label(card, "+" + AddBubblePopup.VideoRounds + " ROUNDS", 22f, theme.Success, Alignment.MiddleLeft, bold: true);
        rounds.RectTransform.PlaceCentre(new Vector2(0f, 1f), new Vector2(120f, 36f), new Vector2(200f, -42f));
        rounds.Wrap = false;
        rounds.Overflow = TextOverflow.Shrink;

        var video = UIFactory.Button(card, "VideoButton", "", new Vector2(150f, 60f), theme.SuccessButton);
        // Measured from the right edge, this button spans 245 to 95 and the shop button 80 to 20,
        // leaving 15 between them. The rounds label ends at 260 from the left, 15 short of this
        // button.
        video.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(150f, 60f), new Vector2(-95f - 75f, -42f));
        var play = UIFactory.Icon(video, IconShape.Play, 28f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-48f, 0f);
        var watch = UIFactory.Label(video, "WATCH", 24f, theme.TextPrimary, bold: true);
        watch.RectTransform.Stretch(40f, 0f, 8f, 0f);
        var shop = UIFactory.Button(card, "ShopButton", "", new Vector2(60f, 60f), theme.PrimaryButton);
        shop.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(60f, 60f), new Vector2(-50f, -42f));
        UIFactory.Icon(shop, IconShape.Plus, 30f, theme.TextDark);
        var close = UIFactory.Button(card, "CloseButton", "", new Vector2(48f, 48f), theme.SecondaryButton);
        // Centred 12 in from the top-right corner, a button 48 wide sticks out 12 past the card on
        // both sides.
        close.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-12f, 12f));
        if (close.TargetGraphic is Image background)
            background.CornerRadius = 24f;
        UIFactory.Icon(close, IconShape.Close, 22f, theme.TextPrimary);

        var offer = root.SceneObject.AddComponent<AddBubblePopup>();
        offer.VideoBtn = video;
        offer.ShopBtn = shop;
        offer.CloseBtn = close;
        root.SceneObject.SetActive(true);
        return offer;
    }

    /// <summary>
    /// Confirming and cancelling are both left to RePlayPanel, which gets the two buttons as
    /// ClickBtn and CloseBtn.
    /// </summary>
    public static RePlayPanel BuildReplay(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "ReplayPanel", new Vector2(760f, 560f), "RESTART", theme.Accent);
        var root = Asleep(frame);
        var panel = frame.Panel;
        var question = UIFactory.Label(panel, "Start this level again from the beginning?", theme.BodySize + 4f, theme.TextPrimary);
        question.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(640f, 160f), new Vector2(0f, 250f));

        var restart = UIFactory.Button(panel, "RestartButton", "RESTART", new Vector2(300f, 100f), theme.PrimaryButton);
        // Offsets of 165 either side with a width of 300 leave a gap of 30 between restart and
        // cancel.
        restart.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(-165f, -90f));
        var cancel = UIFactory.Button(panel, "CloseButton", "CANCEL", new Vector2(300f, 100f), theme.SecondaryButton);
        cancel.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(165f, -90f));

        var replay = root.AddComponent<RePlayPanel>();
        replay.ClickBtn = restart;
        replay.CloseBtn = cancel;
        root.SetActive(true);
        return replay;
    }

    /// <summary>A green button with a play badge at the foot of a panel, for a rewarded video.</summary>
    public static Button VideoButton(Image panel, string text, Theme theme)
    {
        // The button's own text stays empty, because the caption is a separate label that makes
        // room for the play badge.
        var video = UIFactory.Button(panel, "VideoButton", "", new Vector2(400f, 110f), theme.SuccessButton);
        video.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(400f, 110f), new Vector2(0f, -90f));
        var play = UIFactory.Icon(video, IconShape.Play, 50f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-130f, 0f);
        var label = UIFactory.Label(video, text, 46f, theme.TextPrimary, bold: true);
        // The caption's area begins 90 from the left, beside the badge, and ends 20 before the
        // right edge, so the text sits right of the button's middle.
        label.RectTransform.Stretch(90f, 0f, 20f, 0f);
        return video;
    }

    /// <summary>
    /// Draws three coins around the given centre, which is measured from the middle of the panel's
    /// top edge.
    /// </summary>
    private static void CoinStack(Image panel, Vector2 centre)
    {
        var stack = UIFactory.Rect(panel, "Coins");
        stack.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(320f, 200f), centre);
        // The large coin comes last so that it lies in front of the two smaller ones, which it
        // partly covers.
        foreach (var (x, y, size) in new[] { (-90f, 20f, 130f), (90f, 20f, 130f), (0f, -10f, 170f) })
        {
            var coin = UIFactory.Icon(stack, GameIcons.Coin, size);
            coin.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }

    // Built asleep, so the panel wakes only once its widgets are set.
    private static SceneObject Asleep(PopupFrame frame)
    {
        // The caller must switch the returned root on again once its component is set up, or the
        // panel never wakes.
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        return root;
    }
}
