/*
 * Creates the overlay's widgets once, on the canvas Awake has just made, and keeps in fields those
 * that later code shows, fills or listens to. Awake calls the builders in drawing order: banner,
 * card, full-screen advert, then the leave question, which is parented to _fullScreen and so needs
 * BuildFullScreen to have run. Labels that vary by advert start empty and icons start with a
 * placeholder; ShowBanner, ShowCard, Dress and Refresh fill them in. Button clicks go from here to
 * OnAction, Leave and KeepWatching.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.Ads.House;

// The overlay's widgets, built once as it wakes.
public sealed partial class HouseAdOverlay
{
    /// <summary>
    /// Both full-screen formats share these widgets; Refresh tells them apart by the words and by
    /// whether the button shows. Anchors run from (0, 0) at the top left to (1, 1) at the bottom
    /// right, so the timer pill's (1, 0) with an offset of (-60, 40) sits 60 in from the right edge
    /// and 40 down from the top.
    /// </summary>
    private void BuildFullScreen()
    {
        var theme = Theme.Default;
        var shade = UIFactory.Image(_canvas, "HouseAdFullScreen", Color.FromHex("#05080CFA"));
        shade.RectTransform.Stretch();
        // Showing and hiding the advert toggles this one object, so whatever belongs to the advert
        // must be parented under it.
        _fullScreen = shade.RectTransform;

        _adTag = UIFactory.Label(shade, "", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        _adTag.RectTransform.Place(new Vector2(0f, 0f), new Vector2(900f, 60f), new Vector2(60f, 44f));

        var timerPill = UIFactory.Image(shade, "TimerPill", theme.SurfaceRaised, 30f);
        timerPill.RectTransform.Place(new Vector2(1f, 0f), new Vector2(420f, 64f), new Vector2(-60f, 40f));
        // Refresh rewrites this label as the countdown runs and recolours it when a rewarded video
        // ends, so Dress sets the plain colour back for the next advert.
        _timerLabel = UIFactory.Label(timerPill, "", 30f, theme.TextPrimary, bold: true);
        _timerLabel.RectTransform.Stretch();

        var poster = UIFactory.Panel(shade, "Poster", theme.Panel);
        poster.RectTransform.Place(new Vector2(0.5f, 0.4f), new Vector2(1280f, 680f));
        // The band's colour and the rifle on it are placeholders: Dress puts in the creative's
        // tint and icon before the advert is made visible.
        _posterBand = UIFactory.Image(poster, "Band", theme.Info, theme.PanelRadius);
        _posterBand.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1280f, 300f));
        var glow = UIFactory.Image(_posterBand, "Glow", Color.White.WithAlpha(0.12f), 150f);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 240f));
        _posterIcon = UIFactory.Icon(_posterBand, GameIcons.Rifle, 220f);
        _posterIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 220f));

        _posterTitle = UIFactory.Label(poster, "", theme.TitleSize, theme.TextPrimary, bold: true);
        _posterTitle.RectTransform.Place(new Vector2(0.5f, 0.56f), new Vector2(1200f, 90f));
        _posterLine = UIFactory.Label(poster, "", theme.BodySize, theme.TextMuted);
        _posterLine.RectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(1100f, 90f));
        _posterCall = UIFactory.Label(poster, "", theme.BodySize, theme.Accent, bold: true);
        _posterCall.RectTransform.Place(new Vector2(0.5f, 0.86f), new Vector2(900f, 60f));

        _progress = UIFactory.Slider(shade, "Progress", new Vector2(1280f, 16f), 0f, withHandle: false);
        _progress.RectTransform.Place(new Vector2(0.5f, 0.805f), new Vector2(1280f, 16f));
        // Refresh writes elapsed over total time, clamped to 0 to 1, so the range has to end at 1:
        // 3 s into a 12 s advert gives 0.25, a quarter of the bar.
        _progress.MaxValue = 1f;

        // One button serves as skip, leave and close: Refresh changes its words, and OnAction
        // decides by the advert's state at the moment of the click.
        ActionButton = UIFactory.Button(shade, "HouseAdAction", "SKIP", new Vector2(340f, 96f), theme.SecondaryButton);
        ActionButton.RectTransform.Place(new Vector2(0.5f, 0.955f), new Vector2(340f, 96f));
        ActionButton.Clicked += OnAction;
        // Relies on the button having a Label among its children; Refresh changes the caption
        // through it.
        _actionLabel = ActionButton.SceneObject.GetComponentInChildren<Label>()!;
        _hintLabel = UIFactory.Label(shade, "", theme.SmallSize, theme.TextMuted);
        _hintLabel.RectTransform.Place(new Vector2(0.5f, 0.851f), new Vector2(900f, 40f));
    }

    /// <summary>
    /// Lays the strip out from left to right as tag, icon, two rows of text and call box. The call
    /// box keeps its fixed words; a creative's own Call appears on the poster and the card instead.
    /// </summary>
    private void BuildBanner()
    {
        var theme = Theme.Default;
        var strip = UIFactory.Image(_canvas, "HouseAdBanner", Color.FromHex("#101821F4"));
        // Centred and no wider than a phone's banner, so the rounds counter in the corner stays in view.
        strip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(BannerWidth, BannerHeight));
        strip.CornerRadius = 14f;
        strip.BorderColor = theme.Outline;
        strip.BorderWidth = 2f;
        // IsBannerShown reads this object's active flag, so there is no second flag to keep in
        // step.
        _banner = strip.RectTransform;

        var tag = UIFactory.Image(strip, "AdTag", theme.Gold, 6f);
        tag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(56f, 32f), new Vector2(20f, 0f));
        UIFactory.Label(tag, "AD", 20f, theme.TextDark, bold: true).RectTransform.Stretch();
        _bannerIcon = UIFactory.Icon(strip, GameIcons.Rifle, 52f, theme.Info);
        _bannerIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(92f, 0f));
        _bannerText = BannerLabel(strip, 24f, theme.TextPrimary, 0f, 0.55f, bold: true);
        _bannerLine = BannerLabel(strip, 18f, theme.TextMuted, 0.5f, 1f, bold: false);
        var call = UIFactory.Image(strip, "Call", theme.Accent, 16f);
        call.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(180f, 50f), new Vector2(-16f, 0f));
        UIFactory.Label(call, "PLAY NOW", 22f, theme.TextDark, bold: true).RectTransform.Stretch();
    }

    private static Label BannerLabel(Component strip, float size, Color color, float top, float bottom, bool bold)
    {
        var label = UIFactory.Label(strip, "", size, color, Alignment.MiddleLeft, bold);
        label.RectTransform.AnchorMin = new Vector2(0f, top);
        label.RectTransform.AnchorMax = new Vector2(1f, bottom);
        // The side margins clear the icon, which ends at 92 + 52 = 144, and the call box, which
        // takes 16 + 180 = 196 from the right. Resize either and these must follow.
        label.RectTransform.OffsetMin = new Vector2(160f, 3f);
        label.RectTransform.OffsetMax = new Vector2(-210f, -3f);
        // A long text shrinks within its own row; wrapped, it would run into the other one.
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        return label;
    }

    /// <summary>
    /// ShowCard puts the creative's Title in the upper label and its Call, not its Line, in the
    /// lower. Both start at 110, past the icon's end at 20 + 76 = 96, and are 250 wide, so they
    /// stop at 360 of the card's 380.
    /// </summary>
    private void BuildCard()
    {
        var theme = Theme.Default;
        var card = UIFactory.Panel(_canvas, "HouseAdCard", theme.Card);
        // In the corner beside the popups, above the banner.
        card.RectTransform.Place(new Vector2(0f, 1f), new Vector2(380f, 124f), new Vector2(24f, -(BannerHeight + 24f)));
        card.BorderColor = theme.Outline;
        card.BorderWidth = 2f;
        _card = card.RectTransform;
        _cardIcon = UIFactory.Icon(card, GameIcons.Coin, 76f);
        _cardIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(20f, 0f));
        _cardTitle = UIFactory.Label(card, "", 24f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        // Low enough that a long title runs under the corner's AD tag, not into it.
        _cardTitle.RectTransform.Place(new Vector2(0f, 0.4f), new Vector2(250f, 44f), new Vector2(110f, 0f));
        _cardTitle.Overflow = TextOverflow.Shrink;
        _cardTitle.Wrap = false;
        _cardLine = UIFactory.Label(card, "", 20f, theme.Accent, Alignment.MiddleLeft, bold: true);
        _cardLine.RectTransform.Place(new Vector2(0f, 0.7f), new Vector2(250f, 36f), new Vector2(110f, 0f));
        _cardLine.Overflow = TextOverflow.Shrink;
        _cardLine.Wrap = false;
        var tag = UIFactory.Image(card, "AdTag", theme.Gold, 6f);
        tag.RectTransform.Place(new Vector2(1f, 0f), new Vector2(46f, 26f), new Vector2(-10f, 8f));
        UIFactory.Label(tag, "AD", 18f, theme.TextDark, bold: true).RectTransform.Stretch();
    }

    /// <summary>
    /// As a child of _fullScreen the question disappears together with the advert, and being made
    /// last it is drawn over the advert's other widgets.
    /// </summary>
    private void BuildLeaveQuestion()
    {
        var theme = Theme.Default;
        // Over the whole advert, so nothing under it can be pressed while the player decides.
        var veil = UIFactory.Image(_fullScreen, "HouseAdLeaveQuestion", Color.FromHex("#000000B0"));
        veil.RectTransform.Stretch();
        // IsLeaveQuestionShown reads this object's active flag, and while it is set
        // UpdateFullScreen adds nothing to the elapsed time.
        _leaveQuestion = veil.SceneObject;
        var panel = UIFactory.Panel(veil, "Panel", theme.Panel);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(820f, 380f));
        panel.BorderColor = theme.Outline;
        panel.BorderWidth = 2f;
        var question = UIFactory.Label(panel, "Leave without the reward?", theme.HeadingSize, theme.TextPrimary, bold: true);
        question.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 80f), new Vector2(0f, 70f));
        var line = UIFactory.Label(panel, "The reward comes only with the end of the video.", theme.BodySize, theme.TextMuted);
        line.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 60f), new Vector2(0f, 150f));
        LeaveButton = UIFactory.Button(panel, "HouseAdLeave", "LEAVE", new Vector2(320f, 96f), theme.SecondaryButton);
        // Offsets of -180 and 180 set the two buttons 360 apart; at 320 wide each, that leaves a
        // gap of 40.
        LeaveButton.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 96f), new Vector2(-180f, -40f));
        LeaveButton.Clicked += Leave;
        StayButton = UIFactory.Button(panel, "HouseAdStay", "KEEP WATCHING", new Vector2(320f, 96f), theme.SuccessButton);
        StayButton.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 96f), new Vector2(180f, -40f));
        StayButton.Clicked += KeepWatching;
        // Awake hides the advert, the banner and the card but not this child, so it is switched
        // off here.
        veil.SceneObject.SetActive(false);
    }
}
