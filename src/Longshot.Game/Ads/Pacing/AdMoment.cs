namespace Longshot.Game.Ads.Pacing;

/// <summary>Where the player is, as the advert pacing needs to know it, read once a frame.</summary>
/// <param name="LevelsWon">Levels won so far.</param>
/// <param name="InLevel">A level is being played: no map over it.</param>
/// <param name="MapShown">The map of levels is on screen.</param>
/// <param name="MenuOpen">A popup or menu is open over the game.</param>
/// <param name="ScopeRaised">The scope is up: the player is aiming.</param>
/// <param name="DefeatCountdown">The defeat popup is counting down to its choice.</param>
public readonly record struct AdMoment(
    int LevelsWon,
    bool InLevel = false,
    bool MapShown = false,
    bool MenuOpen = false,
    bool ScopeRaised = false,
    bool DefeatCountdown = false)
{
    /// <summary>The banner's places: the map and the menus, never while aiming.</summary>
    public bool IsBannerPlace => (MapShown || MenuOpen) && !ScopeRaised;
}
