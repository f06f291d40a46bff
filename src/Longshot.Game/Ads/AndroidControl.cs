using Longshot.Engine;

namespace Longshot.Game.Ads;

/// <summary>
/// Makes the calls on the host by name and keeps the callback slots that the host's answers complete.
/// Each slot holds one pending request: a new request of the same kind overwrites the callback.
/// </summary>
public sealed class AndroidControl
{
    public delegate void Callback();

    public delegate void Callback2(string info);

    /// <summary>Real seconds a rewarded video may go unanswered before it counts as failed.</summary>
    public const float DefaultRewardedAnswerTimeout = 60f;

    private static readonly WorldLocal<AndroidControl> s_instance = new();

    public bool m_IsInit;
    public Callback? AdBuySucCallback;
    public Callback? AdNoAdCallback;
    public Callback? AdCompleteCallback;
    public Callback? AdIntCompleteCallback;
    public Callback? AdSkipCallback;
    public Callback? AdCloseCallback;
    public Callback? AdErrorCallback;
    public Callback? AdInitErrorCallback;
    public Callback? AdReadyCallback;
    public Callback? AdNoReadyCallback;
    public Callback2? AdIntExtraParamsCallback;
    public Callback2? AdAndroidId;
    public Callback2? DynamicInfoCallback;
    public Callback2? ConifgInfoCallback;
    public Callback? NoConfigCallback;
    public Callback2? EditionCallBack;
    public string serverMessage = "";
    public Callback? AdSetServerMessageback;
    public Callback? AdSetServerMessagebackError;

    private double? _rewardedAskedAt;

    public static AndroidControl instance => s_instance.Value ??= new AndroidControl();

    /// <summary>Whether a host is attached; without one every call is skipped.</summary>
    public static bool HasHost => World.Current?.Host.IsAttached ?? false;

    /// <summary>
    /// A host that never answers a rewarded video would leave its caller waiting for good; after this
    /// many real seconds the video counts as failed and a late answer finds nothing to complete.
    /// </summary>
    public float RewardedAnswerTimeout { get; set; } = DefaultRewardedAnswerTimeout;

    /// <summary>A rewarded video has been asked for and neither its completion nor its failure has come.</summary>
    public bool IsRewardedPending => _rewardedAskedAt is not null;

    public void Init() => m_IsInit = true;

    /// <summary>Calls the host method with the arguments as they are (strings, ints, longs).</summary>
    public static void Call(string method, params object?[] arguments)
    {
        if (World.Current is { Host.IsAttached: true } world)
            world.Host.Call(method, arguments);
    }

    public void ShowIntAd(string id, Callback? succ, Callback? fail)
    {
        AdIntCompleteCallback = succ;
        AdInitErrorCallback = fail;
        CallWithId("showIntAd", id);
    }

    public void ShowRwAd(string id, Callback? complete, Callback? close, Callback? fail)
    {
        AdCompleteCallback = complete;
        AdCloseCallback = close;
        AdErrorCallback = fail;
        _rewardedAskedAt = World.Current?.Time.UnscaledTime;
        if (HasHost)
            AndroidHelper.Ensure();
        CallWithId("showRwAd", id);
    }

    public void GetAdIntExtraParams(string id, Callback2? succ)
    {
        AdIntExtraParamsCallback = succ;
        CallWithId("GetExtraParams", id);
    }

    public void GetServerMessage(string poisitonName, Callback? succ, Callback? fail)
    {
        AdSetServerMessageback = succ;
        AdSetServerMessagebackError = fail;
        if (HasHost)
            AndroidHelper.Ensure();
        Call("GetExtraParams", poisitonName);
    }

    public void GetConfigParams(Callback2? succ)
    {
        ConifgInfoCallback = succ;
        Call("GetDynamicConfig");
    }

    public void GetAdIntDynamicParams(Callback2? succ)
    {
        DynamicInfoCallback = succ;
        Call("GetDynamicInfo");
    }

    public void GetAdIntDynamicParams2(Callback2? succ)
    {
        DynamicInfoCallback = succ;
        Call("GetDynamicInfo2");
    }

