using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Ads.House;

/// <summary>
/// The house adverts drawn over everything in the game window, as the desktop host asks: a full-screen
/// rewarded video or interstitial with its countdown and a skip or close button, the banner strip at
/// the bottom, and the message card. It runs on real time, so it counts down while the game is paused.
/// </summary>
public sealed class HouseAdOverlay : Component
{
    public const string ObjectName = "HouseAds";

    /// <summary>Above the popups, the purchase dialog and the fade.</summary>
    public const int SortOrder = 1100;

    private const float BannerWidth = BannerStrip.BannerWidth;

    private const float BannerHeight = BannerStrip.BannerHeight;

    private Canvas _canvas = null!; // built in Awake
    private RectTransform _fullScreen = null!;
    private Label _adTag = null!;
    private Label _timerLabel = null!;
    private Label _hintLabel = null!;
    private Label _actionLabel = null!;
    private Slider _progress = null!;
    private Image _posterBand = null!;
    private Image _posterIcon = null!;
    private Label _posterTitle = null!;
    private Label _posterLine = null!;
    private Label _posterCall = null!;
    private RectTransform _banner = null!;
    private Label _bannerText = null!;
    private Label _bannerLine = null!;
    private Image _bannerIcon = null!;
    private RectTransform _card = null!;
    private Label _cardTitle = null!;
    private Label _cardLine = null!;
    private Image _cardIcon = null!;

    private HouseAdFormat _format;
    private float _seconds;
    private float _elapsed;
    private Action<bool>? _closed;
    private int _nextCreative;

    /// <summary>A full-screen advert is up.</summary>
    public bool IsFullScreenShown { get; private set; }

    public HouseAdFormat Format => _format;

    public bool IsBannerShown => _banner.SceneObject.ActiveSelf;

    public bool IsCardShown => _card.SceneObject.ActiveSelf;

    /// <summary>Seconds left on the countdown of the full-screen advert.</summary>
    public float Remaining => IsFullScreenShown ? MathF.Max(_seconds - _elapsed, 0f) : 0f;

    /// <summary>The countdown is over: a rewarded video has earned its reward, an interstitial may close.</summary>
    public bool HasEnded => IsFullScreenShown && _elapsed >= _seconds;

    /// <summary>Seconds a finished advert stays up untouched before it closes itself.</summary>
    public float AutoCloseAfter { get; set; } = 20f;

    /// <summary>Skip (before the end of a rewarded video) or close.</summary>
    public Button ActionButton { get; private set; } = null!;

    /// <summary>The overlay of this world, if one has been made.</summary>
    public static HouseAdOverlay? Find(World world) => world.Find(ObjectName)?.GetComponent<HouseAdOverlay>();

    /// <summary>The overlay of this world, made on first use on an object that survives scene loads.</summary>
    public static HouseAdOverlay Ensure(World world)
    {
        if (Find(world) is { } existing)
            return existing;
        var holder = world.Spawn(ObjectName);
        holder.DontDestroyOnLoad();
        return holder.AddComponent<HouseAdOverlay>();
    }

    /// <summary>
    /// Shows a full-screen advert for <paramref name="seconds"/>; <paramref name="closed"/> hears, once,
    /// whether it was watched to the end.
    /// </summary>
    public void ShowFullScreen(HouseAdFormat format, float seconds, Action<bool> closed)
    {
        if (IsFullScreenShown)
            Finish(false);
        _format = format;
        _seconds = MathF.Max(seconds, 0.5f);
        _elapsed = 0f;
        _closed = closed;
        IsFullScreenShown = true;
        Dress(NextCreative());
        _adTag.Text = format == HouseAdFormat.Rewarded ? "REWARDED VIDEO  ·  HOUSE ADVERT" : "ADVERT  ·  HOUSE ADVERT";
        _fullScreen.SceneObject.SetActive(true);
        Refresh();
    }

    /// <summary>Takes the full-screen advert down without an outcome for the player (the host gave up on it).</summary>
    public void Dismiss() => Finish(false, notify: false);

    public void ShowBanner()
    {
        if (IsBannerShown)
            return;
        var creative = NextCreative();
        _bannerText.Text = creative.Title;
        _bannerLine.Text = creative.Line;
        _bannerIcon.Texture = IconFactory.Get(creative.Icon, 128, true);
        _bannerIcon.Color = creative.Tint;
        _banner.SceneObject.SetActive(true);
    }

