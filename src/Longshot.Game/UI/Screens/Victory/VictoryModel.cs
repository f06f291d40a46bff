using System.Globalization;
using System.Collections;
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.GameFlow;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.Victory;

/// <summary>
/// The coins of a won level, the bonuses earned during play, and the two ways off the screen: continue,
/// or a rewarded video that doubles the coins. Whichever finishes first ends the screen; the other
/// can no longer run, so the coins are doubled at most once and the close runs once.
/// </summary>
public sealed class VictoryModel
{
    public const float DefaultAnimationDelay = 2f;

    /// <summary>Real seconds after a doubling before the counters reset.</summary>
    public const float DoubledShowSeconds = 3f;

    public Subject<int> EarnedMoney { get; } = new(0);

    /// <summary>Head-shot bonus: 100 for every head hit.</summary>
    public Subject<int> HeadMoney { get; } = new(0);

    /// <summary>One bullet that kills twice: 500.</summary>
    public Subject<int> OneShotMoney { get; } = new(0);

    /// <summary>Explosion bonus: 200 for every exploded object.</summary>
    public Subject<int> ExMoney { get; } = new(0);

    public Subject<int> LevelComplete { get; } = new(0);

    public Subject<bool> CanWatchAd { get; } = new(true);

    /// <summary>The player pressed one of the two buttons.</summary>
    public Subject<bool> CompletedInteraction { get; } = new(false);

    /// <summary>A way off the screen has gone through; both buttons are spent until the next victory.</summary>
    public Subject<bool> Finished { get; } = new(false);

    public Action? closeAction { get; set; }

    /// <summary>The tally of this victory has counted up once; showing the popup again shows its totals.</summary>
    public bool TallyCounted { get; set; }

    private bool _tracksAdState;

    private static TopBarModel? TopBar => UIModule.Instance?.Get<TopBarViewModel>()?.Model;

    /// <summary>Readies the model for a new victory: both buttons live again.</summary>
    public void Prepare(Action? onClosed)
    {
        CompletedInteraction.Value = false;
        Finished.Value = false;
        TallyCounted = false;
        closeAction = onClosed;
        InitializeAdStateTracking();
    }

    public void Continue()
    {
        if (Finished.Value)
            return;
        Finished.Value = true;
        CompletedInteraction.Value = true;
        DisposeAdStateTracking();
        // The tally stays on its totals while the popup closes; it is cleared once it has gone.
        DoDelayed(DefaultAnimationDelay, () =>
        {
            RunCloseAction();
            ResetCounters();
        });
    }

    public void RewardedContinue()
    {
        if (Finished.Value)
            return;
        CompletedInteraction.Value = true;
        GameManager.Instance?.ShowRewardedVideo(OnRewardedSuccess, null, "GetMoreCoinsRewardShow");
    }

    public void InitializeAdStateTracking()
    {
        if (_tracksAdState)
            return;
        AdControls.RewardedReadyStatusChanged.Subscribe(OnRewardedReadyStatusChanged);
        _tracksAdState = true;
    }

    public void DisposeAdStateTracking()
    {
        AdControls.RewardedReadyStatusChanged.Unsubscribe(OnRewardedReadyStatusChanged);
        _tracksAdState = false;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> real seconds, on the victory screen.</summary>
    public static void DoDelayed(float delay, Action? callback)
    {
        var host = (Component?)UIModule.Instance?.Get<VictoryViewModel>() ?? UIManager.Instance;
        host?.StartRoutine(Delayed(delay, callback));
    }

    private static IEnumerator Delayed(float delay, Action? callback)
    {
        yield return Wait.RealSeconds(delay);
        callback?.Invoke();
    }

    private void OnRewardedSuccess()
    {
        // A late answer after the continue, or a second answer, must not pay again.
        if (Finished.Value)
            return;
        Finished.Value = true;
        AnalyticsKov.Instance.Firebase_TrackEvent("Claim2x", "Level", (PlayerData.LastPlayedLevel + 1).ToString(CultureInfo.InvariantCulture));
        PlayerData.AddCoins(EarnedMoney.Value);
        EarnedMoney.Value *= 2;
        DisposeAdStateTracking();
        DoDelayed(DoubledShowSeconds, () =>
        {
            DoDelayed(DefaultAnimationDelay, () =>
            {
                RunCloseAction();
                ResetCounters();
            });
        });
    }

    private void OnRewardedReadyStatusChanged(bool isReady) => CanWatchAd.Value = isReady;

    private void ResetCounters()
    {
        EarnedMoney.Value = 0;
        HeadMoney.Value = 0;
        ExMoney.Value = 0;
        OneShotMoney.Value = 0;
        LevelComplete.Value = 0;
    }

    private void RunCloseAction()
    {
        var close = closeAction;
        closeAction = null;
        close?.Invoke();
    }
}
