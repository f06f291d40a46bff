namespace Longshot.Game.Screens.TopBar;

/// <summary>The bar over the game: coins, rounds, level and the settings button.</summary>
// TODO(issue 10): the bar's view and its bindings.
public sealed class TopBarViewModel
{
    public TopBarModel Model { get; } = new();

    /// <summary>The bar's widgets, when the bar is on screen.</summary>
    public TopBarView? View { get; set; }

    public bool IsOpen { get; private set; }

    public void Open(Action? callback = null)
    {
        IsOpen = true;
        callback?.Invoke();
    }

    public void Close(Action? callback = null)
    {
        IsOpen = false;
        callback?.Invoke();
    }
}
