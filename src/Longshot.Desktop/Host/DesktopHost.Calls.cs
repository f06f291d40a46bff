/*
 * Carries out the host methods the game calls by name: it shows or refuses adverts, supplies
 * device and configuration values, logs events and quits. Call picks the case; full-screen
 * requests go on to ShowRewarded or ShowInterstitial, which ask CanShowFullScreen, use up the
 * loaded advert, cover the game and give the overlay a callback that uncovers it and reports the
 * outcome. Results are not returned: Answer queues a callback name, which the host's Update posts
 * once its delay is over. In Silent mode a new request gets no answer.
 */
using Longshot.Engine;
using Longshot.Game.Ads.House;
using Longshot.Game.GameFlow;

namespace Longshot.Desktop.Host;

// What the host does for each method. Unknown names are logged and ignored, as a phone's activity
// without that method would.
public sealed partial class DesktopHost
{
    public void Call(string method, params object?[] arguments)
    {
        // World throws until Attach has supplied the bridge, so an earlier call is dropped here.
        if (_bridge is null)
            return;
        // A call without arguments reads as empty text instead of failing on the index.
        string first = arguments.Length > 0 ? Text(arguments[0]) : "";
        switch (method)
        {
            case "showRwAd":
                ShowRewarded(first);
                break;
            case "showIntAd":
                ShowInterstitial(first);
                break;
            case "showBanner":
                if (CanShowSmallAd("banner"))
                    EnsureOverlay().ShowBanner();
                break;
            case "hideBanner":
                // Hiding goes through the nullable Overlay, so a hide before the first advert does
                // not create one; only showing does.
                Overlay?.HideBanner();
                break;
            case "showMessageAd":
                if (CanShowSmallAd("message ad"))
                    EnsureOverlay().ShowCard();
                break;
            case "hideMessageAd":
                Overlay?.HideCard();
                break;
            case "GetExtraParams":
                // The question "game_slsp" in Ok mode gets PacingAnswer. Other questions, and the
                // Error and NotReady modes, get an empty argument, so the game still hears back.
                if (Mode != AdAnswerMode.Silent)
                    Answer("IntAdExtraParamsCallback", Mode == AdAnswerMode.Ok && first == "game_slsp" ? PacingAnswer : "");
                break;
            case "GetDynamicInfo" or "GetDynamicInfo2":
                if (Mode != AdAnswerMode.Silent)
                    Answer("DynamicInfoCallback", "10:10:10");
                break;
            case "GetDynamicConfig":
                if (Mode != AdAnswerMode.Silent)
                    Answer("ConfigInfoCallback", "{}");
                break;
            case "GetDynamicUrl":
                if (Mode != AdAnswerMode.Silent)
                    Answer("NoConfigCallback");
                break;
            case "GetAndroidId":
                if (Mode != AdAnswerMode.Silent)
                    Answer("GetAndroidId", DeviceId());
                break;
            case "GetEdition":
                if (Mode != AdAnswerMode.Silent)
                    Answer("GetEdition", Edition());
                break;
            case "quit":
                World.Log.Info("[DesktopHost]: quit asked by the game");
                World.Quit();
                break;
            case "umengOnEvent" or "UMOnEvent" or "myOnEvent" or "ryGameTime" or "myLogin":
                World.Log.Debug($"[DesktopHost]: event {method}({string.Join(", ", arguments.Select(Text))})");
                break;
            case "showSplashAd" or "showOpenOrInstallAppDialog" or "showProtocol" or "showUser" or "setMessageAdSizeDP" or "vibrate" or "StartShock":
                // The desktop has no splash advert, install dialog or native pages; the game opens its
                // pages in the browser and shakes its own camera.
                World.Log.Debug($"[DesktopHost]: {method} has nothing to show on the desktop");
                break;
            default:
                World.Log.Warning($"[DesktopHost]: unknown host method '{method}'; ignored.");
                break;
        }
    }

    private void ShowRewarded(string placement)
    {
        if (!CanShowFullScreen("rewarded video", placement, out string failure))
        {
            // An empty reason means the silent host, which must not answer; a refusal with a
            // reason becomes an error callback.
            if (failure.Length > 0)
                Answer("VideoErrorCallback");
            return;
        }

        // The advert is spent as soon as it is shown, and Restock makes no new try before NextTry.
        // With the default 1.5 seconds, an advert shown at 40 can be replaced at 41.5 at the
        // earliest.
        _rewarded.Loaded = false;
        _rewarded.NextTry = Now + LoadSeconds;
        CoverGame();
        EnsureOverlay().ShowFullScreen(HouseAdFormat.Rewarded, RewardedSeconds, watched =>
        {
            UncoverGame();
            if (watched)
            {
                // Update walks the queue from the front, so with an unchanged delay the reward
                // reaches the game before the close.
                Answer("AdCompleteCallback");
                Answer("AdCloseCallback");
            }
            else
            {
                // Skipped before its end: closed, and no reward.
                Answer("AdCloseCallback");
                Answer("VideoErrorCallback");
            }
        });
    }

