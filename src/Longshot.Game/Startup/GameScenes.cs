namespace Longshot.Game.Startup;

/// <summary>The game's scenes by build order; <see cref="END"/> counts them.</summary>
public enum GameScenes
{
    Init = 0,
    Game = 1,
    END = 2,
}
