using Longshot.Game.GameFlow;
using Longshot.Game.Screens.Result;

namespace Longshot.Game.Screens.Defeat;

/// <summary>The defeat popup.</summary>
// TODO(issue 10): the popup's view, timer and buttons.
public sealed class DefeatViewModel
{
    public DefeatModel Model { get; } = new();

    public bool IsOpen { get; private set; }

    /// <summary>With no popup on screen the player retries at once, as the retry button would.</summary>
    public void Open(Action? callback = null)
    {
        IsOpen = true;
        ResultBanner.Current?.Show(ResultBanner.Failed);
        callback?.Invoke();
        Model.AdSuccess = false;
        var close = Model.closeAction;
        Model.closeAction = null;
        close?.Invoke();
        GameManager.Instance?.RetryGame();
    }

    public void Close(Action? callback = null)
    {
        IsOpen = false;
        callback?.Invoke();
    }

    public void CloseImmediate() => IsOpen = false;
}
