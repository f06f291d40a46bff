namespace Longshot.Game.Startup;

/// <summary>What the reports need to know about the level on screen.</summary>
public static class GameInfo
{
    static GameInfo() => Engine.World.Resetting += _ => Level = 0;

    /// <summary>The 1-based number of the level on screen; the top bar writes it when the level changes.</summary>
    public static int Level { get; set; }
}
