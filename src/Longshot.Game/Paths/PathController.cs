using Longshot.Engine;

namespace Longshot.Game.Paths;

/// <summary>The level's registry of its paths and enemy spawn points, filled in the level template.</summary>
public sealed class PathController : Component
{
    private static readonly WorldLocal<PathController> s_pathController = new();

    public List<Transform> pathList { get; } = [];

    public List<Transform> enemySpawn { get; } = [];

    /// <summary>The current level's registry.</summary>
    public static PathController? pathController => s_pathController.Value;

    protected override void Awake() => s_pathController.Value = this;

    protected override void OnDestroy()
    {
        if (s_pathController.Value == this)
            s_pathController.Value = null;
    }
}
