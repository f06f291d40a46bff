using Longshot.Engine;
using Longshot.Engine.Timers;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Rewards;

/// <summary>
/// The reward popup: shows a won prize (the wheel's, the daily reward's) and pays it when the player
/// closes it. A message advert shows beside it, and an interstitial is asked for one second after it
/// opens, unless it is closed before then.
/// </summary>
public sealed class QiandaoReward : RewardPanel
{
    protected override Button? BackButton => CloseBtn;

    private static readonly WorldLocal<QiandaoReward> s_instance = new();

    public Button? CloseBtn { get; set; }

    public Image? Icon { get; set; }

    public Label? RewardNumText { get; set; }

    public static QiandaoReward? instance => s_instance.Value;

    /// <summary>Runs once when the popup closes; cleared as it runs.</summary>
    public Action? ClickCloseCall { get; set; }

    /// <summary>The pending one-second timer of the interstitial.</summary>
    public TimerHandle? mDis_Showinit { get; private set; }

    /// <summary>Shows <paramref name="icon"/> and "+num" (no number when <paramref name="num"/> is 0 or less); <paramref name="call"/> pays on close.</summary>
    public void Show(Texture? icon, int num, Action? call)
    {
        ClickCloseCall = call;
        Activate();
        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
        mDis_Showinit?.Dispose();
        mDis_Showinit = World.Timers.Timer(1f, () => AdControl.Instance.ShowIntAd("game_jl", null, null), realTime: true).AddTo(this);
        if (Icon is not null)
            Icon.Texture = icon;
        if (RewardNumText is null)
            return;
        RewardNumText.SceneObject.SetActive(num > 0);
        if (num > 0)
            RewardNumText.Text = UI.Numbers.Signed(num);
    }

    public void Hide()
    {
        Deactivate();
        // Closing within the first second keeps the interstitial from showing.
        mDis_Showinit?.Dispose();
        mDis_Showinit = null;
        AdControl.Instance.HideMessageAd();
    }

    protected override void Awake()
    {
        s_instance.Value = this;
        if (CloseBtn is not null)
            CloseBtn.Clicked += OnClose;
        SceneObject.SetActive(false);
    }

    private void OnClose()
    {
        var call = ClickCloseCall;
        ClickCloseCall = null;
        call?.Invoke();
        Hide();
    }
}