    public void HideBanner() => _banner.SceneObject.SetActive(false);

    public void ShowCard()
    {
        var creative = NextCreative();
        _cardTitle.Text = creative.Title;
        _cardLine.Text = creative.Call;
        _cardIcon.Texture = IconFactory.Get(creative.Icon, 128, false);
        _card.SceneObject.SetActive(true);
    }

    public void HideCard() => _card.SceneObject.SetActive(false);

    protected override void Awake()
    {
        _canvas = UIFactory.Canvas(World, "HouseAdCanvas", SortOrder);
        _canvas.SceneObject.DontDestroyOnLoad();
        // Built in drawing order: the full-screen advert covers the banner and the card.
        BuildBanner();
        BuildCard();
        BuildFullScreen();
        _fullScreen.SceneObject.SetActive(false);
        _banner.SceneObject.SetActive(false);
        _card.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsFullScreenShown)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        Refresh();
        if (_elapsed >= _seconds + AutoCloseAfter)
            Finish(true);
    }

    protected override void OnDestroy()
    {
        if (_canvas is { IsAlive: true })
            World.Destroy(_canvas.SceneObject);
    }

    private void OnAction()
    {
        // An interstitial's close only comes with the end of its countdown.
        if (_format == HouseAdFormat.Interstitial && !HasEnded)
            return;
        Finish(HasEnded);
    }

    private void Finish(bool watched, bool notify = true)
    {
        if (!IsFullScreenShown)
            return;
        IsFullScreenShown = false;
        _fullScreen.SceneObject.SetActive(false);
        var closed = _closed;
        _closed = null;
        if (notify)
            closed?.Invoke(watched);
    }

    private void Refresh()
    {
        float left = Remaining;
        string seconds = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        _progress.Value = _seconds <= 0f ? 1f : Math.Clamp(_elapsed / _seconds, 0f, 1f);
        var theme = Theme.Default;
        bool rewarded = _format == HouseAdFormat.Rewarded;
        if (!HasEnded)
        {
            _timerLabel.Text = rewarded ? $"Reward in {seconds} s" : $"Ad ends in {seconds} s";
            _hintLabel.Text = rewarded ? "Skip now and the reward is lost" : "";
            ActionButton.SceneObject.SetActive(rewarded);
            _actionLabel.Text = "SKIP";
            return;
        }

        _timerLabel.Text = rewarded ? "Reward earned" : "Thanks for watching";
        _timerLabel.Color = rewarded ? theme.Success : theme.TextPrimary;
        _hintLabel.Text = "";
        ActionButton.SceneObject.SetActive(true);
        _actionLabel.Text = "CLOSE";
    }

    private HouseAdCreative NextCreative()
    {
        var all = HouseAdCreative.All;
        return all[_nextCreative++ % all.Count];
    }

    private void Dress(HouseAdCreative creative)
    {
        _posterBand.Color = creative.Tint;
        _posterIcon.Texture = IconFactory.Get(creative.Icon, 256, false);
        _posterTitle.Text = creative.Title;
        _posterLine.Text = creative.Line;
        _posterCall.Text = creative.Call;
        _timerLabel.Color = Theme.Default.TextPrimary;
    }

    private void BuildFullScreen()
    {
        var theme = Theme.Default;
        var shade = UIFactory.Image(_canvas, "HouseAdFullScreen", Color.FromHex("#05080CFA"));
        shade.RectTransform.Stretch();
        _fullScreen = shade.RectTransform;

        _adTag = UIFactory.Label(shade, "", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft, bold: true);
        _adTag.RectTransform.Place(new Vector2(0f, 0f), new Vector2(900f, 60f), new Vector2(60f, 44f));

        var timerPill = UIFactory.Image(shade, "TimerPill", theme.SurfaceRaised, 30f);
        timerPill.RectTransform.Place(new Vector2(1f, 0f), new Vector2(420f, 64f), new Vector2(-60f, 40f));
        _timerLabel = UIFactory.Label(timerPill, "", 30f, theme.TextPrimary, bold: true);
        _timerLabel.RectTransform.Stretch();

        var poster = UIFactory.Panel(shade, "Poster", theme.Panel);
        poster.RectTransform.Place(new Vector2(0.5f, 0.4f), new Vector2(1280f, 680f));
        _posterBand = UIFactory.Image(poster, "Band", theme.Info, theme.PanelRadius);
        _posterBand.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1280f, 300f));
        var glow = UIFactory.Image(_posterBand, "Glow", Color.White.WithAlpha(0.12f), 150f);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 240f));
        _posterIcon = UIFactory.Icon(_posterBand, IconShape.Rifle, 220f);
        _posterIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 220f));

        _posterTitle = UIFactory.Label(poster, "", theme.TitleSize, theme.TextPrimary, bold: true);
        _posterTitle.RectTransform.Place(new Vector2(0.5f, 0.56f), new Vector2(1200f, 90f));
        _posterLine = UIFactory.Label(poster, "", theme.BodySize, theme.TextMuted);
        _posterLine.RectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(1100f, 90f));
        _posterCall = UIFactory.Label(poster, "", theme.BodySize, theme.Accent, bold: true);
        _posterCall.RectTransform.Place(new Vector2(0.5f, 0.86f), new Vector2(900f, 60f));

        _progress = UIFactory.Slider(shade, "Progress", new Vector2(1280f, 16f), 0f, withHandle: false);
        _progress.RectTransform.Place(new Vector2(0.5f, 0.805f), new Vector2(1280f, 16f));
        _progress.MaxValue = 1f;

        ActionButton = UIFactory.Button(shade, "HouseAdAction", "SKIP", new Vector2(340f, 96f), theme.SecondaryButton);
        ActionButton.RectTransform.Place(new Vector2(0.5f, 0.955f), new Vector2(340f, 96f));
        ActionButton.Clicked += OnAction;
        _actionLabel = ActionButton.SceneObject.GetComponentInChildren<Label>()!;
        _hintLabel = UIFactory.Label(shade, "", theme.SmallSize, theme.TextMuted);
        _hintLabel.RectTransform.Place(new Vector2(0.5f, 0.851f), new Vector2(900f, 40f));
    }

    private void BuildBanner()
    {
        var theme = Theme.Default;
        var strip = UIFactory.Image(_canvas, "HouseAdBanner", Color.FromHex("#101821F4"));
        // Centred and no wider than a phone's banner, so the rounds counter in the corner stays in view.
        strip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(BannerWidth, BannerHeight));
        strip.CornerRadius = 14f;
        strip.BorderColor = theme.Outline;
        strip.BorderWidth = 2f;
        _banner = strip.RectTransform;

        var tag = UIFactory.Image(strip, "AdTag", theme.Gold, 6f);
        tag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(56f, 32f), new Vector2(20f, 0f));
        UIFactory.Label(tag, "AD", 20f, theme.TextDark, bold: true).RectTransform.Stretch();
        _bannerIcon = UIFactory.Icon(strip, IconShape.Rifle, 52f, theme.Info);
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
        label.RectTransform.OffsetMin = new Vector2(160f, 3f);
        label.RectTransform.OffsetMax = new Vector2(-210f, -3f);
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        return label;
    }

    private void BuildCard()
    {
        var theme = Theme.Default;
        var card = UIFactory.Panel(_canvas, "HouseAdCard", theme.Card);
        // In the corner beside the popups, above the banner.
        card.RectTransform.Place(new Vector2(0f, 1f), new Vector2(380f, 124f), new Vector2(24f, -(BannerHeight + 24f)));
        card.BorderColor = theme.Outline;
        card.BorderWidth = 2f;
        _card = card.RectTransform;
        _cardIcon = UIFactory.Icon(card, IconShape.Coin, 76f);
        _cardIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(20f, 0f));
        _cardTitle = UIFactory.Label(card, "", 24f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        _cardTitle.RectTransform.Place(new Vector2(0f, 0.35f), new Vector2(250f, 44f), new Vector2(110f, 0f));
        _cardTitle.Overflow = TextOverflow.Shrink;
        _cardTitle.Wrap = false;
        _cardLine = UIFactory.Label(card, "", 20f, theme.Accent, Alignment.MiddleLeft, bold: true);
        _cardLine.RectTransform.Place(new Vector2(0f, 0.7f), new Vector2(250f, 36f), new Vector2(110f, 0f));
        _cardLine.Overflow = TextOverflow.Shrink;
        _cardLine.Wrap = false;
        var tag = UIFactory.Image(card, "AdTag", theme.Gold, 6f);
        tag.RectTransform.Place(new Vector2(1f, 0f), new Vector2(50f, 30f), new Vector2(-14f, 14f));
        UIFactory.Label(tag, "AD", 18f, theme.TextDark, bold: true).RectTransform.Stretch();
    }
}
