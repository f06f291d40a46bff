/*
 * Shows the quit question through its static instance, and returns false when that is null, which
 * ScreenPreview logs as a screen not built in the scene.
 */
using Longshot.Game;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Tools.Previews;

/// <summary>The question Escape asks before the game closes.</summary>
public sealed class QuitPreview : IScreenPreview
{
    public string Name => "quit";

    public bool Open(UIModule module)
    {
        if (QuitConfirm.instance is not { } question)
            return false;
        question.Show();
        return true;
    }
}
