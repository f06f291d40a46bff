using Longshot.Game;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Tools.Previews;

/// <summary>The feedback panel with the support notice and the two page buttons.</summary>
public sealed class FeedbackPreview : IScreenPreview
{
    public string Name => "feedback";

    public bool Open(UIModule module)
    {
        if (FankuiPanel.instance is not { } feedback)
            return false;
        feedback.Show();
        return true;
    }
}
