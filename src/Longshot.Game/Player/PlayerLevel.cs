using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Game.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;

namespace Longshot.Game.Player;

/// <summary>
/// What the player asks of the level around it: the enemies still standing, the positions of the
/// wave, whether it is a bonus level, and the report that ends it.
/// </summary>
public static class PlayerLevel
{
    /// <summary>
    /// Enemies alive now; the scope opens only while there is one. Those made by spawn zones are on the
    /// enemy manager's list; soldiers placed straight into the active position count too, as levels may
    /// hold either.
    /// </summary>
    public static int LivingEnemies
    {
        get
        {
            int listed = Enemies?.enemyList.Count ?? 0;
            return listed > 0 ? listed : PlacedEnemies().Count();
        }
    }

    /// <summary>The living enemies: the manager's list and the soldiers placed in the active position.</summary>
    public static IEnumerable<SceneObject> LivingEnemyObjects()
    {
        if (Enemies is not { } enemies)
            yield break;
        foreach (var enemy in enemies.enemyList)
        {
            if (enemy is { IsDestroyed: false, ActiveInHierarchy: true })
                yield return enemy;
        }

        foreach (var enemy in PlacedEnemies())
            yield return enemy;
    }

    private static IEnumerable<SceneObject> PlacedEnemies()
    {
        if (Enemies is not { } enemies || enemies.spawnOpenCounter < 0 || enemies.spawnOpenCounter >= enemies.enemySpawnPos.Count)
            yield break;
        var position = enemies.enemySpawnPos[enemies.spawnOpenCounter];
        if (position is not { IsDestroyed: false, ActiveInHierarchy: true })
            yield break;
        foreach (var soldier in position.GetComponentsInChildren<DamageManager>())
        {
            if (soldier.hp > 0 && !enemies.enemyList.Contains(soldier.SceneObject))
                yield return soldier.SceneObject;
        }
    }

    /// <summary>Enemies the level still needs killed.</summary>
    public static int RemainingEnemies => Enemies?.currentLevel_enemyCounter ?? 0;

    public static bool IsBonus => CurrentLevel?.isBonus ?? false;

    private static EnemyManager? Enemies => EnemyManager.Instance;

    private static LevelBehaviour? CurrentLevel => World.Current?.FindObjectOfType<LevelManager>()?.CurrentLevel;

    /// <summary>The index of the wave's position the player faces now.</summary>
    public static int SpawnOpenCounter => Enemies?.spawnOpenCounter ?? 0;

    /// <summary>The enemy area of a position of the wave, or null.</summary>
    public static Transform? SpawnPoint(int index) =>
        EnemyController.enemy?.enemyPosList is { } positions && index >= 0 && index < positions.Count ? positions[index].Transform : null;

    public static void OutlineEnemies(bool on) => Enemies?.EnemyOutlineState(on);

    /// <summary>Ends the current level with this outcome.</summary>
    public static void Complete(bool success) => CurrentLevel?.LevelCompleteState(success);

    /// <summary>Puts a source under the player's sound switch.</summary>
    public static void RegisterSound(AudioSource source) => AudioManager.Instance?.Register(source);

    /// <summary>Runs the tutorial's start action while the player may aim.</summary>
    public static void TutorialStart() => SniperTutorialBehaviour.sniperTutorial?.RaiseStart();
}
