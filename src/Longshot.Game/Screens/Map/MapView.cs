using Longshot.Engine;

namespace Longshot.Game.Screens.Map;

/// <summary>The level map shown between levels.</summary>
// TODO(issue 11): the map's pins, its buttons and the continue button.
public sealed class MapView : Component
{
    private Action? _onContinueClicked;

    public int ShownLevel { get; private set; }

    public void Initialize(int level, Action? onContinueClicked)
    {
        ShownLevel = level;
        _onContinueClicked = onContinueClicked;
    }

    /// <summary>What the continue button does.</summary>
    public void Continue()
    {
        var onContinue = _onContinueClicked;
        _onContinueClicked = null;
        onContinue?.Invoke();
    }
}
