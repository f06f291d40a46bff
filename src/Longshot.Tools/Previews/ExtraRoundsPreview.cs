using Longshot.Game;
using Longshot.Game.Rewards;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Tools.Previews;

/// <summary>The extra-rounds offer beside the play, as a level from the second on starts.</summary>
public sealed class ExtraRoundsPreview : IScreenPreview
{
    public string Name => "extrarounds";

    public bool Open(UIModule module)
    {
        if (AddBubblePopup.instance is not { } offer)
            return false;
        offer.Show();
        return true;
    }
}
