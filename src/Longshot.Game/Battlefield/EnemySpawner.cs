using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Assets;
using Longshot.Game.Characters;
using Longshot.Game.Player;

namespace Longshot.Game.Battlefield;

/// <summary>
/// A spawn zone inside an enemy position: while the position is on it makes its enemies, at most one a
/// frame, at whole-metre spots inside its own x and z scale dropped onto the ground. The position it is in
/// clears only when every enemy made so far is dead.
/// </summary>
public sealed class EnemySpawner : Component
{
    private static readonly WorldLocal<EnemySpawner> s_enemySpawner = new();

    /// <summary>Patrol points for this zone's enemies; may be empty.</summary>
    public List<Transform> enemyWalkPoints { get; } = [];

    /// <summary>What the zone makes.</summary>
    public Template?[] Objectman = [];

    /// <summary>How many enemies the zone makes in all.</summary>
    public int MaxObject;

    /// <summary>Tag of the objects that wake the zone.</summary>
    public string PlayerTag = "Player";

    /// <summary>True: the zone makes enemies only while a tagged object is near; false: at once.</summary>
    public bool PlayerEnter;

    /// <summary>Index into <see cref="Objectman"/> of the next template.</summary>
    public int indexSpawn;

    /// <summary>The enemies this zone has made.</summary>
    public List<SceneObject> spawnList { get; } = [];

    /// <summary>Whether the zone makes an enemy this frame.</summary>
    public bool OnActive;

    /// <summary>Films this zone's kills with the bullet camera's close presets.</summary>
    public bool followCamEffect;

    /// <summary>Enemies made so far.</summary>
    public int ObjectsNumber;

    /// <summary>The zone that woke up last.</summary>
    public static EnemySpawner? enemySpawner => s_enemySpawner.Value;

    protected override void Awake() => s_enemySpawner.Value = this;

    protected override void Start()
    {
        indexSpawn = 0;
        if (AsSniperKit.ActionCam is { } actionCam)
            actionCam.PresetIndex = followCamEffect ? Random.Next(2, 4) : Random.Next(0, 2);
    }

    protected override void Update()
    {
        OnActive = !PlayerEnter || IsPlayerNear();
        if (!OnActive)
            return;
        if (indexSpawn < 0 || indexSpawn >= Objectman.Length || Objectman[indexSpawn] is not { } template || ObjectsNumber >= MaxObject)
            return;

        var enemy = World.Instantiate(template, SpawnPoint(), Transform.Rotation, Transform);
        if (enemy is not null)
            Enlist(enemy);

        indexSpawn = Objectman.Length == 2 ? 1 : Random.Next(Objectman.Length);
        ObjectsNumber++;
    }

    private bool IsPlayerNear()
    {
        float reach = Transform.LocalScale.X;
        foreach (var candidate in World.FindAllWithTag(PlayerTag))
        {
            if (Vector3.Distance(candidate.Transform.Position, Transform.Position) < reach)
                return true;
        }

        return false;
    }

    /// <summary>A whole-metre spot in the zone's area (its x and z scale), dropped onto whatever lies below.</summary>
    private Vector3 SpawnPoint()
    {
        var area = Transform.LocalScale;
        int halfX = (int)MathF.Floor(area.X / 2f);
        int a = Range(-halfX, halfX);
        int b = Range((int)MathF.Floor(-area.Z / 2f), (int)MathF.Floor(area.Z / 2f));
        var point = Transform.Position + new Vector3(a, 0f, b);
        // The zone's own enemies are not ground: a second man on the same spot stands beside, not on, the first.
        foreach (var hit in World.Physics.RaycastAll(point, -Vector3.UnitY, 1000f))
        {
            if (!hit.Transform.IsChildOf(Transform))
                return hit.Point;
        }

        return point;
    }

    private void Enlist(SceneObject enemy)
    {
        // Made as a child of the zone, whose scale is its area: the enemy keeps the size it was authored at.
        var zoneScale = Transform.LossyScale;
        var scale = enemy.Transform.LocalScale;
        enemy.Transform.LocalScale = new Vector3(scale.X / NonZero(zoneScale.X), scale.Y / NonZero(zoneScale.Y), scale.Z / NonZero(zoneScale.Z));

        var manager = EnemyManager.Instance;
        string state = manager is { spawnOpenCounter: > 0 } ? "RifleIdle" : "EnemyIdle";
        if (enemy.GetComponentInChildren<AnimationController>() is { animAll: not null } controller)
            controller.ChangeAnimStateString(state);
        else
            enemy.GetComponentInChildren<Animator>()?.Play(state);
        spawnList.Add(enemy);
        manager?.enemyList.Add(enemy);
    }

    // An empty range gives its lower bound, so a zone one metre wide places every enemy on one line.
    private Random Random => World.Random.Stream(EnemyManager.RandomStream);

    private int Range(int min, int max) => max <= min ? min : Random.Next(min, max);

    private static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;
}