    private void ShowInterstitial(string placement)
    {
        // Tested ahead of the mode's failures, so an owner's request completes in Error and
        // NotReady modes too.
        if (AdsRemoved())
        {
            // Nothing to show to a player who paid; the game's flow still hears that it is over.
            if (Mode != AdAnswerMode.Silent)
                Answer("AdIntCompleteCallback");
            return;
        }

        // UncoverGame stamps the closing time for both kinds of advert, so a rewarded video holds
        // back an interstitial as well. With the default gap of 20, a close at 100 makes a request
        // at 115 complete unshown, while one at 120 goes on. The stamp starts at negative
        // infinity, so the first request is not held back.
        if (Mode == AdAnswerMode.Ok && Now - _lastFullScreenClosed < InterstitialGap)
        {
            World.Log.Info($"[DesktopHost]: interstitial '{placement}': held back, an advert closed moments ago");
            Answer("AdIntCompleteCallback");
            return;
        }

        if (!CanShowFullScreen("interstitial", placement, out string failure))
        {
            if (failure.Length > 0)
                Answer("AdErrorCallback");
            return;
        }

        _interstitial.Loaded = false;
        _interstitial.NextTry = Now + LoadSeconds;
        CoverGame();
        // The watched flag is ignored: a skipped interstitial completes like one that ran to its
        // end.
        EnsureOverlay().ShowFullScreen(HouseAdFormat.Interstitial, InterstitialSeconds, _ =>
        {
            UncoverGame();
            Answer("AdIntCompleteCallback");
        });
    }

    // A full-screen advert covers the game as a phone's advert screen would: the game loses focus,
    // its clock stops and its sounds go quiet, and all comes back when the advert closes.
    private void CoverGame()
    {
        // The pausing component lives on the overlay's own object and is reused once added, so
        // UncoverGame finds the same one that paused the game.
        var overlay = EnsureOverlay();
        (overlay.SceneObject.GetComponent<GameStateWhileAd>() ?? overlay.SceneObject.AddComponent<GameStateWhileAd>()).PauseGame();
        World.SetApplicationFocused(false);
    }

    private void UncoverGame()
    {
        _lastFullScreenClosed = Now;
        // If the overlay is gone there is nothing to resume through, but focus is still given back
        // below.
        Overlay?.SceneObject.GetComponent<GameStateWhileAd>()?.ResumeGame();
        World.SetApplicationFocused(true);
    }

    /// <summary>Whether a full-screen advert can show now; when not, why (empty when nothing is to be answered).</summary>
    private bool CanShowFullScreen(string kind, string placement, out string failure)
    {
        var stock = kind == "interstitial" ? _interstitial : _rewarded;
        // The arms run in order: the mode decides first, then an advert already on screen, then
        // the stock. An empty shelf is therefore reported only in Ok mode with no advert showing.
        failure = Mode switch
        {
            AdAnswerMode.Silent => "",
            AdAnswerMode.Error => "failed to play",
            AdAnswerMode.NotReady => "not ready",
            _ when Overlay is { IsFullScreenShown: true } => "another advert is showing",
            _ when !stock.Loaded => "not ready",
            _ => "ok",
        };
        World.Log.Info($"[DesktopHost]: {kind} '{placement}': {(Mode == AdAnswerMode.Silent ? "no answer (silent host)" : failure)}");
        // "ok" serves only the log line and this test. Callers get true with an empty reason, or
        // false with a reason that is empty only for the silent host.
        if (failure == "ok")
        {
            failure = "";
            return true;
        }

        return false;
    }

    private bool CanShowSmallAd(string kind)
    {
        // A refused banner or message ad is only logged; the game gets no callback for it.
        if (AdsRemoved() || Mode != AdAnswerMode.Ok)
        {
            World.Log.Debug($"[DesktopHost]: no {kind} ({(AdsRemoved() ? "remove-ads owned" : Mode.ToString())})");
            return false;
        }

        return true;
    }
}
