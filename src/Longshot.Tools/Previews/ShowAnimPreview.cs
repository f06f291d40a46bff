using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Previews;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The purchase-success popup, as after a purchase in the shop.</summary>
public sealed class ShowAnimPreview : IScreenPreview
{
    public string Name => "purchasesuccess";

    public bool Open(UIModule module)
    {
        if (module.Get<ShowAnimViewModel>() is not { } success)
            return false;
        success.Open();
        return true;
    }
}
