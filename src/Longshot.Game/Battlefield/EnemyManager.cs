using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Marking;
using Longshot.Game.Player;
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

    /// <summary>The randomness of the enemies and their spawn zones: a stream of the world's randomness, which tests seed on their world.</summary>
    /// <summary>The name of the enemies' stream of the world's randomness.</summary>
    public const string RandomStream = "enemies";


    /// <summary>Forgets the level: no live enemies, no positions (the level's own list is emptied too), counters at 0.</summary>
    public void Reset()
    {
        enemyList.Clear();
        enemySpawnPos.Clear();
        currentLevel_enemyCounter = 0;
        enemyCounter = 0;
        spawnOpenCounter = 0;
    }

    /// <summary>Switches every position off but the active one.</summary>
    public void EnemyCreate()
    {
        foreach (var position in enemySpawnPos)
            position.SetActive(false);
        if (spawnOpenCounter < 0 || spawnOpenCounter >= enemySpawnPos.Count)
        {
            Log.Error($"[EnemyManager]: the level has no enemy position {spawnOpenCounter}.");
            return;
        }

        enemySpawnPos[spawnOpenCounter].SetActive(true);
    }

    /// <summary>
    /// The active position is cleared: it goes off, the player looks up from the scope, and either the next
    /// position comes on or, after the last one, the level is won.
    /// </summary>
    public void EnemyDead()
    {
        if (SniperTutorialBehaviour.sniperTutorial is { IsAlive: true } tutorial)
            tutorial.tutorialCompleted = true;

        if (spawnOpenCounter >= 0 && spawnOpenCounter < enemySpawnPos.Count)
            enemySpawnPos[spawnOpenCounter].SetActive(false);
        if (spawnOpenCounter + 1 < enemySpawnPos.Count)
            spawnOpenCounter++;
        if (currentLevel_enemyCounter - 1 >= 0)
            currentLevel_enemyCounter--;

        if (PlayerController.player is { IsAlive: true } player)
            player.StartRoutine(player.OpenTps(1f));

        if (currentLevel_enemyCounter > 0)
        {
            EnemyCreate();
            return;
        }

        foreach (var position in enemySpawnPos)
            position.SetActive(false);
        Reset();
        if (World.FindObjectOfType<LevelManager>(includeInactive: true)?.CurrentLevel is { IsAlive: true } level)
            level.LevelCompleteState(true);
    }

    /// <summary>Outlines the live spawned enemies while the scope is open, in the colour that reads in the level's vision.</summary>
    public void EnemyOutlineState(bool state)
    {
        var vision = World.FindObjectOfType<LevelManager>(includeInactive: true)?.CurrentLevel?.levelVision ?? Visions.Default;
        var colour = OutlineColor(vision);
        foreach (var enemy in enemyList)
        {
            if (enemy.IsDestroyed)
                continue;
            if (enemy.GetComponentInChildren<OutlineRen>(includeInactive: true) is { } outlineRen)
            {
                outlineRen.OutlineColor = colour;
                outlineRen.Enabled = state;
                continue;
            }

            if (enemy.GetComponentInChildren<Outline>(includeInactive: true) is not { } outline)
                continue;
            outline.Enabled = state;
            outline.Color = colour;
        }
    }

    /// <summary>Red by day and through the night scope, yellow through the thermal one, white through the night gun sight.</summary>
    public static Color OutlineColor(Visions vision) => vision switch
    {
        Visions.TrijiconThermal => Color.Yellow,
        Visions.VulcanMGNight => Color.White,
        _ => Color.Red,
    };
}
