using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.NoInternetConnection;

/// <summary>
/// The no-internet popup. It follows the network: up while offline, gone once online. A change that
/// comes while the popup is still opening or closing is not lost: when the animation ends the popup
/// looks at the latest state again, so it never stays up (and the game paused) while online.
/// </summary>
public sealed class NoInternetConnectionViewModel : ViewModel<NoInternetConnectionView, NoInternetConnectionModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    /// <summary>Opens for <c>true</c> (offline) and closes for <c>false</c>, now or as soon as the running animation ends.</summary>
    public void Toggle(bool offline)
    {
        Model.ShouldBeOpen = offline;
        if (Model.Opened == offline)
            return;
        if (offline)
            Open(Recheck);
        else
            Close(Recheck);
    }

    protected override void Bind()
    {
        Model.Opened = true;
        Keep(View.CloseButton.OnClick(Model.Close));
    }

    protected override void Unbind()
    {
        Model.Opened = false;
    }

    private void Recheck()
    {
        if (Model.Opened != Model.ShouldBeOpen)
            Toggle(Model.ShouldBeOpen);
    }
}
