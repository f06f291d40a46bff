using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Gacha;

namespace Longshot.Tools.Previews;

/// <summary>The gacha reel, spun as soon as it opens; it stops on the drawn prize about two seconds later.</summary>
public sealed class GachaPreview : IScreenPreview
{
    public string Name => "gacha";

    public bool Open(UIModule module)
    {
        if (module.Get<GachaViewModel>() is not { } gacha)
            return false;
        gacha.Open(() => gacha.View.SpinButton.Press());
        return true;
    }
}
