using System.Collections;
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.GameFlow;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Notice;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>
/// The level map between two levels: one page of pins joined by dotted trails, level numbers wrapping
/// onto the same pins page after page, with a loop-back pin for the last level of the page before.
/// Opening marks what is done, scrolls to the next level, fills the trail to it and pops in the
/// buttons; continue goes on to the next level, once per visit.
/// </summary>
public sealed class MapView : Component
{
    public const string RankIndicatorReset = "reset";
    public const string RankIndicatorOpen = "open";

    public Button shopButton { get; set; } = null!; // set by the map's builder
    public Button continueButton { get; set; } = null!;
    public Button noAdsButton { get; set; } = null!;
    public Button dailyRewardButton { get; set; } = null!;
    public Button leaderBoardButton { get; set; } = null!;
    public ScrollView mapScrollRect { get; set; } = null!;

    public Dictionary<int, PinTrail> trailPoints { get; } = [];

    public PinTrail loopBackPinTrail { get; set; } = null!;

    /// <summary>Shown where the loop-back pin stands on the first page, where no level comes before.</summary>
    public SceneObject? startMarker { get; set; }

    /// <summary>Pins of hard levels, marked on every page.</summary>
    public List<int> hardPins { get; } = [];

    /// <summary>The league announcement beside the leaderboard button, and the league it names.</summary>
    public Animator? rankIndAnimator { get; set; }
    public Label? rankIndText { get; set; }

    /// <summary>The next level's number at the top of the map.</summary>
    public Label? nextLevelText { get; set; }

    public Action? continueCallback { get; set; }

    public int levelRangeFactor { get; set; }

    public int playedLevel { get; set; }

    public int minLevel { get; set; }

    public int maxLevel { get; set; }

    /// <summary>The map's vertical position: 0 shows the top, 1 the bottom.</summary>
    public float Scroll
    {
        get => mapScrollRect.VerticalNormalizedPosition;
        set => mapScrollRect.VerticalNormalizedPosition = value;
    }

    /// <summary>The trail's filling and the buttons' pop-in have ended.</summary>
    public bool IsSettled { get; private set; }

    private int PinCount => trailPoints.Count;

    private Routine? _animation;
    private Routine? _leagueToast;

    /// <summary>Real seconds the league announcement stays out before it slides away.</summary>
    public const float LeagueToastSeconds = 4f;

    /// <summary>The league announcement's size on the map, in canvas units.</summary>
    public static readonly Vector2 LeagueToastSize = new(380f, 110f);

    // Canvas units the announcement keeps from a pin (whose ring pulses out past it and whose marks
    // hang below), from a trail dot, and from the screen's sides, where the map's and the reward
    // buttons stand; above and below it keeps out of what covers the map's edges.
    private const float PinClearance = 60f;
    private const float DotClearance = 10f;
    private const float ToastSideClearance = 280f;
    private Graphic? _noAdsGraphic;

    public void Initialize(int lastPlayedLevel, Action? onContinueClicked)
    {
        playedLevel = lastPlayedLevel;
        continueCallback = onContinueClicked;
        int n = PinCount;
        levelRangeFactor = n == 0 ? 0 : lastPlayedLevel / n;
        minLevel = n * levelRangeFactor;
        maxLevel = n * (levelRangeFactor + 1);
        if (n == 0)
        {
            ShowButtons();
            return;
        }

        RefreshScrolls();
        for (int i = minLevel; i < maxLevel; i++)
        {
            if (!trailPoints.TryGetValue(i % n, out var pin))
                continue;
            SetHighlightState(pin, false, false);
            pin.pinView.PinText = Number(i + 1);
            pin.pinView.Level = i + 1;
            pin.pinView.IsNext = i == lastPlayedLevel;
            pin.pinView.SetLootBoxLevel(HasLootBox(i + 1), i < lastPlayedLevel);
            pin.SetPassed(i % n < lastPlayedLevel % n);
            if (hardPins.Contains(i % n))
                pin.pinView.SetDifficultLevel();
        }

        if (UIModule.Instance?.Get<LeaderBoardViewModel>() is { } leaderBoard && leaderBoard.allLeagues.Count > 0)
            leaderBoard.ShowLeagueEmblem(leaderBoard.allLeagues[LeagueRules.Clamp(PlayerData.LeagueData, leaderBoard.allLeagues)]);
        if (nextLevelText is not null)
            nextLevelText.Text = "LEVEL " + Number(playedLevel + 1);
        Scroll = trailPoints[playedLevel % n].scroll;

        PinTrail? lastCompleted;
        bool firstPage = levelRangeFactor <= 0;
        loopBackPinTrail.pinView.SceneObject.SetActive(!firstPage);
        startMarker?.SetActive(firstPage);
        foreach (var dot in loopBackPinTrail.indicators)
            dot.SceneObject.SetActive(!firstPage);
        if (firstPage)
        {
            SetHighlightState(loopBackPinTrail, false, false);
            // The map opens after a win, so the first page always has a completed pin; level 0 has none.
            lastCompleted = trailPoints.GetValueOrDefault(lastPlayedLevel - 1);
        }
        else
        {
            var loopBack = loopBackPinTrail.pinView;
            loopBack.PinText = Number(minLevel);
            loopBack.Level = minLevel;
            loopBack.IsNext = false;
            loopBack.SetLootBoxLevel(HasLootBox(minLevel), minLevel < lastPlayedLevel);
            loopBackPinTrail.SetPassed(true);
            lastCompleted = lastPlayedLevel % n == 0 ? loopBackPinTrail : trailPoints.GetValueOrDefault(lastPlayedLevel % n - 1);
        }

        if (lastCompleted is not null)
            SetHighlightState(lastCompleted, true, false);
        AnimateToNextLevel();
    }

