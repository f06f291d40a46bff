using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Rewards;

/// <summary>
/// A reward panel: a plain scene object shown by activating it and hidden by deactivating it, outside
/// the screens' view models. It is a popup like any screen: it reports each change to its world's
/// popup board, so the game pauses behind it and the back key (Escape) reaches it.
/// </summary>
public abstract class RewardPanel : Component, IPopup
{
    private bool _destroyed;

    public bool IsShown => SceneObject.ActiveSelf && !_destroyed;

    /// <summary>Most panels are asked for by the player and open over what is up; an offer the game brings up waits its turn.</summary>
    public virtual bool IsExclusive => false;

    /// <summary>Whether the game waits while the panel is up; a small offer beside the play may let it run.</summary>
    public virtual bool PausesGame => true;

    /// <summary>The button that leaves the panel, pressed by the back key.</summary>
    protected abstract Button? BackButton { get; }

    public bool Back()
    {
        if (BackButton is not { } button || !button.SceneObject.ActiveInHierarchy || !button.IsInteractable())
            return false;
        button.Press();
        return true;
    }

    /// <summary>True when the board keeps this showing for later; <paramref name="showLater"/> then runs when its turn comes.</summary>
    protected bool WaitsItsTurn(Action showLater) => IsExclusive && PopupBoard.Of(World).Defer(this, showLater);

    /// <summary>Activates the panel in front of its siblings.</summary>
    protected void Activate()
    {
        bool wasShown = IsShown;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (!wasShown)
            PopupBoard.Of(World).Report(this, true);
    }

    protected void Deactivate()
    {
        if (!IsShown)
            return;
        SceneObject.SetActive(false);
        PopupBoard.Of(World).Report(this, false);
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        if (World.IsDisposed)
            return;
        // Gone while up: the manager must not keep it as the popup on top.
        PopupBoard.Of(World).Report(this, false);
    }
}
