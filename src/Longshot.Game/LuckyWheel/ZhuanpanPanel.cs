using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Timers;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Ads;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.LuckyWheel;

/// <summary>
/// The lucky wheel: six wedges, one free spin per period of the day (from midnight, 12:00 and 18:00),
/// otherwise a spin for a rewarded video. A spin turns the wheel for three seconds onto the drawn
/// wedge, then offers its prize through the reward popup. Whether the spin is free survives restarts
/// under "ZHUANPAN_DATA".
/// </summary>
public sealed partial class ZhuanpanPanel : RewardPanel
{
    protected override Button? BackButton => Closebtn;

    public const string SaveKey = "ZHUANPAN_DATA";

    public const float SpinSeconds = 3f;

    /// <summary>Whole turns the wheel makes before it settles on the drawn wedge.</summary>
    public const int SpinTurns = 5;

    private static readonly WorldLocal<ZhuanpanPanel> s_instance = new();

    private ZhuanpanData? mZhuanpanData;

    public Button? Closebtn { get; set; }

    public Button? ClickBtn { get; set; }

    /// <summary>The wheel that turns.</summary>
    public Transform? RotationTrans { get; set; }

    /// <summary>The six wedges in id order: wedge i has id i + 1 and children "icon" and "num".</summary>
    public Transform[] AllInfosTrans { get; set; } = [];

    public Label? RemainTimeText { get; set; }

    /// <summary>Shown while the next spin costs a video.</summary>
    public SceneObject? VideoIcon { get; set; }

    /// <summary>Seconds until the next free period, updated every second.</summary>
    public Subject<int> RemainUpdateTime { get; } = new(0);

    public Dictionary<int, Info> mDic_id_info { get; } = new(WheelTable.WedgeCount);

    public Data GetData { get; private set; } = new();

    public static ZhuanpanPanel? instance => s_instance.Value;

    /// <summary>The wheel's prizes.</summary>
    public WheelTable Table { get; set; } = WheelTable.Default();

    private TimeProvider? _clock;
    private Random? _random;

    /// <summary>The local clock of the periods; tests put a manual one here.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    /// <summary>Draws the wedge and the coins; tests seed it.</summary>
    public Random Random
    {
        get => _random ?? World.Random.Stream("wheel");
        set => _random = value;
    }

    /// <summary>The id of the wedge the last spin drew (0 before any).</summary>
    public int LastRewardId { get; private set; }

    /// <summary>A spin is turning the wheel.</summary>
    public bool IsSpinning { get; private set; }

    public ZhuanpanData? GetZhuanpanData => mZhuanpanData ??= GetComponent<ZhuanpanData>();

    private DateTime Now => Clock.GetLocalNow().DateTime;

    private static TopBarModel? TopBar => UIModule.Instance?.Get<TopBarViewModel>()?.Model;

    public void Show() => Activate();

    public void Hide() => Deactivate();

    /// <summary>Saves the free-spin state whole under <see cref="SaveKey"/>.</summary>
    public void SaveData() => World.SaveGames.Save(SaveKey, GetData);

    protected override void Awake()
    {
        s_instance.Value = this;
        for (int i = 0; i < AllInfosTrans.Length; i++)
        {
            var item = AllInfosTrans[i];
            mDic_id_info[i + 1] = new Info(item, Child<Image>(item, "icon"), Child<Label>(item, "num"));
        }

        KeepLabelsUpright();
        InitData();
        AutoCheckFreeTime();
        if (Closebtn is not null)
            Closebtn.Clicked += Hide;
        if (ClickBtn is not null)
            ClickBtn.Clicked += OnClickBtn;
        SceneObject.SetActive(false);
    }

    protected override void LateUpdate() => KeepLabelsUpright();

    /// <summary>
    /// Turns each wedge's label and picture half a turn while they sit on the lower half of the wheel, so
    /// they never read upside down wherever the wheel stops.
    /// </summary>
    public void KeepLabelsUpright()
    {
        float wheel = RotationTrans?.LocalEulerAngles.Z ?? 0f;
        foreach (var info in mDic_id_info.Values)
        {
            float turn = UprightTurn(wheel + info.Item.LocalEulerAngles.Z);
            if (info.Num is not null)
                info.Num.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            if (info.Icon is not null)
                info.Icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        }
    }

    /// <summary>The half turn (180) that rights a wedge turned past a quarter either way, else 0.</summary>
    public static float UprightTurn(float wedgeDegrees) => MathF.Abs(MathUtil.DeltaAngle(0f, wedgeDegrees)) > 90f ? 180f : 0f;

    private static T? Child<T>(Transform item, string name)
        where T : Component =>
        item.Children.FirstOrDefault(c => c.SceneObject.Name == name)?.SceneObject.GetComponent<T>();

    private void InitData() => GetData = World.SaveGames.Load<Data>(SaveKey) ?? new Data { IsFree = true, LastUpdateTime = DateTime.MinValue };

    private void AutoCheckFreeTime()
    {
        RefreshIfDue(Now);
        CheckClickState();
        World.Timers.Interval(1f, Tick, realTime: true).AddTo(SceneObject);
        RemainUpdateTime.Subscribe(OnRemainUpdateTime);
    }

