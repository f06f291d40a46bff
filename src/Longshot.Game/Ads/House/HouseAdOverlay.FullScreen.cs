using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Ads.House;

// The full-screen advert: an interstitial counts down to its skip button and then to its end; a
// rewarded video may be left early only through the question, and pays only when watched to its end.
public sealed partial class HouseAdOverlay
{
    private RectTransform _fullScreen = null!; // built in Awake
    private Label _adTag = null!;
    private Label _timerLabel = null!;
    private Label _hintLabel = null!;
    private Label _actionLabel = null!;
    private Slider _progress = null!;
    private Image _posterBand = null!;
    private Image _posterIcon = null!;
    private Label _posterTitle = null!;
    private Label _posterLine = null!;
    private Label _posterCall = null!;
    private SceneObject _leaveQuestion = null!;

    private HouseAdFormat _format;
    private float _seconds;
    private float _skipAfter;
    private float _elapsed;
    private Action<bool>? _closed;
    private int _escapeFrame = -1;

    /// <summary>A full-screen advert is up.</summary>
    public bool IsFullScreenShown { get; private set; }

    public HouseAdFormat Format => _format;

    /// <summary>Seconds left on the countdown of the full-screen advert.</summary>
    public float Remaining => IsFullScreenShown ? MathF.Max(_seconds - _elapsed, 0f) : 0f;

    /// <summary>The countdown is over: a rewarded video has earned its reward, an interstitial may close.</summary>
    public bool HasEnded => IsFullScreenShown && _elapsed >= _seconds;

    /// <summary>The interstitial's skip button is up (its first seconds have passed).</summary>
    public bool CanSkip => IsFullScreenShown && _format == HouseAdFormat.Interstitial && _elapsed >= _skipAfter;

    /// <summary>The rewarded video is stopped on "leave without the reward?".</summary>
    public bool IsLeaveQuestionShown => IsFullScreenShown && _leaveQuestion.ActiveSelf;

    /// <summary>Seconds a finished advert stays up untouched before it closes itself.</summary>
    public float AutoCloseAfter { get; set; } = 20f;

    /// <summary>Skip, leave (a rewarded video, through the question) or close.</summary>
    public Button ActionButton { get; private set; } = null!;

    /// <summary>The question's answer that leaves the rewarded video without its reward.</summary>
    public Button LeaveButton { get; private set; } = null!;

    public Button StayButton { get; private set; } = null!;

    /// <summary>
    /// Shows a full-screen advert for <paramref name="seconds"/>; an interstitial can be skipped after
    /// <paramref name="skipAfter"/>. <paramref name="closed"/> hears, once, whether it was watched to the end.
    /// </summary>
    public void ShowFullScreen(HouseAdFormat format, float seconds, Action<bool> closed, float skipAfter = 5f)
    {
        if (IsFullScreenShown)
            Finish(false);
        _format = format;
        _seconds = MathF.Max(seconds, 0.5f);
        _skipAfter = Math.Clamp(skipAfter, 0f, _seconds);
        _elapsed = 0f;
        _closed = closed;
        IsFullScreenShown = true;
        Dress(NextCreative());
        _adTag.Text = format == HouseAdFormat.Rewarded ? "REWARDED VIDEO  ·  HOUSE ADVERT" : "ADVERT  ·  HOUSE ADVERT";
        _leaveQuestion.SetActive(false);
        _fullScreen.SceneObject.SetActive(true);
        Refresh();
    }

    /// <summary>Takes the full-screen advert down without an outcome for the player (the host gave up on it).</summary>
    public void Dismiss() => Finish(false, notify: false);

    private void UpdateFullScreen()
    {
        if (!IsFullScreenShown)
            return;
        if (World.Input.GetKeyDown(Key.Escape))
        {
            _escapeFrame = Time.FrameCount;
            OnEscape();
            if (!IsFullScreenShown)
                return;
        }
        else if (IsLeaveQuestionShown && World.Input.GetKeyDown(Key.Enter) && !AButtonHasTheFocus())
        {
            Leave();
            return;
        }

        // The video stands still while the player is asked whether to leave it.
        if (!IsLeaveQuestionShown)
            _elapsed += Time.UnscaledDeltaTime;
        Refresh();
        if (_elapsed >= _seconds + AutoCloseAfter)
            Finish(true);
    }

    // Escape does what the button in view would: skip once allowed, ask before leaving a video, close
    // a finished one; on the question it goes back to the video.
    private void OnEscape()
    {
        if (IsLeaveQuestionShown)
            KeepWatching();
        else
            OnAction();
    }

    private void OnAction()
    {
        if (HasEnded)
        {
            Finish(true);
            return;
        }

        if (_format == HouseAdFormat.Rewarded)
            _leaveQuestion.SetActive(true);
        else if (CanSkip)
            Finish(false);
    }

    private void Leave()
    {
        if (IsLeaveQuestionShown)
            Finish(HasEnded);
    }

    private void KeepWatching() => _leaveQuestion.SetActive(false);

    // Enter presses the button the keyboard's focus is on; with none focused it answers the question.
    private bool AButtonHasTheFocus() => World.FindObjectOfType<FocusNavigator>() is { Focused: not null };

    private void Finish(bool watched, bool notify = true)
    {
        if (!IsFullScreenShown)
            return;
        IsFullScreenShown = false;
        _leaveQuestion.SetActive(false);
        _fullScreen.SceneObject.SetActive(false);
        var closed = _closed;
        _closed = null;
        if (notify)
            closed?.Invoke(watched);
    }

    private void Refresh()
    {
        string left = MathF.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture);
        _progress.Value = _seconds <= 0f ? 1f : Math.Clamp(_elapsed / _seconds, 0f, 1f);
        var theme = Theme.Default;
        bool rewarded = _format == HouseAdFormat.Rewarded;
        if (HasEnded)
        {
            _timerLabel.Text = rewarded ? "Reward earned" : "Thanks for watching";
            _timerLabel.Color = rewarded ? theme.Success : theme.TextPrimary;
            _hintLabel.Text = "Esc closes";
            ActionButton.SceneObject.SetActive(true);
            _actionLabel.Text = "CLOSE";
            return;
        }

        if (rewarded)
        {
            _timerLabel.Text = $"Reward in {left} s";
            _hintLabel.Text = "Leave early (Esc) and the reward is lost";
            ActionButton.SceneObject.SetActive(true);
            _actionLabel.Text = "LEAVE";
            return;
        }

        _timerLabel.Text = $"Ad ends in {left} s";
        ActionButton.SceneObject.SetActive(CanSkip);
        _actionLabel.Text = "SKIP";
        string skipIn = MathF.Ceiling(_skipAfter - _elapsed).ToString(CultureInfo.InvariantCulture);
        _hintLabel.Text = CanSkip ? "Esc skips" : $"Skip in {skipIn} s";
    }

    private void Dress(HouseAdCreative creative)
    {
        _posterBand.Color = creative.Tint;
        _posterIcon.Texture = IconFactory.Get(creative.Icon, 256, false);
        _posterTitle.Text = creative.Title;
        _posterLine.Text = creative.Line;
        _posterCall.Text = creative.Call;
        _timerLabel.Color = Theme.Default.TextPrimary;
    }
}
