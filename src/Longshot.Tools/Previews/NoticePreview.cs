using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Notice;

namespace Longshot.Tools.Previews;

/// <summary>The notice as a locked pin on the map brings it up.</summary>
public sealed class NoticePreview : IScreenPreview
{
    public string Name => "notice";

    public bool Open(UIModule module)
    {
        if (NoticePanel.instance is not { } notice)
            return false;
        notice.Show("LEVEL LOCKED", "Win level 4 first to unlock level 7.", Longshot.Engine.UI.IconShape.Lock);
        return true;
    }
}
