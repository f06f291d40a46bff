using Longshot.Engine;
using Longshot.Game.Ads;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// A popup: a panel that plays its open and close animations, a dimming layer behind it and a screen
/// blocker that swallows the pointer while an animation runs.
/// </summary>
public class AnimatedView : View
{
    /// <summary>Dims the game behind the popup; optional.</summary>
    public SceneObject? backgroundBlocker { get; set; }

    /// <summary>Covers the whole screen while the popup moves; optional.</summary>
    public SceneObject? screenBlocker { get; set; }

    public SceneObject contentRoot { get; set; } = null!; // set by the screen's builder

    public IAnimation openAnimation { get; set; } = ScaleAnimation.Opening();

    public IAnimation closeAnimation { get; set; } = ScaleAnimation.Closing();

    public SceneObject GetContentRoot => contentRoot;

    /// <summary>The screen blocker is up: nothing under it can be pressed.</summary>
    public bool ScreenBlockerShown => screenBlocker is { ActiveSelf: true };

    /// <summary>Lets the pointer through or not, for example while a rewarded video plays.</summary>
    public void ToggleScreenBlocker(bool state) => screenBlocker?.SetActive(state);

    protected override void Open(Action onComplete)
    {
        backgroundBlocker?.SetActive(true);
        if (screenBlocker is not null)
        {
            screenBlocker.SetActive(true);
            // Every popup with a blocker asks for the banner again as it opens.
            AdControl.Instance.ShowBanner();
        }

        openAnimation.Play(contentRoot.Transform, () =>
        {
            screenBlocker?.SetActive(false);
            onComplete();
        });
    }

    protected override void Close(Action onComplete)
    {
        screenBlocker?.SetActive(true);
        closeAnimation.Play(contentRoot.Transform, () =>
        {
            backgroundBlocker?.SetActive(false);
            screenBlocker?.SetActive(false);
            onComplete();
        });
    }

    protected override void ToggleImmediate(bool state)
    {
        contentRoot.SetActive(state);
        backgroundBlocker?.SetActive(state);
        screenBlocker?.SetActive(false);
    }
}
