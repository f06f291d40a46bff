using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>Scores kills by distance, keeps the best distance and shows the head-shot distance banner.</summary>
public sealed class DistanceGUIManager : Component
{
    public const string HeadShot = "Head Shot";

    private static readonly WorldLocal<DistanceGUIManager> s_distanceGUI = new();

    public object? skin;

    public int Score;

    /// <summary>The longest kill, as displayed (twice the measured distance).</summary>
    public float BestDistance;

    /// <summary>The last kill's distance, as displayed.</summary>
    public float lastestDistance;

    /// <summary>When the last kill was scored.</summary>
    public float timeTemp;

    public bool showdistance;

    /// <summary>What the last kill scored.</summary>
    public int scorePlus;

    /// <summary>"Head Shot" after a head hit, until the next kill's banner has shown.</summary>
    public string hitType = "";

    /// <summary>The live instance.</summary>
    public static DistanceGUIManager? distanceGUI => s_distanceGUI.Value;

    /// <summary>Scores a kill of <paramref name="score"/> at <paramref name="distance"/> metres.</summary>
    public void AddScore(int score, float distance, int suffix = 0)
    {
        // TODO(issue 7)
    }
}