    /// <summary>Hides the buttons, then fills the trail to the next pin over a second of real time and brings the buttons in.</summary>
    public void AnimateToNextLevel()
    {
        continueButton.SceneObject.SetActive(false);
        shopButton.SceneObject.SetActive(false);
        leaderBoardButton.SceneObject.SetActive(false);
        IsSettled = false;
        if (_animation is { IsRunning: true })
            StopRoutine(_animation);
        _animation = StartRoutine(FillTrail());
    }

    /// <summary>
    /// Shows a pin's ring, pulsing when animated (a pulse already running is kept, not stacked), or
    /// shrinks it away.
    /// </summary>
    public void SetHighlightState(PinTrail pinTrail, bool highlighted, bool animated)
    {
        var ring = pinTrail.highlight;
        var tweens = World.Tweens;
        if (highlighted)
        {
            ring.SetActive(true);
            if (!animated || tweens.IsTweening(ring.Transform))
            {
                ring.Transform.LocalScale = Vector3.One;
                return;
            }

            ring.Transform.LocalScale = Vector3.Zero;
            tweens.Scale(ring.Transform, 1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
                tweens.Scale(ring.Transform, 1.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
            return;
        }

        tweens.Kill(ring.Transform);
        if (!ring.ActiveSelf)
            return;
        tweens.Scale(ring.Transform, 0f, 0.25f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => ring.SetActive(false));
    }

    /// <summary>Resets or plays the league announcement; the badge shows only while remove-ads is not owned.</summary>
    public void OnRankShow(bool init, bool value)
    {
        if (rankIndAnimator is null)
            return;
        rankIndAnimator.SceneObject.SetActive(!PlayerData.NoAdsPurchased);
        if (init)
            rankIndAnimator.SetTrigger(RankIndicatorReset);
        rankIndAnimator.SetBool(RankIndicatorOpen, value);
    }

    /// <summary>
    /// A pin pressed: the next level's plays it as CONTINUE does; one ahead of it says which level to
    /// win first; one behind says it is won.
    /// </summary>
    public void PinClicked(int level)
    {
        int next = playedLevel + 1;
        if (level == next)
        {
            ContinueButtonClick();
            return;
        }

        var notice = NoticePanel.instance;
        if (level > next)
            notice?.Show("LEVEL LOCKED", $"Win level {Number(next)} first to unlock level {Number(level)}.", IconShape.Lock);
        else
            notice?.Show("LEVEL " + Number(level), $"You won level {Number(level)} already. Next is level {Number(next)}.");
    }

    public void ContinueButtonClick()
    {
        // One press per visit: the callback loads the next level, and a second press would load another.
        if (!continueButton.Interactable)
            return;
        continueButton.Interactable = false;
        continueCallback?.Invoke();
    }

    public void OnShopButtonClick()
    {
        UIManager.Instance?.ShowShopPopup(null);
        AnalyticsKov.Instance.Firebase_TrackEvent("Shop_Visit", "Visit_Screen", "Map");
    }

    public void LeaderBoardButtonClick()
    {
        UIManager.Instance?.ShowLeaderBoard(null);
        AnalyticsKov.Instance.Firebase_TrackEvent("LeaderBoard_Open", "Visit_Screen", "Map");
    }

    public void DailyRewardButtonClick() => UIManager.Instance?.DailyRewardPopupOpen(null);

    public void NoAdsControl()
    {
        // The shop screen's model when it is built; otherwise a fresh one starts the purchase.
        var shop = UIModule.Instance?.Get<ShopViewModel>()?.Model ?? IApController.Instance?.ShopModel ?? new ShopModel();
        shop.BuyNoAds(shop.NoAdsProductId);
        AnalyticsKov.Instance.Firebase_TrackEvent("NoAds", "Visit_Screen", "Map");
    }

    protected override void OnEnable()
    {
        // Enabled once as it is added, before the builder has handed it its buttons.
        if (continueButton is null)
            return;
        continueButton.Interactable = true;
        noAdsButton.SceneObject.SetActive(!PlayerData.NoAdsPurchased && GameManager.Instance?.HuaweiIAP != true);
        continueButton.Clicked += ContinueButtonClick;
        shopButton.Clicked += OnShopButtonClick;
        leaderBoardButton.Clicked += LeaderBoardButtonClick;
        dailyRewardButton.Clicked += DailyRewardButtonClick;
        noAdsButton.Clicked += NoAdsControl;
        foreach (var pin in trailPoints.Values.Append(loopBackPinTrail))
            pin.pinView.Clicked += PinClicked;
        ShopControls.NoAdsBought.Subscribe(OnNoAdsBought);
        PulseNoAds();
    }

    protected override void OnDisable()
    {
        if (continueButton is null)
            return;
        continueButton.Clicked -= ContinueButtonClick;
        shopButton.Clicked -= OnShopButtonClick;
        leaderBoardButton.Clicked -= LeaderBoardButtonClick;
        dailyRewardButton.Clicked -= DailyRewardButtonClick;
        noAdsButton.Clicked -= NoAdsControl;
        foreach (var pin in trailPoints.Values.Append(loopBackPinTrail))
            pin.pinView.Clicked -= PinClicked;
        ShopControls.NoAdsBought.Unsubscribe(OnNoAdsBought);
        // The map's own tweens only: the fade that hides it may still be running.
        World.Tweens.Kill(noAdsButton.SceneObject);
        if (_noAdsGraphic is not null)
            World.Tweens.Kill(_noAdsGraphic);
        foreach (var pin in trailPoints.Values.Append(loopBackPinTrail))
            World.Tweens.Kill(pin.highlight.Transform);
        // The shop's turntable must not stay up once the map it was opened from has gone.
        if (UIModule.Instance?.Get<ShopViewModel>()?.View?.StorePlayerObject is { } stage)
            stage.SceneObject.SetActive(false);
    }

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);

    private static bool HasLootBox(int level) => LootBoxManager.Instance?.HasLootBox(level) ?? false;

    private IEnumerator FillTrail()
    {
        yield return Wait.RealSeconds(0.5f);
        int n = PinCount;
        if (n > 0 && trailPoints.TryGetValue(playedLevel % n, out var target))
        {
            if (playedLevel / n > 0 && playedLevel % n == 0)
                SetHighlightState(loopBackPinTrail, false, false);
            float step = target.indicators.Count == 0 ? 0f : 1f / target.indicators.Count;
            foreach (var dot in target.indicators)
            {
                dot.State = true;
                yield return Wait.RealSeconds(step);
            }

            SetHighlightState(target, true, true);
        }

        ShowButtons();
    }

    private void ShowButtons()
    {
        shopButton.SceneObject.SetActive(true);
        leaderBoardButton.SceneObject.SetActive(true);
        AnnounceLeague();

        var tweens = World.Tweens;
        tweens.Scale(leaderBoardButton.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        shopButton.Transform.LocalScale = Vector3.Zero;
        tweens.Scale(shopButton.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        continueButton.SceneObject.SetActive(true);
        continueButton.Transform.LocalScale = Vector3.Zero;
        tweens.Scale(continueButton.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => IsSettled = true);
    }

    /// <summary>Announces a league the map has not announced yet, once and for a few seconds; otherwise keeps the announcement down.</summary>
    private void AnnounceLeague()
    {
        int league = PlayerData.LeagueData;
        if (PlayerData.LastLeagueData == league)
        {
            OnRankShow(true, false);
            return;
        }

        if (rankIndText is not null && UIModule.Instance?.Get<LeaderBoardViewModel>()?.allLeagues.GetValueOrDefault(league) is { } item)
            rankIndText.Text = item.leagueName.ToUpperInvariant();
        PlayerData.LastLeagueData = league;
        if (!PlaceLeagueToast())
        {
            // A window too small for it anywhere clear of the pins: the league button's emblem tells it.
            OnRankShow(true, false);
            return;
        }

        OnRankShow(false, true);
        if (_leagueToast is { IsRunning: true })
            StopRoutine(_leagueToast);
        _leagueToast = StartRoutine(PutLeagueAwayLater());
    }

    /// <summary>
    /// Puts the announcement on the map where it is in view now, clear of every pin (with its ring and
    /// marks), trail dot and the start flag, and of the buttons along the screen's edges, as near the next
    /// pin as it fits. False when nowhere fits.
    /// </summary>
    private bool PlaceLeagueToast()
    {
        if (rankIndAnimator?.SceneObject.GetComponent<RectTransform>() is not { } toast || mapScrollRect.Content is not { } content
            || SceneObject.GetComponent<RectTransform>() is not { } screen || content.Rect.Width <= 0f)
            return false;
        var map = content.ScreenRect;
        float scale = map.Width / content.Rect.Width;
        var taken = new List<Rect>();
        foreach (var pin in trailPoints.Values.Append(loopBackPinTrail))
        {
            if (pin.pinView.SceneObject.ActiveInHierarchy)
                taken.Add(pin.pinView.RectTransform.ScreenRect.Grown(PinClearance * scale));
            foreach (var dot in pin.indicators)
            {
                if (dot.SceneObject.ActiveInHierarchy)
                    taken.Add(dot.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Grown(DotClearance * scale));
            }
        }

        if (startMarker is { ActiveInHierarchy: true } start)
            taken.Add(start.GetComponent<RectTransform>()!.ScreenRect.Grown(DotClearance * scale));
        var view = screen.ScreenRect;
        var covered = mapScrollRect.Covered;
        var area = new Rect(
            view.X + ToastSideClearance * scale,
            view.Y + covered.Top * scale,
            view.Width - 2f * ToastSideClearance * scale,
            view.Height - (covered.Top + covered.Bottom) * scale);
        var near = trailPoints.TryGetValue(playedLevel % Math.Max(1, PinCount), out var next) ? next.pinView.RectTransform.ScreenRect.Center : view.Center;
        if (FreeSpot.Nearest(area, LeagueToastSize * scale, taken, near, 20f * scale) is not { } spot)
            return false;
        toast.AnchoredPosition = (spot - new Vector2(map.Center.X, map.Y)) / scale;
        return true;
    }


    // It is a toast: it goes after a while, though it never lies over a pin.
    private IEnumerator PutLeagueAwayLater()
    {
        yield return Wait.RealSeconds(LeagueToastSeconds);
        OnRankShow(false, false);
    }

    /// <summary>The remove-ads button breathes between its size and this share of it.</summary>
    public const float NoAdsPulseScale = 0.6f;

    private void PulseNoAds()
    {
        var target = noAdsButton.SceneObject;
        var tweens = World.Tweens;
        _noAdsGraphic ??= noAdsButton.TargetGraphic;
        var green = Theme.Default.Success;
        tweens.Kill(target);
        if (_noAdsGraphic is { } graphic)
        {
            tweens.Kill(graphic);
            graphic.Color = new Color(0.75f, 0.75f, 0.75f, 1f);
            tweens.Color(graphic, () => graphic.Color, c => graphic.Color = c, green, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        }

        target.Transform.LocalScale = Vector3.One;
        tweens.Scale(target.Transform, NoAdsPulseScale, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
    }

    private void OnNoAdsBought(bool success)
    {
        if (success)
            noAdsButton.SceneObject.SetActive(false);
    }

    /// <summary>Works out each pin's scroll from where it stands, so it shows in the middle of the window as it is now.</summary>
    private void RefreshScrolls()
    {
        if (mapScrollRect.Content is not { } content || mapScrollRect.Viewport is not { } viewport)
            return;
        float travel = content.Rect.Height - viewport.Rect.Height;
        foreach (var pin in trailPoints.Values.Append(loopBackPinTrail))
        {
            float middle = pin.pinView.RectTransform.AnchoredPosition.Y;
            pin.scroll = travel <= 0f ? 0f : Math.Clamp((middle - viewport.Rect.Height * 0.5f) / travel, 0f, 1f);
        }
    }
}
