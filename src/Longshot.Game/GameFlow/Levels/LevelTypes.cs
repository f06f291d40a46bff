namespace Longshot.Game.GameFlow.Levels;

/// <summary>The setting of a normal mission; authoring data shown on the level's card.</summary>
public enum LevelTypes
{
    Tutorial = 0,
    Desert = 1,
    Forest = 2,
    Snow = 3,
    City = 4,
    Island = 5,
    RuinedCity = 6,
    Rescue = 7,
}
