using Longshot.Engine;
using Longshot.Game.GameFlow;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Rewards;

/// <summary>
/// A reward panel: a plain scene object shown by activating it and hidden by deactivating it, outside
/// the screens' view models. While one is up it counts among the UI manager's open popups, so the game
/// pauses behind it as it does behind any popup, and the back key knows a popup is open.
/// </summary>
public abstract class RewardPanel : Component
{
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Whether the game waits while the panel is up; a small offer beside the play may let it run.</summary>
    protected virtual bool PausesGame => true;

    /// <summary>Activates the panel in front of its siblings.</summary>
    protected void Activate()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        HoldGame(true);
    }

    protected void Deactivate()
    {
        SceneObject.SetActive(false);
        HoldGame(false);
    }

    protected override void OnDestroy() => HoldGame(false);

    private void HoldGame(bool held)
    {
        // Looked up, not asked of the singletons, so a panel never makes an empty manager.
        if (!PausesGame || World.FindObjectOfType<UIManager>() is not { } ui)
            return;
        var type = GetType();
        if (held)
        {
            if (ui.activePopups.Contains(type))
                return;
            ui.activePopups.Add(type);
        }
        else if (!ui.activePopups.Remove(type))
        {
            return;
        }

        if (World.FindObjectOfType<GameManager>() is { } game)
            game.Paused.Value = ui.AnyPopupActive;
    }
}
