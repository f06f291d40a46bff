namespace Longshot.Game.GameFlow.Levels;

/// <summary>A bonus mission; authored with <see cref="LevelBehaviour.isBonus"/> set.</summary>
public sealed class BonusLevel : LevelBehaviour;
