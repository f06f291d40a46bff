using Longshot.Engine;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Binds one screen's model to its view while the screen is open. A screen that is a popup reports
/// when it begins to open and when it has closed to its world's <see cref="PopupBoard"/>, so the UI
/// manager can order the popups and pause the game.
/// </summary>
public abstract class ViewModel : Component, IPopup
{
    private readonly SubscriptionBag _bindings = new();

    /// <summary>Shown, or animating in or out.</summary>
    public abstract bool IsShown { get; }

    /// <summary>Results and offers the game brings up wait their turn; see <see cref="IPopup.IsExclusive"/>.</summary>
    public virtual bool IsExclusive => true;

    public virtual bool PausesGame => true;

    /// <summary>False for a screen that stays up beside the play, such as the top bar: it never counts as a popup.</summary>
    public virtual bool IsPopup => true;

    /// <summary>Presses the first of the view's way-out buttons that can be pressed now.</summary>
    public abstract bool Back();

    /// <summary>Makes the model and hides the screen, whatever state it was built in.</summary>
    public abstract void Initialize();

    public abstract void Open(Action? callback);

    public abstract void Close(Action? callback);

    /// <summary>Hides at once, with no animation, running no callback.</summary>
    public abstract void CloseImmediate();

    /// <summary>Lights the scene for the current level's vision mode.</summary>
    public abstract void VisionActive(Action? callback);

    public abstract void ShootDeactive(Action? callback);

    /// <summary>Subscribes the screen to its model and view as it opens; each handle made here is kept with <see cref="Keep"/>.</summary>
    protected abstract void Bind();

    /// <summary>Undoes what <see cref="Bind"/> set beyond its subscriptions, which the kept handles end.</summary>
    protected virtual void Unbind()
    {
    }

    /// <summary>Keeps a subscription's handle until the screen closes; returns it.</summary>
    protected T Keep<T>(T handle)
        where T : IDisposable => _bindings.Add(handle);

    /// <summary>Runs <see cref="Unbind"/>, then ends every subscription the screen kept.</summary>
    protected void UnbindAll()
    {
        Unbind();
        _bindings.Dispose();
    }

    protected void RaiseActivated() => Report(true);

    protected void RaiseDeactivated() => Report(false);

    /// <summary>True when the board keeps this opening for later; <paramref name="openLater"/> then runs when its turn comes.</summary>
    protected bool WaitsItsTurn(Action openLater) => IsPopup && IsExclusive && PopupBoard.Of(World).Defer(this, openLater);

    private void Report(bool shown)
    {
        if (IsPopup)
            PopupBoard.Of(World).Report(this, shown);
    }
}
