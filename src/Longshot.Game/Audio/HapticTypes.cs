namespace Longshot.Game.Audio;

/// <summary>The haptic patterns the game asks for, in the order of their values.</summary>
public enum HapticTypes
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}
