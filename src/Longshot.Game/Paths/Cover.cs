namespace Longshot.Game.Paths;

/// <summary>The cover placed on the waypoints of the player's path.</summary>
public sealed class Cover : CoverBehaviour;
