/*
 * Puts together the widgets of four reward panels and returns the component that runs each. Three
 * stand in a PopupFrame and go through Asleep; the extra-rounds card has no frame and does the
 * same steps by hand. In each, the component is added and its fields set while the root is
 * inactive, and SetActive(true) comes last. Keep that order when adding a widget, or the component
 * may wake with a field unset. Positions are measured from the anchor with y downwards, so a
 * negative y on a foot anchor lifts a widget into the panel.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards;
using Longshot.Game.UI.Screens.LuckyWheel;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Rewards;

/// <summary>
/// Builds the reward panels: the prize popup, the coin offer, the extra-rounds offer and the restart
/// question. Each is built asleep, given its widgets, then woken, and hides itself as it wakes.
/// </summary>
public static class RewardScreens
{
    /// <summary>
    /// The rows nearly touch in the 760 panel: icon 210 to 450, amount 510 to 610, button 615 to
    /// 725. Making one taller means moving the others.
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
            // The three discs share a centre and their alphas add up inwards: 0.10 at the rim,
            // about 0.24 further in, and about 0.41 where all three overlap (1 - 0.90 * 0.84 *
            // 0.78).
            var glow = UIFactory.Image(panel, "Glow", theme.Gold with { A = alpha });
            glow.Texture = IconFactory.Get(IconShape.Disc, 256, true);
            glow.RaycastTarget = false;
            glow.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(size, size), new Vector2(0f, 330f));
        }

        var icon = UIFactory.Image(panel, "Icon", Color.White);
        // Prize pictures of other shapes are fitted inside the 300 by 240 box without being
        // stretched.
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(300f, 240f), new Vector2(0f, 330f));

        // Starts empty because the amount is not known at build time; the label is handed to the
        // popup as RewardNumText.
        var amount = UIFactory.Label(panel, "", 80f, theme.Gold, bold: true);
        amount.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 100f), new Vector2(0f, 560f));
        amount.ShadowColor = theme.Shadow;
        amount.Wrap = false;

        var claim = UIFactory.Button(panel, "ClaimButton", "CLAIM", new Vector2(380f, 110f), theme.SuccessButton);
        claim.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(0f, -90f));

        var popup = root.AddComponent<QiandaoReward>();
        popup.CloseBtn = claim;
        popup.Icon = icon;
        popup.RewardNumText = amount;
        root.SetActive(true);
        return popup;
    }

    public static AddCoinPanel BuildCoinOffer(Component parent)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "CoinOffer", new Vector2(760f, 700f), "FREE COINS", theme.Gold);
        var root = Asleep(frame);
        var panel = frame.Panel;

        // The stack takes 190 to 390 from the top, just above the amount, whose box starts at 400.
        CoinStack(panel, new Vector2(0f, 290f));
        var coins = UIFactory.Label(panel, "", 84f, theme.Gold, bold: true);
        coins.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 100f), new Vector2(0f, 450f));
        coins.ShadowColor = theme.Shadow;
        coins.Wrap = false;

        var video = VideoButton(panel, "WATCH", theme);
        var close = CornerCloseButton.Build(panel, theme, inset: 60f);

        var offer = root.AddComponent<AddCoinPanel>();
        offer.CoinText = coins;
        offer.VideoBtn = video;
        offer.CloseBtn = close;
        root.SetActive(true);
        return offer;
    }

    /// <summary>The extra-rounds offer: a card at the side of the screen, with no backdrop, so play goes on beside it.</summary>
    public static AddBubblePopup BuildExtraRounds(Component parent)
    {
        var theme = Theme.Default;
        var root = UIFactory.Rect(parent, "ExtraRounds");
        // Anchored to the middle of the parent's right side: the centre is 250 in and half the
        // width is 210, so 40 stays free at the edge.
        root.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(420f, 430f), new Vector2(-250f, 60f));
        root.SceneObject.SetActive(false);
        var card = UIFactory.Panel(root, "Card");
        card.RectTransform.Stretch();

        var title = UIFactory.Label(card, "EXTRA ROUNDS", theme.HeadingSize - 6f, theme.Gold, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(380f, 60f), new Vector2(0f, 50f));
        title.Wrap = false;
        // The heading must stay on one line in 380 units, so a longer text is made smaller instead
        // of wrapped.
        title.Overflow = TextOverflow.Shrink;
        var rifle = UIFactory.Icon(card, IconShape.Rifle, 150f);
        rifle.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(220f, 130f), new Vector2(0f, 140f));
        // Takes the number from AddBubblePopup, so the promise on the card follows the constant
        // there.
        var rounds = UIFactory.Label(card, "+" + AddBubblePopup.VideoRounds + " ROUNDS", 46f, theme.Success, bold: true);
        rounds.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(380f, 60f), new Vector2(0f, 225f));
        rounds.Wrap = false;

        var video = UIFactory.Button(card, "VideoButton", "", new Vector2(250f, 86f), theme.SuccessButton);
        // Shares the foot with the shop button: this one spans -185 to 65 from the card's middle,
        // the shop 82 to 168, inside the card's 210 each way.
        video.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(250f, 86f), new Vector2(-60f, -70f));
        var play = UIFactory.Icon(video, IconShape.Play, 40f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-80f, 0f);
        var watch = UIFactory.Label(video, "WATCH", 36f, theme.TextPrimary, bold: true);
        // The uneven insets, 60 left and 10 right, shift the label's box 25 to the right to make
        // room for the play icon.
        watch.RectTransform.Stretch(60f, 0f, 10f, 0f);
        var shop = UIFactory.Button(card, "ShopButton", "", new Vector2(86f, 86f), theme.PrimaryButton);
        shop.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(86f, 86f), new Vector2(125f, -70f));
        UIFactory.Icon(shop, IconShape.Plus, 40f, theme.TextDark);
        var close = UIFactory.Button(card, "CloseButton", "", new Vector2(64f, 64f), theme.SecondaryButton);
        // The centre is 16 inside the top right corner and half the size is 32, so the button
        // sticks out 16 past the card on both sides.
        close.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-16f, 16f));
        if (close.TargetGraphic is Image background)
            background.CornerRadius = 32f;
        UIFactory.Icon(close, IconShape.Close, 30f, theme.TextPrimary);

        var offer = root.SceneObject.AddComponent<AddBubblePopup>();
        offer.VideoBtn = video;
        offer.ShopBtn = shop;
        offer.CloseBtn = close;
        root.SceneObject.SetActive(true);
        return offer;
    }

    /// <summary>
    /// SettingsModel.Restart asks through RePlayPanel.instance and restarts at once when there is
    /// none, so without this panel the player loses the question, not the restart.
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
        restart.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(-165f, -90f));
        var cancel = UIFactory.Button(panel, "CloseButton", "CANCEL", new Vector2(300f, 100f), theme.SecondaryButton);
        cancel.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(300f, 100f), new Vector2(165f, -90f));

        var replay = root.AddComponent<RePlayPanel>();
        replay.ClickBtn = restart;
        // Cancel takes the panel's close slot, so declining and closing are the same action.
        replay.CloseBtn = cancel;
        root.SetActive(true);
        return replay;
    }

    /// <summary>A green button with a play badge at the foot of a panel, for a rewarded video.</summary>
    public static Button VideoButton(Image panel, string text, Theme theme)
    {
        // Made without a caption, since the text has to sit beside the icon; the label below is
        // added by hand for that.
        var video = UIFactory.Button(panel, "VideoButton", "", new Vector2(400f, 110f), theme.SuccessButton);
        video.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(400f, 110f), new Vector2(0f, -90f));
        var play = UIFactory.Icon(video, IconShape.Play, 50f, theme.TextPrimary);
        play.RectTransform.AnchoredPosition = new Vector2(-130f, 0f);
        var label = UIFactory.Label(video, text, 46f, theme.TextPrimary, bold: true);
        // The box runs from 90 to 380 of the 400 width, which puts its middle 35 right of the
        // button's.
        label.RectTransform.Stretch(90f, 0f, 20f, 0f);
        return video;
    }

    private static void CoinStack(Image panel, Vector2 centre)
    {
        var stack = UIFactory.Rect(panel, "Coins");
        stack.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(320f, 200f), centre);
        foreach (var (x, y, size) in new[] { (-90f, 20f, 130f), (90f, 20f, 130f), (0f, -10f, 170f) })
        {
            // The large middle coin comes last in the list so that it lies in front of the two
            // side coins. Together they reach 155 to either side, within the 320 of the holder.
            var coin = UIFactory.Icon(stack, IconShape.Coin, size);
            coin.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }

    // Built asleep, so the panel wakes only once its widgets are set.
    private static SceneObject Asleep(PopupFrame frame)
    {
        // Returns the frame's root still inactive; each caller has to wake it once the component's
        // fields are set.
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        return root;
    }
}
