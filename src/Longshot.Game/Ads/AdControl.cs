using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Ads.Tally;
using Longshot.Game.Startup;

namespace Longshot.Game.Ads;

/// <summary>
/// The game's one way to the host: interstitials, rewarded videos, the banner, message ads, the splash,
/// event reporting and host queries, each a call by method name. Without a host each request does what
/// a build without adverts should: a rewarded video grants its reward at once, an interstitial
/// completes at once, and the rest does nothing.
/// </summary>
public sealed partial class AdControl
{
    /// <summary>The distribution channel.</summary>
    public enum ADType
    {
        Oppo = 0,
        Vivo = 1,
        Xiaomi = 2,
        Huawei = 3,
    }

    /// <summary>The interstitial shown in place of a server-paced one.</summary>
    public const string FallbackInterstitial = "game_sltp";

    private static readonly WorldLocal<AdControl> s_instance = new();

    /// <summary>Re-armed by the resume hook; cleared whenever one of our own full-screen pages or ads shows, so returning from it shows no resume ad.</summary>
    public bool canAwake;

    /// <summary>When false every ad request succeeds at once with no host call; nothing turns it off.</summary>
    public bool isShowAd = true;

    private AdControl()
    {
        if (HasHost)
            AndroidHelper.Ensure();
    }

    public static AdControl Instance => s_instance.Value ??= new AdControl();

    public ADType MADType { get; set; }

    private static bool HasHost => AndroidControl.HasHost;

    private static AndroidControl Android => AndroidControl.instance;

    private static Log? Log => World.Current?.Log;

    public void ShowIntAd(string id, Action? succ, Action? fail)
    {
        canAwake = false;
        if (!isShowAd)
        {
            succ?.Invoke();
            return;
        }

        Log?.Info("播放插屏：" + id);
        if (!HasHost)
        {
            succ?.Invoke();
            return;
        }

        Android.ShowIntAd(id, succ is null ? null : () => succ(), fail is null ? null : () => fail());
    }

    /// <summary>Plays a rewarded video for the placement <paramref name="id"/> ("video", or "video_zp" for the wheel).</summary>
    public void ShowRwAd(string id, Action? complete, Action? close, Action? fail)
    {
        Log?.Info("广告:视频:" + id);
        canAwake = false;
        if (!isShowAd || !HasHost)
        {
            complete?.Invoke();
            return;
        }

        Android.ShowRwAd(id, complete is null ? null : () => complete(), close is null ? null : () => close(), fail is null ? null : () => fail());
    }

    public void ShowBanner()
    {
        if (isShowAd)
            AndroidControl.Call("showBanner");
    }

    public void HideBanner()
    {
        if (isShowAd)
            AndroidControl.Call("hideBanner");
    }

    /// <summary>A message ad at (<paramref name="x"/>, <paramref name="y"/>); the host answers nothing, so the callbacks never run from it.</summary>
    public void ShowMessageAd(string id, int x, int y, Action? succ, Action? close, Action? fail)
    {
        if (!isShowAd)
        {
            succ?.Invoke();
            return;
        }

        if (string.IsNullOrEmpty(id))
            AndroidControl.Call("showMessageAd");
        else
            AndroidControl.Call("showMessageAd", id, x, y);
    }

    public void HideMessageAd() => AndroidControl.Call("hideMessageAd");

    public void SetMessageAdWithDP(int x, int y)
    {
        if (isShowAd)
            AndroidControl.Call("setMessageAdSizeDP", x, y);
    }

    public void ShowSplash()
    {
        if (!isShowAd)
            return;
        Log?.Info("广告:开屏");
        AndroidControl.Call("showSplashAd");
    }

    public void ShowOpenOrInstallAppDialog()
    {
        if (isShowAd)
            AndroidControl.Call("showOpenOrInstallAppDialog");
    }

    public void ShowProtocol()
    {
        canAwake = false;
        if (isShowAd)
            AndroidControl.Call("showProtocol");
    }

    public void ShowUser()
    {
        canAwake = false;
        if (isShowAd)
            AndroidControl.Call("showUser");
    }

    /// <summary>Reports an event without a label to the host, then counts it in the local tally.</summary>
    public void SendEvent(string id)
    {
        if (isShowAd)
            AndroidControl.Call("umengOnEvent", id);
        UMCheck.SaveUmeng(id);
    }

    /// <summary>Reports an event with a label to the host, then counts it in the local tally.</summary>
    public void SendEvent(string id, string value)
    {
        if (isShowAd)
            AndroidControl.Call("umengOnEvent", id, value);
        UMCheck.SaveUmeng(id, value);
    }

    public void UMStatistics(string id, string? num)
    {
        if (!isShowAd)
            return;
        if (string.IsNullOrEmpty(num))
            AndroidControl.Call("UMOnEvent", id);
        else
            AndroidControl.Call("UMOnEvent", id, num);
    }

    public void MySendEvent(string levelID, string type, string completeTime) =>
        AndroidControl.Call("myOnEvent", levelID, type, completeTime);

    public void RYGameTime(long time) => AndroidControl.Call("ryGameTime", time);

    public void MyOnLogin() => AndroidControl.Call("myLogin");

    public void CallShake() => AndroidControl.Call("vibrate");

    public void Quit() => AndroidControl.Call("quit");

    public void GetAdIntExtraParams(string id, Action<string>? succ) =>
        Android.GetAdIntExtraParams(id, succ is null ? null : info => succ(info));

    public void GetServerMessage(string poisitonName, Action? succ, Action? fail) =>
        Android.GetServerMessage(poisitonName, succ is null ? null : () => succ(), fail is null ? null : () => fail());

    public void GetConfigParams(Action<string>? succ) => Android.GetConfigParams(succ is null ? null : info => succ(info));

    public void GetAdIntDynamicParams(Action<string>? succ)
    {
        if (!HasHost)
        {
            succ?.Invoke("10:10:10");
            return;
        }

        Android.GetAdIntDynamicParams(succ is null ? null : info => succ(info));
    }

    public void GetAdIntDynamicParams2(Action<string>? succ)
    {
        if (!HasHost)
        {
            succ?.Invoke("10:10:10");
            return;
        }

        Android.GetAdIntDynamicParams2(succ is null ? null : info => succ(info));
    }

    public void GetConfigUrlParams(Action<string>? succ, Action? fail)
    {
        if (!HasHost)
        {
            fail?.Invoke();
            return;
        }

        Android.GetConfigUrlParams(succ is null ? null : info => succ(info), fail is null ? null : () => fail());
    }

    public void GetAndroidID(Action<string>? complete, Action? close, Action? fail) =>
        Android.GetAndroidID(complete is null ? null : info => complete(info));

    public void GetEdition(Action<string>? complete, Action? close, Action? fail) =>
        Android.GetEdition(complete is null ? null : info => complete(info));

    /// <summary>The super-reward button asks for the edition and forgets any pending answer to it.</summary>
    public void GoSuper() => Android.GetEdition(null);

    public bool IsReadyVideo() => false;

    public void BugItem()
    {
    }

    public void GetAdInfo()
    {
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Level => GameInfo.Level;
}
