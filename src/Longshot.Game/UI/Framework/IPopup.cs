namespace Longshot.Game.UI.Framework;

/// <summary>
/// The one shape of every popup, screens and reward panels alike: whether it is up and whether it
/// waits its turn. A popup reports each change to its world's <see cref="PopupBoard"/>; the UI manager
/// listens there, keeps the order they are up in, pauses the game and sends the back key to the top one.
/// </summary>
public interface IPopup
{
    /// <summary>Up on screen, or animating in or out.</summary>
    bool IsShown { get; }

    /// <summary>
    /// An exclusive popup (a result, a reward, an offer the game brings up) waits while any other
    /// popup is up and opens when the last closes; a popup that is not exclusive (one the player asked
    /// for: the shop, settings, a prize) opens over whatever is up, and the one beneath shows again when it closes.
    /// </summary>
    bool IsExclusive { get; }

    /// <summary>Whether the game waits while it is up; a small offer beside the play may let it run.</summary>
    bool PausesGame { get; }

    /// <summary>The back key (Escape) on this popup: presses what leaves it. False when nothing can leave it now.</summary>
    bool Back();
}
