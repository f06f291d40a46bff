using Longshot.Engine;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Ads;

/// <summary>
/// Receives the host's answers, by message name, on an object that survives scene loads, and routes
/// them to <see cref="AndroidControl"/>. Only the names in its table are taken; anything else, or an
/// answer whose argument does not fit its message, is logged and ignored.
/// </summary>
public sealed class AndroidHelper : Component, IHostMessageReceiver
{
    /// <summary>The name of the object the host addresses its answers to.</summary>
    public const string ObjectName = "AndroidHelper";

    /// <summary>Longest argument an answer may carry; a longer one is taken for garbage.</summary>
    public const int MaxArgumentLength = 4096;

    private static readonly WorldLocal<Box> s_noAd = new();

    private readonly Dictionary<string, Action> _plain;
    private readonly Dictionary<string, Action<string>> _withInfo;

    public AndroidHelper()
    {
        _plain = new()
        {
            ["AdCompleteCallback"] = AdCompleteCallback,
            ["VideoErrorCallback"] = VideoErrorCallback,
            ["AdCloseCallback"] = AdCloseCallback,
            ["AdSkipCallback"] = AdSkipCallback,
            ["AdIntCompleteCallback"] = AdIntCompleteCallback,
            ["AdErrorCallback"] = AdErrorCallback,
            ["AdIntCloseCallback"] = AdIntCloseCallback,
            ["AdReadyCallback"] = AdReadyCallback,
            ["AdNoAdCallback"] = AdNoAdCallback,
            ["AdBuySucCallback"] = AdBuySucCallback,
            ["NoConfigCallback"] = NoConfigCallback,
            ["AdCompleteGameAwake"] = AdCompleteGameAwake,
        };
        _withInfo = new()
        {
            ["IntAdExtraParamsCallback"] = IntAdExtraParamsCallback,
            ["CallBackAdMessage"] = CallBackAdMessage,
            ["DynamicInfoCallback"] = DynamicInfoCallback,
            ["ConfigInfoCallback"] = ConfigInfoCallback,
            ["GetEdition"] = GetEdition,
            ["GetAndroidId"] = GetAndroidId,
        };
    }

    /// <summary>The host said this player gets no adverts.</summary>
    public static bool m_isNoAd
    {
        get => s_noAd.Value?.Value ?? false;
        set => (s_noAd.Value ??= new Box()).Value = value;
    }

    private static AndroidControl Control => AndroidControl.instance;

    /// <summary>The helper of this world, made on its persistent object when there is none yet.</summary>
    public static AndroidHelper Ensure()
    {
        var world = World.Current ?? throw new InvalidOperationException("The advert bridge needs a world.");
        if (world.Find(ObjectName)?.GetComponent<AndroidHelper>() is { } existing)
            return existing;
        var holder = world.Spawn(ObjectName);
        holder.DontDestroyOnLoad();
        return holder.AddComponent<AndroidHelper>();
    }

    public bool Receive(string method, string argument)
    {
        if (_plain.TryGetValue(method, out var plain))
        {
            if (!string.IsNullOrEmpty(argument))
            {
                this.LogWarning($"Host message {method} takes no argument but came with '{Clip(argument)}'; ignored.");
                return true;
            }

            plain();
            return true;
        }

        if (_withInfo.TryGetValue(method, out var withInfo))
        {
            if (argument.Length > MaxArgumentLength || argument.Contains('\0'))
            {
                this.LogWarning($"Host message {method} came with an unreadable argument ({argument.Length} characters); ignored.");
                return true;
            }

            withInfo(argument);
            return true;
        }

        this.LogWarning($"Unknown host message '{Clip(method)}'; ignored.");
        return true;
    }

    protected override void Update() => Control.CheckRewardedTimeout(World);

    public void AdCompleteCallback() => Control.OnRewardedComplete();

    public void VideoErrorCallback() => Control.OnRewardedError();

    public void AdCloseCallback() => Control.AdCloseCallback?.Invoke();

    public void AdSkipCallback()
    {
        this.LogInfo("AndroidControl call Fail");
        Control.AdSkipCallback?.Invoke();
    }

    public void AdIntCompleteCallback()
    {
        this.LogInfo("AndroidControl call succ");
        Control.OnInterstitialComplete();
    }

    // Not cleared: a later stray error message runs the interstitial's failure callback again.
    public void AdErrorCallback() => Control.AdInitErrorCallback?.Invoke();

    public void AdIntCloseCallback()
    {
    }

    public void AdReadyCallback() => Control.AdReadyCallback?.Invoke();

    public void AdNoAdCallback()
    {
        m_isNoAd = true;
        Control.AdNoAdCallback?.Invoke();
    }

    public void AdBuySucCallback() => Control.AdBuySucCallback?.Invoke();

    public void IntAdExtraParamsCallback(string info)
    {
        this.LogInfo("AndroidControl call succ");
        Control.AdIntExtraParamsCallback?.Invoke(info);
        Control.GerExcString(info);
    }

    public void CallBackAdMessage(string message)
    {
        Control.GerExcString(message);
        this.LogInfo("执行回调" + message);
    }

    public void DynamicInfoCallback(string info) => Control.DynamicInfoCallback?.Invoke(info);

    public void ConfigInfoCallback(string info) => Control.ConifgInfoCallback?.Invoke(info);

    public void NoConfigCallback() => Control.NoConfigCallback?.Invoke();

    public void GetEdition(string info) => Control.EditionCallBack?.Invoke(info);

    public void GetAndroidId(string info) => Control.AdAndroidId?.Invoke(info);

    public void AdCompleteGameAwake()
    {
    }

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private sealed class Box
    {
        public bool Value;
    }
}
