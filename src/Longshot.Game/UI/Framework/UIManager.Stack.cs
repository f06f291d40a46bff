using Longshot.Game.GameFlow;

namespace Longshot.Game.UI.Framework;

// The popups up now, in the order they came up, and those waiting for their turn.
public sealed partial class UIManager
{
    private readonly List<IPopup> _shown = [];
    private readonly List<(IPopup Popup, Action Open)> _waiting = [];
    private bool _holdingGame;

    /// <summary>The popups up now, the one on top last.</summary>
    public IReadOnlyList<IPopup> ShownPopups => _shown;

    /// <summary>The popup the player sees on top, which the back key reaches.</summary>
    public IPopup? TopPopup => _shown.Count > 0 ? _shown[^1] : null;

    /// <summary>Exclusive popups asked for while another was up, first asked first.</summary>
    public int WaitingPopups => _waiting.Count;

    /// <summary>Closes every screen that is up and forgets those waiting; previews start from a clear screen.</summary>
    public void DismissAll()
    {
        _waiting.Clear();
        foreach (var popup in _shown.ToArray())
        {
            if (popup is ViewModel screen)
                screen.CloseImmediate();
        }
    }

    /// <summary>The back key: the top popup takes it. True when a popup was up, whether or not it could be left.</summary>
    public bool BackToPopup()
    {
        if (TopPopup is not { } top)
            return false;
        top.Back();
        return true;
    }

    private bool MayOpenNow(IPopup popup, Action open)
    {
        if (!_shown.Exists(other => other != popup && other.PausesGame))
            return true;
        int index = _waiting.FindIndex(entry => entry.Popup == popup);
        if (index >= 0)
            _waiting[index] = (popup, open);
        else
            _waiting.Add((popup, open));
        return false;
    }

    private void OnPopupShownChanged(IPopup popup, bool shown)
    {
        _shown.Remove(popup);
        if (shown)
            _shown.Add(popup);
        // Only a change of hold touches the pause, so a small card coming and going leaves it alone.
        bool hold = AnyPopupActive;
        if (hold != _holdingGame && GameManager.Instance is { } game)
            game.Paused.Value = hold;
        _holdingGame = hold;
        if (!shown)
            OpenNextWaiting();
    }

    private void OpenNextWaiting()
    {
        if (_waiting.Count == 0 || _shown.Exists(static other => other.PausesGame))
            return;
        var (_, open) = _waiting[0];
        _waiting.RemoveAt(0);
        open();
    }
}
