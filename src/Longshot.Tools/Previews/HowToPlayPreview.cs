using Longshot.Game.UI.Screens.HowToPlay;
using Longshot.Game.UI.Framework;

namespace Longshot.Tools.Previews;

/// <summary>The how-to-play page: the controls on the mouse and keyboard and on the gamepad.</summary>
public sealed class HowToPlayPreview : IScreenPreview
{
    public string Name => "howtoplay";

    public bool Open(UIModule module)
    {
        if (HowToPlayPanel.instance is not { } page)
            return false;
        page.Show();
        return true;
    }
}
