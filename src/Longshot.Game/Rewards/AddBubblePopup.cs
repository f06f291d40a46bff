using Longshot.Engine;
using Longshot.Engine.Timers;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Pacing;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Rewards;

/// <summary>
/// The offer of extra rounds at the start of a level: a rewarded video gives three more rounds in the
/// rifle. An interstitial is asked for one second after it opens, unless it is closed first. The
/// advert pacing table says from which level it is offered, and after how many declines (closed, or
/// passed over by raising the scope) it rests until the next launch.
/// </summary>
public sealed class AddBubblePopup : RewardPanel
{
    protected override Button? BackButton => CloseBtn;

    public const int VideoRounds = 3;

    private static readonly WorldLocal<AddBubblePopup> s_instance = new();

    // Per launch, not per popup: a rebuilt game scene must not offer it afresh.
    private static readonly WorldLocal<Declines> s_declines = new();

    private UIManager? _ui;
    private AdPacingTable? _table;

    public Button? VideoBtn { get; set; }

    public Button? CloseBtn { get; set; }

    public Button? ShopBtn { get; set; }

    public static AddBubblePopup? instance => s_instance.Value;

    /// <summary>Rounds granted by the last video.</summary>
    public int AddBubbles { get; set; }

    /// <summary>True asks the rifle to add <see cref="AddBubbles"/> rounds to its clip.</summary>
    public Subject<bool> IsNeedAddBubbles { get; } = new(false);

    /// <summary>The pending one-second timer of the interstitial.</summary>
    public TimerHandle? mDelayUnrix { get; private set; }

    /// <summary>How many times the offer has been shown.</summary>
    public int ShowCount { get; private set; }

    // A small card beside the play at the start of a level: it may be passed over, so the level runs on.
    public override bool PausesGame => false;

    // The game brings it up at the start of a level: it waits for a result or reward that is up.
    public override bool IsExclusive => true;

    /// <summary>Offers taken down unanswered in this launch.</summary>
    public static int DeclinedThisLaunch => s_declines.Value?.Count ?? 0;

    /// <summary>Whether the level of 0-based index <paramref name="levelIndex"/> starts with the offer.</summary>
    public bool IsDue(int levelIndex)
    {
        var table = Table;
        return levelIndex + 1 >= table.extraRoundsFromLevel && DeclinedThisLaunch < table.extraRoundsDeclinesPerLaunch;
    }

    public void Show()
    {
        if (WaitsItsTurn(Show))
            return;
        ShowCount++;
        _ui = World.FindObjectOfType<UIManager>();
        IsNeedAddBubbles.Value = false;
        AddBubbles = 0;
        Activate();
        mDelayUnrix?.Dispose();
        mDelayUnrix = World.Timers.Timer(1f, () => AdControl.Instance.ShowIntAd("game_sy", null, null), realTime: true).AddTo(this);
    }

    public void Hide()
    {
        mDelayUnrix?.Dispose();
        mDelayUnrix = null;
        Deactivate();
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        if (VideoBtn is not null)
            VideoBtn.Clicked += OnVideo;
        if (CloseBtn is not null)
            CloseBtn.Clicked += Decline;
        if (ShopBtn is not null)
            ShopBtn.Clicked += OnShop;
        SceneObject.SetActive(false);
    }

    private AdPacingTable Table => _table ??= AdPacingTable.Load(World);

    // Raising the scope passes the offer over; the card would stand in the way of the aim.
    protected override void LateUpdate()
    {
        if (_ui?.IsAiming == true)
            Decline();
    }

    private void Decline()
    {
        if (!IsShown)
            return;
        (s_declines.Value ??= new Declines()).Count++;
        Hide();
    }

    private void OnVideo() => AdControl.Instance.ShowRwAd("video", OnWatched, null, null);

    private void OnWatched()
    {
        AddBubbles = VideoRounds;
        // Heard by the rifle, which adds the rounds to its clip and shows them.
        IsNeedAddBubbles.Value = true;
        Hide();
    }

    private sealed class Declines
    {
        public int Count;
    }

    private static void OnShop() => UIManager.Instance?.ShowShopPopup(null);
}