    public void GetConfigUrlParams(Callback2? succ, Callback? fail)
    {
        ConifgInfoCallback = succ;
        NoConfigCallback = fail;
        Call("GetDynamicUrl");
    }

    public void GetAndroidID(Callback2? complete)
    {
        AdAndroidId = complete;
        AdErrorCallback = null;
        Call("GetAndroidId");
    }

    public void GetEdition(Callback2? complete)
    {
        EditionCallBack = complete;
        AdErrorCallback = null;
        Call("GetEdition");
    }

    public void CallAndroidFunc(string funcName, string para, Callback? ready)
    {
        AdReadyCallback = ready;
        AdErrorCallback = null;
        Call(funcName, para);
    }

    public void CallAndroidStartMissionFunc(string funcName, string para) => Call(funcName, para);

    public void CallAndroidEndMissionFunc(string funcName, string para, bool isWin, string failPara) =>
        Call(funcName, para, isWin, failPara);

    public void CallAndroidUseToolsFunc(string funcName, string para) => Call(funcName, para);

    public void CallAndroidNoAdFunc(string funcName, string para, Callback? noad)
    {
        AdNoAdCallback = noad;
        if (HasHost)
            Call(funcName, para);
        else
            noad?.Invoke();
    }

    public void CallAndroidBuyFunc(string funcName, string para, Callback? noad)
    {
        AdBuySucCallback = noad;
        if (HasHost)
            Call(funcName, para);
        else
            noad?.Invoke();
    }

    /// <summary>A vibration of <paramref name="val"/> milliseconds: the pattern (0, val), not repeated.</summary>
    public void PlayShock(long val) => Call("StartShock", new long[] { 0, val }, -1);

    // Answers from the host, routed here by the helper component.

    // A rewarded request ends once: its completion also forgets its failure, and the other way round,
    // so a host that reports an error after the reward cannot take the reward back.
    internal void OnRewardedComplete()
    {
        _rewardedAskedAt = null;
        var callback = AdCompleteCallback;
        AdCompleteCallback = null;
        if (callback is not null)
            AdErrorCallback = null;
        callback?.Invoke();
    }

    internal void OnRewardedError()
    {
        _rewardedAskedAt = null;
        var callback = AdErrorCallback;
        AdErrorCallback = null;
        if (callback is not null)
            AdCompleteCallback = null;
        callback?.Invoke();
    }

    internal void OnInterstitialComplete()
    {
        var callback = AdIntCompleteCallback;
        AdIntCompleteCallback = null;
        callback?.Invoke();
    }

    /// <summary>Gives up on a rewarded video the host has left unanswered for too long.</summary>
    internal void CheckRewardedTimeout(World world)
    {
        if (_rewardedAskedAt is not { } askedAt || world.Time.UnscaledTime - askedAt < RewardedAnswerTimeout)
            return;
        world.Log.Warning($"[AndroidControl]: the host gave no answer to a rewarded video in {RewardedAnswerTimeout:0} s; it counts as failed.");
        AdCompleteCallback = null;
        OnRewardedError();
    }

    /// <summary>The extra-params answer: a non-empty one completes the pending request, an empty one fails it.</summary>
    internal void GerExcString(string message)
    {
        var log = World.Current?.Log;
        log?.Info(message + "??????" + AdSetServerMessageback?.Method.Name);
        if (!string.IsNullOrEmpty(message))
        {
            if (AdSetServerMessageback is not { } succ)
                return;
            serverMessage = message;
            AdSetServerMessageback = null;
            AdSetServerMessagebackError = null;
            succ();
            log?.Info("回调执行完毕" + serverMessage);
            return;
        }

        log?.Info("没有取到数据 执行弹广告");
        var fail = AdSetServerMessagebackError;
        AdSetServerMessagebackError = null;
        AdSetServerMessageback = null;
        fail?.Invoke();
        log?.Info("没有取到数据 执行结束");
    }

    private static void CallWithId(string method, string id)
    {
        if (string.IsNullOrEmpty(id))
            Call(method);
        else
            Call(method, id);
    }
}
