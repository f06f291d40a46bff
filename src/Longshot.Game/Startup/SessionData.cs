namespace Longshot.Game.Startup;

/// <summary>What one play session remembers about continuing after a defeat.</summary>
public record struct SessionData(bool canContinue, int enemyKills);
