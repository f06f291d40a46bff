/*
 * Assembles two popups on PopupFrame, the pause question and the feedback panel, and returns the
 * component that runs each. Both methods keep one order: switch the frame's root off, create the
 * widgets, add the controlling component and set its buttons, then switch the root on. The
 * components therefore wake with their references in place. The release given to BuildFeedback
 * serves both the notice text and the two page buttons.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI.Widgets;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;

namespace Longshot.Game.UI.Screens.Rewards;

/// <summary>Builds the quit question and the feedback panel with its agreement and privacy buttons.</summary>
public static class RegionalScreens
{
    /// <summary>
    /// Returns the QuitConfirm that holds the quit and resume buttons; the settings button is wired
    /// here instead, as it only opens another screen.
    /// </summary>
    public static QuitConfirm BuildQuitConfirm(Component parent)
    {
        var theme = Theme.Default;
        // Escape in play brings it up: a pause with the way back, the settings and the way out.
        var frame = PopupFrame.Build(parent, "QuitConfirm", new Vector2(820f, 520f), "PAUSED", theme.Accent);
        var root = frame.Root.SceneObject;
        // Off until the end, so that QuitConfirm does not wake before its buttons are assigned.
        root.SetActive(false);
        var panel = frame.Panel;
        var note = UIFactory.Label(panel, "Your progress is saved before the game closes.", theme.BodySize + 2f, theme.TextMuted);
        note.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(640f, 140f), new Vector2(0f, 220f));

        // Three buttons 230 wide, 250 apart, leave gaps of 20 and span 710 of the frame's 820. A
        // wider button needs a wider step.
        var size = new Vector2(230f, 100f);
        var stay = UIFactory.Button(panel, "StayButton", "RESUME", size, theme.SuccessButton);
        stay.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), size, new Vector2(-250f, -90f));
        var settings = UIFactory.Button(panel, "SettingsButton", "SETTINGS", size, theme.SecondaryButton);
        settings.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), size, new Vector2(0f, -90f));
        // Over the pause, which is back when the settings close.
        settings.Clicked += () => UIModule.Instance?.Get<SettingsViewModel>()?.Open();
        var quit = UIFactory.Button(panel, "QuitButton", "QUIT", size, theme.DangerButton);
        quit.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), size, new Vector2(250f, -90f));

        var question = root.AddComponent<QuitConfirm>();
        question.QuitBtn = quit;
        question.StayBtn = stay;
        root.SetActive(true);
        return question;
    }

    /// <summary>
    /// The release must carry the game title, which is read at once for the notice; the same object
    /// is then handed to VersionListen and Yinsi.
    /// </summary>
    public static FankuiPanel BuildFeedback(Component parent, ReleaseInfo release)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "Feedback", new Vector2(820f, 700f), "FEEDBACK", theme.Info);
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        var panel = frame.Panel;

        var well = UIFactory.Panel(panel, "Notice", theme.Well);
        // Offsets count down from the panel's top here: a centre at 285 and a height of 270 fill
        // 150 to 420, above the links, which start at 510.
        well.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(700f, 270f), new Vector2(0f, 285f));
        var notice = UIFactory.Label(well, "Thank you for playing " + release.gameTitle + "!", theme.BodySize + 2f, theme.TextPrimary);
        notice.RectTransform.Stretch(24f, 16f, 24f, 16f);
        notice.LineSpacing = 1.15f;
        // Sits on the label's own object, under the sleeping root, so its type and release are set
        // before it wakes.
        var listen = notice.SceneObject.AddComponent<VersionListen>();
        listen.mType = ListenTpye.FankuiText;
        listen.Release = release;

        var links = UIFactory.Rect(panel, "Links");
        links.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -150f));
        var agreement = UIFactory.Button(links, "AgreementButton", "User Agreement", new Vector2(330f, 80f), theme.SecondaryButton);
        // Centres at -175 and 175 with a width of 330 leave a gap of 20 between the two buttons.
        agreement.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(330f, 80f), new Vector2(-175f, 0f));
        var privacy = UIFactory.Button(links, "PrivacyButton", "Privacy Policy", new Vector2(330f, 80f), theme.SecondaryButton);
        privacy.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(330f, 80f), new Vector2(175f, 0f));
        var pages = links.SceneObject.AddComponent<Yinsi>();
        pages.YHXYBtn = agreement;
        pages.YSZCBtn = privacy;
        pages.Release = release;

        var hint = UIFactory.Label(panel, "Click anywhere to close", theme.SmallSize, theme.TextMuted);
        hint.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(600f, 40f), new Vector2(0f, -50f));

        var feedback = root.AddComponent<FankuiPanel>();
        feedback.CloseBtn = CornerCloseButton.Build(panel, theme, inset: 60f);
        // Must stay last: from here on the components run with the widgets they were given.
        root.SetActive(true);
        return feedback;
    }
}
