using Longshot.Game.Screens.Result;

namespace Longshot.Game.Screens.Victory;

/// <summary>The victory popup.</summary>
// TODO(issue 10): the popup's view, counters and buttons.
public sealed class VictoryViewModel
{
    public VictoryModel Model { get; } = new();

    public bool IsOpen { get; private set; }

    /// <summary>
    /// With no popup on screen the player goes on at once: the bonuses are cleared and the close
    /// action runs, as the continue button would.
    /// </summary>
    public void Open(Action? callback = null)
    {
        IsOpen = true;
        ResultBanner.Current?.Show(ResultBanner.Complete);
        callback?.Invoke();
        Model.CompletedInteraction.Value = true;
        var close = Model.closeAction;
        Model.closeAction = null;
        close?.Invoke();
    }

    public void Close(Action? callback = null)
    {
        IsOpen = false;
        callback?.Invoke();
    }

    public void CloseImmediate() => IsOpen = false;
}
