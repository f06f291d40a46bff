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

    protected override void Start()
    {
        // TODO(issue 7)
    }
}
