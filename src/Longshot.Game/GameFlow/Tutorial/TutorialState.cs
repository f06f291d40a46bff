namespace Longshot.Game.GameFlow.Tutorial;

/// <summary>Steps of the sniper gesture; kept for the overlay's authoring, the overlay does not read it.</summary>
public enum TutorialState
{
    _isClick = 0,
    _isHold = 1,
    _isRelease = 2,
    defaultState = 3,
}
