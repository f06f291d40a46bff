using Longshot.Engine;
using Longshot.Engine.Timers;
using Longshot.Game.Ads;
using Longshot.Game.Ads.House;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Rewards.Regional;

/// <summary>
/// Asks for the banner every 30 seconds, and answers the back key (Escape). On a phone the host owns
/// the quit dialog; on the desktop nothing would answer it, so the game asks itself: Escape leaves the
/// popup on top, and with none up opens the pause question; Escape again takes it away.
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
        // Read through the UI, so Escape typed into a text field is not the back key; an advert on top
        // takes the key for itself.
        if (!World.UI.GameInput.GetKeyDown(Key.Escape) || HouseAdOverlay.HoldsEscape(World))
            return;
        if (!AskBeforeQuit)
        {
            AdControl.Instance.Quit();
            return;
        }

        // The popup on top takes the key (the question itself among them); only over the play does it ask.
        if (World.FindObjectOfType<UIManager>() is { } ui && ui.BackToPopup())
            return;
        if (QuitConfirm.instance is not { } question)
            return;
        if (question.IsShown)
            question.Hide();
        else
            question.Show();
    }
}