    /// <summary>A new period since the last refresh brings the free spin; the refresh itself is not saved.</summary>
    private bool RefreshIfDue(DateTime now)
    {
        if (!FreeSpinPeriods.IsRefreshDue(GetData.LastUpdateTime, now))
            return false;
        GetData.IsFree = true;
        GetData.LastUpdateTime = now;
        return true;
    }

    private void Tick()
    {
        var now = Now;
        if (RefreshIfDue(now))
        {
            CheckClickState();
            OnRemainUpdateTime(false, RemainUpdateTime.Value);
            return;
        }

        RemainUpdateTime.Value = FreeSpinPeriods.SecondsToNextPeriod(now);
    }

    private void CheckClickState() => VideoIcon?.SetActive(!GetData.IsFree);

    private void OnRemainUpdateTime(bool init, int seconds)
    {
        if (RemainTimeText is null)
            return;
        RemainTimeText.Text = GetData.IsFree ? "" : FreeSpinPeriods.Countdown(seconds);
    }

    private void OnClickBtn()
    {
        if (IsSpinning)
            return;
        if (GetData.IsFree)
        {
            ClickBtnLogic();
            return;
        }

        // Only a watched video spins; a closed or failed one leaves the wheel as it is.
        AdControl.Instance.ShowRwAd("video_zp", ClickBtnLogic, null, null);
    }

    private void ClickBtnLogic()
    {
        if (IsSpinning)
            return;
        int id = GetRewardID();
        LastRewardId = id;
        if (ClickBtn is not null)
            ClickBtn.Interactable = false;
        if (RotationTrans is null || !mDic_id_info.TryGetValue(id, out var info))
            return;

        IsSpinning = true;
        var wedge = info.Item.LocalEulerAngles;
        // Started from within one turn, so every spin makes its five turns, not only the first.
        var start = RotationTrans.LocalEulerAngles;
        RotationTrans.LocalEulerAngles = start with { Z = ((start.Z % 360f) + 360f) % 360f };
        var target = new Vector3(-wedge.X, -wedge.Y, -360f * SpinTurns - wedge.Z);
        World.Tweens.LocalRotate(RotationTrans, target, SpinSeconds, RotateMode.Beyond360)
            .SetEase(Ease.InOutCubic)
            .SetUpdate(true)
            .OnComplete(() => OnSpinEnd(id));
    }

    private void OnSpinEnd(int id)
    {
        IsSpinning = false;
        if (GetData.IsFree)
        {
            GetData.IsFree = false;
            SaveData();
            CheckClickState();
            OnRemainUpdateTime(false, FreeSpinPeriods.SecondsToNextPeriod(Now));
        }

        if (ClickBtn is not null)
            ClickBtn.Interactable = true;
        this.LogError("转盘完成:" + id);
        GiveReward(id);
    }

    /// <summary>
    /// Draws a wedge: 70 in 100 the small coins, 24 the large coins, 3 the skin and 3 the first rifle; an
    /// item already owned passes to the next one, and with all owned to the large coins.
    /// </summary>
    public int GetRewardID()
    {
        int r = Random.Next(0, 100);
        var data = GetZhuanpanData;
        if (r <= 2 && data is not null && !data.SkipIsUnlock)
            return 4;
        if (r <= 5)
        {
            if (data is not null && !data.QianData1IsUnlock)
                return 2;
            if (data is not null && !data.QianData2IsUnlock)
                return 5;
            return LargeCoins();
        }

        return r <= 29 ? LargeCoins() : 1;
    }

    private int LargeCoins() => Random.Next(0, 2) == 0 ? 3 : 6;

    /// <summary>Offers the prize of a wedge through the reward popup; ids outside 1..6 give nothing.</summary>
    public void GiveReward(int id)
    {
        if (Table.Wedge(id) is not { } wedge)
            return;
        var popup = QiandaoReward.instance;
        if (wedge.prize == WheelPrize.Coins)
        {
            int amount = Random.Next(wedge.min, wedge.max + 1);
            var icon = mDic_id_info.TryGetValue(id, out var info) ? info.Icon?.Texture : null;
            Offer(popup, icon, amount, () => PayCoins(amount));
            return;
        }

        var item = GetZhuanpanData?.ItemOf(wedge.prize);
        Offer(popup, item?.thumbnail, 0, () => Unlock(wedge.prize));
    }

    // Without a popup in the scene the prize is paid at once rather than lost.
    private static void Offer(QiandaoReward? popup, Texture? icon, int amount, Action claim)
    {
        if (popup is null)
            claim();
        else
            popup.Show(icon, amount, claim);
    }

    private static void PayCoins(int amount)
    {
        PlayerData.AddCoins(amount);
    }

    private void Unlock(WheelPrize prize)
    {
        var data = GetZhuanpanData;
        switch (prize)
        {
            case WheelPrize.QianData1:
                data?.UnlockQian1();
                break;
            case WheelPrize.QianData2:
                data?.UnlockQian2();
                break;
            case WheelPrize.Skip:
                data?.UnlockSkip();
                break;
        }
    }
}
