using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.NoInternetConnection;

/// <summary>The no-internet popup: whether it is up, and whether the network wants it up.</summary>
public sealed class NoInternetConnectionModel
{
    private readonly NoInternetConnectionViewModel? _viewModel = UIModule.Instance?.Get<NoInternetConnectionViewModel>();

    /// <summary>Runs on the button; the game sets it to look at the network again.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>True from the binding at the start of the opening to the unbinding at the end of the closing.</summary>
    public bool Opened { get; set; }

    /// <summary>The network's last word: true while offline. An animation that ends checks itself against it.</summary>
    public bool ShouldBeOpen { get; set; }

    public NoInternetConnectionViewModel? ViewModel => _viewModel;

    public void Close() => CloseAction?.Invoke();
}
