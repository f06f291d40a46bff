using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.Startup;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.GameFlow.Levels;

/// <summary>
/// Builds the level the player is on from its template, and relays the level's one report of how
/// it ended. Past the authored levels the looped list repeats for ever.
/// </summary>
public sealed partial class LevelManager : SingletonBehaviour<LevelManager>
{
    public const string LevelPrefabsPath = "LevelPrefabs/";

    private static readonly WorldLocal<Signal<LevelFinishedArgs>> s_levelCompleted = new();
    private static readonly WorldLocal<Signal> s_levelLoaded = new();

    /// <summary>Raised after each level is built and initiated.</summary>
    public static Signal LevelLoaded => s_levelLoaded.GetOrCreate(static () => new());

    /// <summary>Raised once per built level, with how it ended.</summary>
    public static Signal<LevelFinishedArgs> LevelCompleted => s_levelCompleted.GetOrCreate(static () => new());

    /// <summary>The scene's main light; the vision mode sets its intensity.</summary>
    public Light? environmentLight { get; set; }

    /// <summary>The sky's material; the vision mode moves its texture.</summary>
    public Material? skyDome { get; set; }

    /// <summary>The authored level templates in play order: index i plays when the level counter is i.</summary>
    public List<string> levelNameList { get; } = [];

    /// <summary>The templates that repeat once the authored list is done.</summary>
    public List<string> loopedLevelNameList { get; } = [];

    /// <summary>The level built last; still referenced after it was disposed.</summary>
    public LevelBehaviour? CurrentLevel { get; private set; }

    /// <summary>The template name for a level index: the authored list, then the looped list round and round.</summary>
    public string? GetLevelName(int index) => levelNameList.GetLooped(loopedLevelNameList, index);

    /// <summary>Builds the level for the stored level counter, replacing the current one.</summary>
    public void LoadLevel()
    {
        if (CurrentLevel is { IsAlive: true })
            DisposeLevel();

        string name = GetLevelName(PlayerData.LastPlayedLevel) ?? "";
        var template = World.Assets.LoadTemplate(LevelPrefabsPath + name);
        var built = World.Instantiate(template);
        var level = built?.GetComponent<LevelBehaviour>();
        if (level is null)
        {
            this.LogError("Level template '" + LevelPrefabsPath + name + "' has no level to play.");
            if (built is not null)
                World.DestroyImmediate(built);
            return;
        }

        CurrentLevel = level;
        if (!level.SceneObject.ActiveSelf)
            level.SceneObject.SetActive(true);
        level.LevelInitiate();
        level.Completed += CurrentLevelOnCompleted;
        LevelLoaded.Raise();
        if (AddBubblePopup.instance is { } offer && offer.IsDue(PlayerData.LastPlayedLevel))
            offer.Show();
    }

    /// <summary>Removes the current level and puts the player back at the start of the path.</summary>
    public void DisposeLevel()
    {
        RestartPlayerPath();
        if (CurrentLevel is not { IsAlive: true } level)
            return;
        level.Completed -= CurrentLevelOnCompleted;
        PatrolGround.Clear(World);
        // At once, not at the frame's end: the next level is often built in the same frame.
        World.DestroyImmediate(level.SceneObject);
    }

    /// <summary>Listens again to the current level's report.</summary>
    public void ResumeLevel()
    {
        if (CurrentLevel is null)
            return;
        CurrentLevel.Completed -= CurrentLevelOnCompleted;
        CurrentLevel.Completed += CurrentLevelOnCompleted;
    }

    private void CurrentLevelOnCompleted(bool success)
    {
        if (CurrentLevel is not null)
            CurrentLevel.Completed -= CurrentLevelOnCompleted;
        SwitchOffVisionEffects();
        LevelCompleted.Raise(new LevelFinishedArgs(success));
    }
}
