using Longshot.Engine;
using Longshot.Game.Ads.House;
using Longshot.Game.GameFlow;

namespace Longshot.Desktop.Host;

// The full-screen adverts and the message card: each request is shown or declined, in one log line
// that says which and why. A request declined by the pacing is answered at once, as an interstitial
// that is over, so the game's flow goes on and asks for no fall-back.
public sealed partial class DesktopHost
{
    private const string RewardedKind = "rewarded video";
    private const string InterstitialKind = "interstitial";

    private void ShowRewarded(string placement)
    {
        if (ModeFailure(RewardedKind, placement, "VideoErrorCallback"))
            return;
        if (Overlay is { IsFullScreenShown: true })
        {
            Decline(RewardedKind, placement, "another advert is showing");
            AnswerNow("VideoErrorCallback");
            return;
        }

        if (!_rewarded.Loaded)
        {
            Decline(RewardedKind, placement, "not ready");
            Answer("VideoErrorCallback");
            return;
        }

        _rewarded.Loaded = false;
        _rewarded.NextTry = Now + LoadSeconds;
        Shown(RewardedKind, placement);
        CoverGame();
        EnsureOverlay().ShowFullScreen(HouseAdFormat.Rewarded, RewardedSeconds, watched =>
        {
            UncoverGame();
            World.Log.Debug($"[DesktopHost]: {RewardedKind} '{placement}' closed, {(watched ? "watched to its end" : "left early, no reward")}");
            if (watched)
            {
                Answer("AdCompleteCallback");
                Answer("AdCloseCallback");
            }
            else
            {
                Answer("AdCloseCallback");
                Answer("VideoErrorCallback");
            }
        }, 0f);
    }

    private void ShowInterstitial(string placement)
    {
        if (AdsRemoved())
        {
            // Nothing to show to a player who paid; the game's flow still hears that it is over.
            if (Mode != AdAnswerMode.Silent)
            {
                Decline(InterstitialKind, placement, "remove-ads owned");
                AnswerNow("AdIntCompleteCallback");
            }

            return;
        }

        if (ModeFailure(InterstitialKind, placement, "AdErrorCallback"))
            return;
        _moment = Moment!();
        string? why = Overlay is { IsFullScreenShown: true } ? "another advert is showing" : Pacer.Decline(_moment);
        if (why is null && Now - _lastFullScreenClosed < InterstitialGap)
            why = "an advert closed moments ago";
        if (why is not null)
        {
            Decline(InterstitialKind, placement, why);
            AnswerNow("AdIntCompleteCallback");
            return;
        }

        if (!_interstitial.Loaded)
        {
            Decline(InterstitialKind, placement, "not ready");
            Answer("AdErrorCallback");
            return;
        }

        _interstitial.Loaded = false;
        _interstitial.NextTry = Now + LoadSeconds;
        Pacer.InterstitialShown();
        Shown(InterstitialKind, placement);
        CoverGame();
        double shownAt = Now;
        EnsureOverlay().ShowFullScreen(HouseAdFormat.Interstitial, InterstitialSeconds, watched =>
        {
            UncoverGame();
            World.Log.Debug($"[DesktopHost]: {InterstitialKind} '{placement}' closed after {Now - shownAt:0.0} s{(watched ? "" : ", skipped")}");
            Answer("AdIntCompleteCallback");
        }, Pacer.Table.interstitialSkipAfterSeconds);
    }

    private void ShowMessageCard(string placement)
    {
        string? why = AdsRemoved() ? "remove-ads owned" : Mode != AdAnswerMode.Ok ? ModeName : null;
        if (why is not null)
        {
            Decline("message card", placement, why);
            return;
        }

        Shown("message card", placement);
        EnsureOverlay().ShowCard();
    }

    /// <summary>Answers as the failure settings say; true when the request is done with.</summary>
    private bool ModeFailure(string kind, string placement, string failure)
    {
        if (Mode == AdAnswerMode.Ok)
            return false;
        Decline(kind, placement, Mode == AdAnswerMode.Silent ? "silent host, no answer" : ModeName);
        if (Mode != AdAnswerMode.Silent)
            Answer(failure);
        return true;
    }

    private string ModeName => Mode switch
    {
        AdAnswerMode.Error => "failed to play (--ads error)",
        AdAnswerMode.NotReady => "not ready (--ads notready)",
        AdAnswerMode.Silent => "silent host",
        _ => "ok",
    };

    private void Shown(string kind, string placement) =>
        World.Log.Info($"[DesktopHost]: advert {kind} '{placement}' shown");

    private void Decline(string kind, string placement, string why) =>
        World.Log.Info($"[DesktopHost]: advert {kind} '{placement}' declined: {why}");

    // A full-screen advert covers the game as a phone's advert screen would: the game loses focus,
    // its clock stops and its sounds go quiet, and all comes back when the advert closes.
    private void CoverGame()
    {
        var overlay = EnsureOverlay();
        (overlay.SceneObject.GetComponent<GameStateWhileAd>() ?? overlay.SceneObject.AddComponent<GameStateWhileAd>()).PauseGame();
        World.SetApplicationFocused(false);
    }

    private void UncoverGame()
    {
        _lastFullScreenClosed = Now;
        Overlay?.SceneObject.GetComponent<GameStateWhileAd>()?.ResumeGame();
        World.SetApplicationFocused(true);
    }
}
