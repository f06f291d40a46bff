using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// The widgets of one screen and how the screen shows and hides itself, at once or animated. A view
/// goes Closed, Opening, Opened, Closing; the one-shot callbacks run when an opening or closing ends.
/// </summary>
public abstract class View : Component
{
    protected bool isOpeningOrClosing;
    protected bool isOpened;
    private Action? _onOpened;
    private Action? _onClosed;

    public bool CanOpen => !isOpeningOrClosing && !isOpened;

    public bool CanClose => isOpened && !isOpeningOrClosing;

    public bool IsActive => isOpened || isOpeningOrClosing;

    /// <summary>The buttons that leave the screen, in the order the back key (Escape) tries them.</summary>
    public virtual IEnumerable<Button> BackButtons => [];

    /// <summary>Starts the opening; a view already open or animating ignores it.</summary>
    public void Open()
    {
        if (!CanOpen)
            return;
        isOpeningOrClosing = true;
        Open(() =>
        {
            isOpeningOrClosing = false;
            isOpened = true;
            Opened();
        });
    }

    /// <summary>Starts the closing; a view closed or animating ignores it.</summary>
    public void Close()
    {
        if (!CanClose)
            return;
        isOpeningOrClosing = true;
        Close(() =>
        {
            isOpeningOrClosing = false;
            isOpened = false;
            Closed();
        });
    }

    /// <summary>Shows or hides at once, running neither callback; refused while an animation runs.</summary>
    public void ToggleView(bool state)
    {
        if (isOpeningOrClosing)
            return;
        ToggleImmediate(state);
        isOpened = state;
    }

    /// <summary>Runs <paramref name="callback"/> when the next opening ends, or now if the view is open.</summary>
    public void OnOpened(Action? callback)
    {
        _onOpened = callback;
        if (callback is not null && isOpened)
            callback();
    }

    /// <summary>Runs <paramref name="callback"/> when the next closing ends, or now if the view is closed.</summary>
    public void OnClosed(Action? callback)
    {
        _onClosed = callback;
        if (callback is not null && !isOpened)
            callback();
    }

    /// <summary>Shows the screen; must call <paramref name="onComplete"/> exactly once when shown.</summary>
    protected abstract void Open(Action onComplete);

    /// <summary>Hides the screen; must call <paramref name="onComplete"/> exactly once when hidden.</summary>
    protected abstract void Close(Action onComplete);

    protected abstract void ToggleImmediate(bool state);

    protected virtual void Opened()
    {
        var callback = _onOpened;
        _onOpened = null;
        callback?.Invoke();
    }

    protected virtual void Closed()
    {
        var callback = _onClosed;
        _onClosed = null;
        callback?.Invoke();
    }
}
