using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.GDPRPermission;

/// <summary>The consent popup of the splash scene: the step to run once it has closed.</summary>
public sealed class GDPRPermissionModel
{
    private readonly GDPRPermissionViewModel? _viewModel = SplashUIModule.Instance?.Get<GDPRPermissionViewModel>();

    public Action? CloseAction { get; set; }

    public GDPRPermissionViewModel? ViewModel => _viewModel;

    /// <summary>Closes with the animation; <see cref="CloseAction"/> runs once it has finished.</summary>
    public void Close()
    {
        if (_viewModel is null)
            CloseAction?.Invoke();
        else
            _viewModel.Close(CloseAction);
    }
}
