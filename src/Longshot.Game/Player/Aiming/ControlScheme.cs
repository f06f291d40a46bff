namespace Longshot.Game.Player.Aiming;

/// <summary>How the player's hands work the rifle.</summary>
public enum ControlScheme
{
    /// <summary>Hold the right button (or press Space) to raise the scope, move the mouse to aim, click to fire.</summary>
    Mouse,

    /// <summary>Press to raise the scope, drag to aim, release to fire, as with a finger.</summary>
    Drag,
}
