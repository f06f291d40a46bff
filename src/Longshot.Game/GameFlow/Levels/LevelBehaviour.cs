using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Economy;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Game.GameFlow.Levels;

/// <summary>
/// The root of a level template: its vision mode, its path and enemies once initiated, and the one
/// way a level reports how it ended.
/// </summary>
public abstract partial class LevelBehaviour : SingletonBehaviour<LevelBehaviour>
{
    /// <summary>Raised by <see cref="LevelCompleteState"/> with the outcome; the level manager relays the first one.</summary>
    public event Action<bool>? Completed;

    /// <summary>The scope's vision mode on this level; looped levels may be switched between day and night.</summary>
    public Visions levelVision { get; set; }

    /// <summary>The vision the level was made for, before a looped level's day or night was drawn.</summary>
    public Visions AuthoredVision => _authoredVision ?? levelVision;

    private Visions? _authoredVision;

    /// <summary>Authored with the level; the rifle's magazine comes from the equipped rifle instead.</summary>
    public int gunAmmo { get; set; }

    /// <summary>The player's path, found when the level starts.</summary>
    public WPController? playerWaypoint { get; set; }

    /// <summary>Every enemy of the level, found when the level starts.</summary>
    public EnemyAdvanced[] level_enemys { get; set; } = [];

    /// <summary>Rebuilt by the path when the path is managed; authored with the level.</summary>
    public Component? navMeshSurfaces { get; set; }

    /// <summary>True for bonus missions: the player and the win flow present them differently.</summary>
    public bool isBonus { get; set; }

    /// <summary>Authored with the level, not read by the game.</summary>
    public SceneObject? player { get; set; }

    /// <summary>The rifle mesh dressed with the selected rifle's skin; found by tag when the level starts.</summary>
    public SceneObject? playerWeaponSkin { get; set; }

    /// <summary>The armour mesh dressed with the selected armour's skin; found by tag when the level starts.</summary>
    public SceneObject? playerArmorSkin { get; set; }

    /// <summary>Authored with the level, not read by the game.</summary>
    public WeaponItem? chunkScope { get; set; }

    /// <summary>Draws the day/night choice of looped levels: a stream of the world's randomness, which tests seed on their world.</summary>
    /// <summary>The name of the levels' stream of the world's randomness.</summary>
    public const string RandomStream = "level";

    protected Random Random => World.Random.Stream(RandomStream);

    /// <summary>Ends the level with <paramref name="success"/>; only the first report after a load reaches the game.</summary>
    public void LevelCompleteState(bool success) => Completed?.Invoke(success);

    /// <summary>
    /// Looped levels past the first looped index may play by day or by night; thermal and
    /// night-scope levels keep their vision.
    /// </summary>
    public void DayModeState()
    {
        _authoredVision ??= levelVision;
        var manager = LevelManager.Instance;
        int authored = manager?.levelNameList.Count ?? 0;
        if (PlayerData.LastPlayedLevel <= authored)
            return;
        if (levelVision is Visions.TrijiconThermal or Visions.VulcanMGNight)
            return;
        levelVision = Random.Next(2) == 0 ? Visions.Default : Visions.NightDefaultMode;
    }
}
