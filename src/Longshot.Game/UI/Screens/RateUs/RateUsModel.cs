using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.RateUs;

/// <summary>The rate-us popup's close step, which whoever opened the popup sets.</summary>
public sealed class RateUsModel
{
    private readonly RateUsViewModel? _viewModel = UIModule.Instance?.Get<RateUsViewModel>();

    /// <summary>Runs on the close button; it is also what closes the popup.</summary>
    public Action? CloseAction { get; set; }

    public RateUsViewModel? ViewModel => _viewModel;

    public void Close() => CloseAction?.Invoke();
}
