using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.Ads.Pacing;
using Longshot.Game.Persistence;

namespace Longshot.Desktop.Host;

/// <summary>
/// The program around the game on the desktop, in place of a phone's activity: it answers every host
/// method by name. Rewarded videos and interstitials show as house adverts over the game window, the
/// banner as a strip along the bottom and message ads as a card; readiness follows a simulated fill
/// rate; answers reach the game a moment later, on the main thread. The host, not the game, decides
/// what the player sees: interstitials are paced by the table "tables/adpacing", the banner shows only
/// on the map and the menus, and a request it declines is answered at once so the game goes on. Once
/// remove-ads is owned it shows no interstitial, banner or message ad (rewarded videos stay: the
/// player asks for those).
/// </summary>
public sealed partial class DesktopHost : IHost, IWorldSystem
{
    /// <summary>Every method the host knows, by name.</summary>
    public static readonly IReadOnlyList<string> Methods =
    [
        "showRwAd", "showIntAd", "showBanner", "hideBanner", "showMessageAd", "hideMessageAd", "setMessageAdSizeDP",
        "showSplashAd", "showOpenOrInstallAppDialog", "showProtocol", "showUser", "umengOnEvent", "UMOnEvent",
        "myOnEvent", "ryGameTime", "myLogin", "vibrate", "StartShock", "quit", "GetExtraParams", "GetDynamicConfig",
        "GetDynamicInfo", "GetDynamicInfo2", "GetDynamicUrl", "GetAndroidId", "GetEdition",
    ];

    private readonly List<PendingAnswer> _answers = [];
    private readonly Random _random;
    private readonly Stock _rewarded = new();
    private readonly Stock _interstitial = new();
    private HostBridge? _bridge;
    private HouseAdOverlay? _overlay;
    private AdPacer? _pacer;
    private AdMoment _moment;
    private double _lastFullScreenClosed = double.NegativeInfinity;

    public DesktopHost(AdAnswerMode mode = AdAnswerMode.Ok, int seed = 1)
    {
        Mode = mode;
        _random = new Random(seed);
    }

    public AdAnswerMode Mode { get; set; }

    /// <summary>Chance that a load brings an advert.</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Real seconds a load takes, and the wait before the next try after one that brought nothing.</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Real seconds between a call and its answer.</summary>
    public float AnswerDelay { get; set; } = 0.25f;

    /// <summary>The pacing and lengths of the adverts; read from the game's table when the host attaches, unless set before.</summary>
    public AdPacingTable? Table { get; set; }

    /// <summary>Where the player is; read from the game's managers unless set (tests script it).</summary>
    public Func<AdMoment>? Moment { get; set; }

    /// <summary>The pacing of interstitials, once the host is attached.</summary>
    public AdPacer Pacer => _pacer ?? throw new InvalidOperationException("The desktop host is not attached.");

    public float RewardedSeconds => Pacer.Table.rewardedSeconds;

    public float InterstitialSeconds => Pacer.Table.interstitialSeconds;

    /// <summary>
    /// Real seconds after any full-screen advert closes (a rewarded video too) during which an
    /// interstitial is not shown, so one never follows another at once.
    /// </summary>
    public float InterstitialGap { get; set; } = 20f;

    /// <summary>The answer to the server-paced interstitial's question: from level 2 on, every second level.</summary>
    public string PacingAnswer { get; set; } = "2#2";

    /// <summary>Whether the player owns remove-ads; the host runs the store, so it knows.</summary>
    public Func<bool> AdsRemoved { get; set; } = () => PlayerData.NoAdsPurchased;

    /// <summary>The overlay the adverts are drawn on, once one has been shown.</summary>
    public HouseAdOverlay? Overlay => _overlay is { IsAlive: true } ? _overlay : null;

    public bool RewardedLoaded => _rewarded.Loaded;

    public bool InterstitialLoaded => _interstitial.Loaded;

    int IWorldSystem.Order => -900;

    private World World => (_bridge ?? throw new InvalidOperationException("The desktop host is not attached.")).World;

    private double Now => World.Time.UnscaledTime;

    void IHost.Attach(HostBridge bridge)
    {
        _bridge = bridge;
        var world = bridge.World;
        world.AddSystem(this);
        _rewarded.NextTry = _interstitial.NextTry = LoadSeconds;
        _pacer = new AdPacer(Table ??= AdPacingTable.Load(world), world.Preferences);
        if (Moment is null)
        {
            var reader = new AdMomentReader(world);
            Moment = reader.Read;
        }
    }

    public string? CallWithResult(string method, params object?[] arguments)
    {
        Call(method, arguments);
        return null;
    }

    void IWorldSystem.Update(World world)
    {
        Restock(_rewarded);
        Restock(_interstitial);
        _moment = Moment!();
        bool covered = Overlay is { IsFullScreenShown: true };
        Pacer.Advance(world.Time.UnscaledDeltaTime, playing: !covered, _moment);
        PlaceBanner();
        if (AdsRemoved() && Overlay is { IsCardShown: true } overlay)
            overlay.HideCard();

        for (int i = 0; i < _answers.Count; i++)
        {
            var answer = _answers[i];
            if (answer.Due > Now)
                continue;
            _answers.RemoveAt(i--);
            _bridge!.Post(AndroidHelper.ObjectName, answer.Method, answer.Argument);
        }
    }

    /// <summary>Sends an answer to the game's helper object with no delay: for a request the host declines.</summary>
    private void AnswerNow(string method) => _bridge!.Post(AndroidHelper.ObjectName, method, "");

    /// <summary>Sends an answer to the game's helper object after the host's usual delay.</summary>
    private void Answer(string method, string argument = "", float extraDelay = 0f) =>
        _answers.Add(new PendingAnswer(Now + AnswerDelay + extraDelay, method, argument));

    private void Restock(Stock stock)
    {
        if (stock.Loaded || Mode is AdAnswerMode.NotReady or AdAnswerMode.Silent || Now < stock.NextTry)
            return;
        stock.Loaded = _random.NextDouble() < FillRate;
        stock.NextTry = Now + LoadSeconds;
    }

    private HouseAdOverlay EnsureOverlay() => _overlay = Overlay ?? HouseAdOverlay.Ensure(World);

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Edition() =>
        "desktop-" + (typeof(DesktopHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0");

    private static string DeviceId() =>
        ((uint)StableHash(Environment.MachineName + Environment.UserName)).ToString("x8", CultureInfo.InvariantCulture);

    // string.GetHashCode changes from run to run; the device id must not.
    private static int StableHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    private sealed class Stock
    {
        public bool Loaded;
        public double NextTry;
    }

    private readonly record struct PendingAnswer(double Due, string Method, string Argument);
}
