using Longshot.Engine;
using Longshot.Engine.Timers;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Rewards.Regional;

/// <summary>
/// Asks for the banner every 30 seconds, and answers the back key (Escape). On a phone the host owns
/// the quit dialog; on the desktop nothing would answer it, so the game asks itself: Escape with no
/// popup up opens the quit question, and Escape again takes it away.
/// </summary>
public sealed class ListenQuit : Component
{
    public const float BannerSeconds = 30f;

    /// <summary>True: the game's own quit question; false: the host's quit flow.</summary>
    public bool AskBeforeQuit { get; set; } = true;

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad();
        World.Timers.Interval(BannerSeconds, () => AdControl.Instance.ShowBanner(), realTime: true).AddTo(this);
    }

    protected override void Update()
    {
        // Read through the UI, so Escape typed into a text field is not the back key.
        if (!World.UI.GameInput.GetKeyDown(Key.Escape))
            return;
        if (!AskBeforeQuit)
        {
            AdControl.Instance.Quit();
            return;
        }

        if (QuitConfirm.instance is not { } question)
            return;
        if (question.IsShown)
            question.Hide();
        else if (World.FindObjectOfType<UIManager>() is not { AnyPopupActive: true })
            question.Show();
    }
}
