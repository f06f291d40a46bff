using System.Numerics;
using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>
/// Holds the scope raised at each cover of the levels played, on the position's enemies, for a set
/// number of frames while the window times them, then clears the position so the player moves on to
/// the next cover. <see cref="Measuring"/> names the cover while its frames count.
/// </summary>
public sealed class LevelBench : Component
{
    /// <summary>Frames timed at each cover.</summary>
    public int FramesPerCover { get; set; } = 300;

    /// <summary>Seconds the scope is held before the frames count, so the view has settled.</summary>
    public float SettleSeconds { get; set; } = 1f;

    /// <summary>The level and cover being timed ("Depot01 #2"), or null between covers.</summary>
    public string? Measuring { get; private set; }

    /// <summary>The level being timed, for grouping the covers.</summary>
    public string? Level { get; private set; }

    private Marksman? _marksman;
    private float _scopedFor;
    private int _counted;
    private int _cover;
    private string? _levelName;

    protected override void Start()
    {
        _marksman = World.FindObjectOfType<Marksman>() ?? World.Spawn("Marksman").AddComponent<Marksman>();
        _marksman.SceneObject.DontDestroyOnLoad();
        _marksman.holdFire = true;
        _marksman.aimOverride = Between;
    }

    protected override void Update()
    {
        string? level = CurrentLevelName();
        if (level != _levelName)
        {
            _levelName = level;
            _cover = 0;
            _counted = 0;
        }

        bool scoped = PlayerController.player is { isGunControl: true, fpsMod.ActiveSelf: true } && PlayerLevel.LivingEnemies > 0;
        if (!scoped || level is null)
        {
            Measuring = null;
            _scopedFor = 0f;
            return;
        }

        _scopedFor += Time.UnscaledDeltaTime;
        if (_scopedFor < SettleSeconds)
            return;
        if (_counted < FramesPerCover)
        {
            Level = level;
            Measuring = $"{level} #{_cover + 1}";
            _counted++;
            return;
        }

        // Timed: the position falls, and the player walks on to the next cover.
        Measuring = null;
        foreach (var enemy in PlayerLevel.LivingEnemyObjects().ToList())
            enemy.GetComponent<DamageManager>()?.ApplyDamage(10_000, Vector3.Zero, null, 0f);
        _cover++;
        _counted = 0;
        _scopedFor = 0f;
    }

    private string? CurrentLevelName() =>
        World.FindObjectOfType<LevelRun>() is { Levels: [.., { Outcome: "playing" } level] } ? level.Name : null;

    // The middle of the living enemies' heads, so the scope looks at the position as a player would.
    private static Vector3? Between()
    {
        var heads = PlayerLevel.LivingEnemyObjects()
            .Select(e => e.GetComponentInChildren<Hit_Head>()?.Transform.Position)
            .OfType<Vector3>()
            .ToList();
        return heads.Count == 0 ? null : heads.Aggregate(Vector3.Zero, (sum, head) => sum + head) / heads.Count;
    }
}
