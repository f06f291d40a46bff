using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Marking;

/// <summary>
/// Keeps one screen marker on each enemy still standing at the position the player is fighting: over
/// his head while he is in view, at the screen's edge with an arrow when he is not. Markers are hidden
/// while the bullet camera films a shot.
/// </summary>
public sealed class TargetIndicators : Component
{
    /// <summary>
    /// Metres from the head's middle to its top: the point the marker stands on. The marker itself keeps
    /// its own height clear above it on screen, so it never hides the head the player aims at.
    /// </summary>
    public const float HeadClearance = 0.16f;

    /// <summary>Reference pixels the markers' frame keeps below the top of the screen and above its bottom.</summary>
    public const float TopClearance = 240f;

    public const float BottomClearance = 140f;

    private readonly Dictionary<DamageManager, TargetIndicatorView> _views = [];
    private readonly List<DamageManager> _standing = [];
    private readonly List<DamageManager> _gone = [];
    private LevelBehaviour? _level;

    public Color MarkerColor { get; set; } = new(0.93f, 0.22f, 0.16f, 0.9f);

    /// <summary>The frame the markers keep inside; made for each level and gone with it.</summary>
    public RectTransform? Frame { get; private set; }

    /// <summary>Markers now on screen, by enemy.</summary>
    public IReadOnlyDictionary<DamageManager, TargetIndicatorView> Views => _views;

    /// <summary>Adds the markers to the game scene.</summary>
    public static void Build(World world, Scene scene) => world.Spawn("TargetIndicators").AddComponent<TargetIndicators>();

    protected override void Update()
    {
        if (EnsureFrame() is not { } frame)
            return;
        bool filming = AsSniperKit.ActionCam is { InAction: true };
        frame.SceneObject.SetActive(!filming);

        Standing(_standing);
        _gone.Clear();
        foreach (var enemy in _views.Keys)
        {
            if (!_standing.Contains(enemy))
                _gone.Add(enemy);
        }

        foreach (var enemy in _gone)
        {
            if (_views.Remove(enemy, out var view) && view.IsAlive)
                World.Destroy(view.SceneObject);
        }

        var player = PlayerController.player?.Transform;
        foreach (var enemy in _standing)
        {
            if (_views.ContainsKey(enemy))
                continue;
            var head = enemy.GetComponentInChildren<Hit_Head>()?.Transform ?? enemy.Transform;
            var mark = World.Spawn("Mark", head);
            mark.Transform.LocalPosition = new Vector3(0f, HeadClearance, 0f);
            _views[enemy] = TargetIndicatorView.Create(frame, mark.Transform, player, MarkerColor);
        }
    }

    // The markers belong to the level they mark: their layer is made under the level's root, so a
    // finished level takes its markers with it.
    private RectTransform? EnsureFrame()
    {
        var level = World.FindObjectOfType<LevelManager>()?.CurrentLevel;
        if (level is not { IsAlive: true })
            return null;
        if (level == _level && Frame is { IsAlive: true })
            return Frame;
        _level = level;
        _views.Clear();
        var canvas = UIFactory.Canvas(World, "TargetIndicators", sortOrder: 5);
        canvas.Transform.SetParent(level.Transform);
        // Clear of the top bar's buttons and of the round counter, which would hide a marker at the edge.
        Frame = UIFactory.Rect(canvas, "Frame").Stretch(24, TopClearance, 24, BottomClearance);
        return Frame;
    }

    private static void Standing(List<DamageManager> into)
    {
        into.Clear();
        if (EnemyController.enemy?.enemyPosList is not { } positions || EnemyManager.Instance is not { } manager)
            return;
        int index = manager.spawnOpenCounter;
        if (index < 0 || index >= positions.Count || !positions[index].ActiveInHierarchy)
            return;
        foreach (var enemy in positions[index].GetComponentsInChildren<DamageManager>())
        {
            if (enemy.hp > 0 && enemy.SceneObject.GetComponent<EnemyAdvanced>() is not null)
                into.Add(enemy);
        }
    }
}
