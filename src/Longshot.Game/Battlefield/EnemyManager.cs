using Longshot.Engine;
using Longshot.Game.Startup;

namespace Longshot.Game.Battlefield;

/// <summary>Counts the level's enemy positions, switches them on one after another and reports the cleared level.</summary>
public sealed class EnemyManager : SingletonBehaviour<EnemyManager>
{
    /// <summary>Live enemies made by the spawn zones of the active position.</summary>
    public List<SceneObject> enemyList { get; } = [];

    /// <summary>The level's positions: the very list of the level's <see cref="EnemyController"/>.</summary>
    public List<SceneObject> enemySpawnPos { get; set; } = [];

    /// <summary>Positions not yet cleared.</summary>
    public int currentLevel_enemyCounter;

    /// <summary>Positions of the level.</summary>
    public int enemyCounter;

    /// <summary>Index of the active position.</summary>
    public int spawnOpenCounter;

    public void Reset()
    {
        // TODO(issue 7)
    }

    public void EnemyCreate()
    {
        // TODO(issue 7)
    }

    public void EnemyDead()
    {
        // TODO(issue 7)
    }

    public void EnemyOutlineState(bool state)
    {
        // TODO(issue 8): outlines coloured by the level's vision.
    }
}
