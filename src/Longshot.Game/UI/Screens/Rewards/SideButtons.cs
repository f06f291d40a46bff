using Longshot.Engine;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.Rewards;

/// <summary>The column of reward buttons at the screen's side; it steps aside while the scope is up or a shot flies.</summary>
public sealed class SideButtons : Component
{
    /// <summary>The buttons' holder, shown or hidden as a whole.</summary>
    public SceneObject? Column { get; set; }

    protected override void LateUpdate()
    {
        if (Column is null)
            return;
        bool aiming = UIManager.Instance?.IsAiming == true;
        bool shotFlying = UIModule.Instance?.Get<TopBarViewModel>()?.Model.SettingsButtonState.Value == false;
        bool shown = !aiming && !shotFlying;
        if (Column.ActiveSelf != shown)
            Column.SetActive(shown);
    }
}
