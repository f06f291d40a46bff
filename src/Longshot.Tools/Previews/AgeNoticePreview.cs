/*
 * Shows the age notice through its panel's static instance, and returns false without changing
 * anything when there is no such instance.
 */
using Longshot.Game.Chests;
using Longshot.Game.Rewards;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The age notice the map's "12+" badge opens.</summary>
public sealed class AgeNoticePreview : IScreenPreview
{
    public string Name => "agenotice";

    public bool Open(UIModule module)
    {
        if (ShilinPanel.instance is not { } notice)
            return false;
        notice.Show();
        return true;
    }
}
