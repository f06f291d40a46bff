using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>What the reports need to know about the level on screen.</summary>
public static class GameInfo
{
    private static readonly WorldValue<int> s_level = new(0);

    /// <summary>The 1-based number of the level on screen; the top bar writes it when the level changes.</summary>
    public static int Level
    {
        get => s_level.Value;
        set => s_level.Value = value;
    }
}
