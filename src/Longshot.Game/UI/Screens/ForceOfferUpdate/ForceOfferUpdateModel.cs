using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ForceOfferUpdate;

/// <summary>The forced-update popup of the splash scene: the step to run once it has closed.</summary>
public sealed class ForceOfferUpdateModel
{
    private readonly ForceOfferUpdateViewModel? _viewModel = SplashUIModule.Instance?.Get<ForceOfferUpdateViewModel>();

    public Action? CloseAction { get; set; }

    public ForceOfferUpdateViewModel? ViewModel => _viewModel;

    /// <summary>Closes with the animation; <see cref="CloseAction"/> runs once it has finished.</summary>
    public void Close()
    {
        if (_viewModel is null)
            CloseAction?.Invoke();
        else
            _viewModel.Close(CloseAction);
    }
}
