namespace Longshot.Game.GameFlow.Levels;

/// <summary>The scope's vision mode of a level.</summary>
public enum Visions
{
    Default = 0,
    NightDefaultMode = 1,
    TrijiconThermal = 2,
    VulcanMGNight = 3,
}
