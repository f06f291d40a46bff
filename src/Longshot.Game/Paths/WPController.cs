namespace Longshot.Game.Paths;

/// <summary>The player's path placed in a level.</summary>
public sealed class WPController : WPBehaviour;
