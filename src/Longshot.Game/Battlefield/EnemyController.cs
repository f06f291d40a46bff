using Longshot.Engine;

namespace Longshot.Game.Battlefield;

/// <summary>The root of a level's enemies: its enemy positions in the order they are fought.</summary>
public sealed class EnemyController : Component
{
    private static readonly WorldLocal<EnemyController> s_enemy = new();

    /// <summary>The positions, fought in this order; one is on at a time.</summary>
    public List<SceneObject> enemyPosList { get; } = [];

    /// <summary>The controller of the level loaded last.</summary>
    public static EnemyController? enemy => s_enemy.Value;

    // On waking, before the positions' own enemies wake: only the first position comes on.
    protected override void Awake()
    {
        if (EnemyManager.Instance is not { } manager)
            return;
        manager.Reset();
        s_enemy.Value = this;
        manager.enemySpawnPos = enemyPosList;
        manager.currentLevel_enemyCounter = manager.enemyCounter = enemyPosList.Count;
        if (enemyPosList.Count == 0)
        {
            Log.Error($"[EnemyController]: '{Name}' has no enemy positions; the level cannot be won.");
            return;
        }

        manager.EnemyCreate();
    }
}
