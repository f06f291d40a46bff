namespace Longshot.Engine.Tweens;

/// <summary>How a rotation tween reads its target Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way round to the target angle.</summary>
    Shortest,

    /// <summary>The angles are taken as written, so 720 on Y spins twice.</summary>
    Beyond360,
}
