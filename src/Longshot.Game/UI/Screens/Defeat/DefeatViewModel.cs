using System.Collections;
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Game.Ads;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>
/// The defeat popup: runs the heart timer, retries when it runs out with a video on offer, and stops
/// the timer while no video is ready, while a video plays and while the application is away.
/// </summary>
public sealed class DefeatViewModel : ViewModel<DefeatView, DefeatModel>
{
    private Countdown countdown = null!; // made in Bind
    /// <summary>
    /// Each flag records that its cause has sent the countdown a block not yet lifted; Bind clears
    /// all three along with making the new countdown.
    /// </summary>
    private bool blockedByAdState;
    private bool _blockedByVideo;
    private bool _blockedByAbsence;

    /// <summary>"Now" for the timer; the world's real time unless a test sets its own.</summary>
    public TimeProvider? Clock { get; set; }

    public float retryButtonDelay => AdControls.Instance?.ContinueButtonDelay ?? 2f;

    /// <summary>Seconds left on the heart; the full duration while closed.</summary>
    public double RemainingSeconds => Enabled && countdown is not null ? countdown.RemainingSeconds : Model.duration;

    /// <summary>
    /// Keeps Update from running before Bind has made the countdown it reads.
    /// </summary>
    protected override void Awake() => Enabled = false;

    protected override void Bind()
    {
        Model.BeginOpening();
        countdown = new Countdown(Model.duration, Clock ?? new UnscaledClock(Time));
        blockedByAdState = false;
        _blockedByVideo = false;
        _blockedByAbsence = false;
        View.HeartIndicator.FillAmount = 1f;
        View.RetryButton.Interactable = true;
        Keep(View.RetryButton.OnClick(Model.Retry));
        Keep(View.ContinueAdButton.OnClick(Model.Continue));
        Keep(View.ShopButton.OnClick(Model.OpenShop));
        Keep(Model.Locked.Subscribe(OnLockedStateChanged));
        Keep(Model.CanWatchAd.Subscribe(OnCanWatchAdStateChanged));
        Enabled = true;
        InitializeContinueButtonState();
    }

    protected override void Unbind()
    {
        Enabled = false;
    }

    protected override void Update()
    {
        double remaining = countdown.RemainingSeconds;
        View.HeartIndicator.FillAmount = (float)Math.Clamp(remaining / Model.duration, 0.0, 1.0);
        string seconds = Math.Ceiling(Math.Max(remaining, 0.0)).ToString(CultureInfo.InvariantCulture);
        if (View.TimerLabel is { } label)
            label.Text = seconds;
        if (View.RestartLabel is { } restart)
            restart.Text = RestartText(seconds);
        if (countdown.Finished && View.ContinueAdButton.Interactable && !Model.AdSuccess && !Model.Locked.Value)
        {
            View.ContinueAdButton.Interactable = false;
            Model.Retry();
        }
    }

    /// <summary>The line under the heart: the level starts again from its beginning when the heart empties.</summary>
    public static string RestartText(string seconds) => "The level restarts in " + seconds + " s";

    protected override void OnApplicationPause(bool paused) => SetAbsent(paused);

    protected override void OnApplicationFocus(bool focused) => SetAbsent(!focused);

    private void SetAbsent(bool absent)
    {
        // Pause and focus reports share one flag, so losing both in a row blocks the countdown
        // once. Before the first Bind there is no countdown to block.
        if (!View.IsActive || countdown is null || absent == _blockedByAbsence)
            return;
        _blockedByAbsence = absent;
        countdown.SetBlockState(absent);
    }

    private void InitializeContinueButtonState()
    {
        var button = View.RetryButton.Transform;
        // Ends a pop-in left on the button from an earlier opening before its visibility is set
        // again.
        World.Tweens.Kill(button);
        if (retryButtonDelay < 0.1f)
        {
            button.SceneObject.SetActive(true);
            return;
        }

        button.SceneObject.SetActive(false);
        StartRoutine(ShowRetryLater(button, retryButtonDelay));
    }

    private IEnumerator ShowRetryLater(Transform button, float delay)
    {
        yield return Wait.RealSeconds(delay);
        button.SceneObject.SetActive(true);
        // Zeroed in the same step as the activation, so the button is not seen at full size before
        // it grows.
        button.LocalScale = Vector3.Zero;
        World.Tweens.Scale(button, 1f, 0.1f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private void OnCanWatchAdStateChanged(bool init, bool value)
    {
        View.ContinueAdButton.Interactable = value;
        // A first report of true leaves the countdown alone, as nothing was blocked; repeated
        // reports of false block it once.
        if (!blockedByAdState && !value)
        {
            countdown.SetBlockState(true);
            blockedByAdState = true;
        }
        else if (blockedByAdState && value)
        {
            countdown.SetBlockState(false);
            blockedByAdState = false;
        }
    }

    private void OnLockedStateChanged(bool init, bool value)
    {
        View.ToggleScreenBlocker(value);
        // The timer stands still while a video plays, so it cannot run out and retry under the video.
        if (value != _blockedByVideo)
        {
            _blockedByVideo = value;
            countdown.SetBlockState(value);
        }
    }
}
