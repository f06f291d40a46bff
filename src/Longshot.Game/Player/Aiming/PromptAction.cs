namespace Longshot.Game.Player.Aiming;

/// <summary>What a prompt on screen asks the player's hands to do with the rifle.</summary>
public enum PromptAction
{
    RaiseScope,
    Aim,
    Fire,
    Zoom,
    HoldBreath,
}
