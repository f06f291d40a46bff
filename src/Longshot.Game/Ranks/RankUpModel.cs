using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>The rank-up popup's model: what runs once the popup has closed.</summary>
public sealed class RankUpModel
{
    private readonly RankUpViewModel? _viewModel = UIModule.Instance?.Get<RankUpViewModel>();

    public Action? CloseAction { get; set; }

    /// <summary>Closes the popup; <see cref="CloseAction"/> runs after the close animation.</summary>
    public void Close() => _viewModel?.Close(CloseAction);
}
