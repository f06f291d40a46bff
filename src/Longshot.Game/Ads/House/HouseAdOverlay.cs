using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Ads.House;

/// <summary>
/// The house adverts drawn over everything in the game window, as the desktop host asks: a full-screen
/// rewarded video or interstitial with its countdown and its skip, leave or close button, the banner
/// strip at the bottom, and the message card. It runs on real time, so it counts down while the game
/// is paused, and it takes Escape while a full-screen advert is up.
/// </summary>
public sealed partial class HouseAdOverlay : Component
{
    /// <summary>
    /// Ensure looks the overlay up by this name, so another object using it would get in the way of
    /// the search.
    /// </summary>
    public const string ObjectName = "HouseAds";

    /// <summary>Above the popups, the purchase dialog and the fade.</summary>
    public const int SortOrder = 1100;

    private const float BannerWidth = BannerStrip.BannerWidth;

    private const float BannerHeight = BannerStrip.BannerHeight;

    private Canvas _canvas = null!; // built in Awake
    private RectTransform _banner = null!;
    private Label _bannerText = null!;
    private Label _bannerLine = null!;
    private Image _bannerIcon = null!;
    private RectTransform _card = null!;
    private Label _cardTitle = null!;
    private Label _cardLine = null!;
    private Image _cardIcon = null!;
    /// <summary>
    /// Counts creatives handed out so far; NextCreative wraps it into the list.
    /// </summary>
    private int _nextCreative;

    /// <summary>
    /// Read from the scene object itself, so no separate flag can drift from what is on screen. It
    /// needs the banner that Awake builds.
    /// </summary>
    public bool IsBannerShown => _banner.SceneObject.ActiveSelf;

    public bool IsCardShown => _card.SceneObject.ActiveSelf;

    /// <summary>The banner's rectangle on the screen, in pixels.</summary>
    public Rect BannerScreenRect => _banner.ScreenRect;

    /// <summary>The card's rectangle on the screen, in pixels.</summary>
    public Rect CardScreenRect => _card.ScreenRect;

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
    /// Whether Escape belongs to an advert this frame: one is up, or one took the key and closed. The
    /// game's own Escape (popups, the quit question) leaves it alone then.
    /// </summary>
    public static bool HoldsEscape(World world) =>
        Find(world) is { } overlay && (overlay.IsFullScreenShown || overlay._escapeFrame == world.Time.FrameCount);

    public void ShowBanner()
    {
        // A banner already up keeps its creative and uses no turn of the rotation.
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

    /// <summary>
    /// Has no guard like ShowBanner's: calling it while the card is up swaps in the next creative.
    /// </summary>
    public void ShowCard()
    {
        var creative = NextCreative();
        _cardTitle.Text = creative.Title;
        // The card's second line carries the short call to action, where the banner has the longer
        // Line.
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
        BuildLeaveQuestion();
        _fullScreen.SceneObject.SetActive(false);
        _banner.SceneObject.SetActive(false);
        _card.SceneObject.SetActive(false);
    }

    protected override void Update() => UpdateFullScreen();

    protected override void OnDestroy()
    {
        // The canvas would outlive this component, so it is destroyed here. The pattern also
        // covers a canvas that was never built or is already gone.
        if (_canvas is { IsAlive: true })
            World.Destroy(_canvas.SceneObject);
    }

    private HouseAdCreative NextCreative()
    {
        var all = HouseAdCreative.All;
        // With three creatives the index goes 0, 1, 2, 0. Banner, card and full-screen adverts
        // each take a turn from the same count.
        return all[_nextCreative++ % all.Count];
    }
}
