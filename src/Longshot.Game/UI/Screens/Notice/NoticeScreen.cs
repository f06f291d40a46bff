/*
 * Turns the message popup into a reusable notice by finding its title, message and emblem and
 * handing them to a NoticePanel, which rewrites them on each Show. The root stays inactive until
 * the panel has them all.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.Notice;

/// <summary>Builds the notice: the small popup's frame with an emblem, the message and OK.</summary>
public static class NoticeScreen
{
    public static NoticePanel Build(Component parent)
    {
        var theme = Theme.Default;
        var (frame, message) = MessagePopup.Build(parent, "Notice", "NOTICE", theme.Info, IconShape.Star, "");
        var root = frame.Root.SceneObject;
        root.SetActive(false);
        var ok = MessagePopup.BottomButton(frame.Panel, "OkButton", "OK", theme.PrimaryButton);
        var notice = root.AddComponent<NoticePanel>();
        // Takes the first label found in the panel, so the title must come before the message.
        notice.TitleLabel = frame.Panel.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        notice.MessageLabel = message;
        // Found by name, so this must match the icon passed to Build above; if not found, Show
        // leaves the picture alone.
        notice.Emblem = frame.Panel.Transform.FindDeep(nameof(IconShape.Star))?.SceneObject.GetComponent<Image>();
        notice.OkButton = ok;
        root.SetActive(true);
        return notice;
    }
}
