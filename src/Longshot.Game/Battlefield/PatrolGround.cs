using Longshot.Engine;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Paths;
using Longshot.Game.Player;

namespace Longshot.Game.Battlefield;

/// <summary>
/// The ground a level's patrols walk on: a navigation grid over the level's own scenery, laid only around
/// the beats (a spawn zone's walk points, a walker's own place), so that a wide level stays quick to build.
/// A level without walkers gets no grid.
/// </summary>
public static class PatrolGround
{
    /// <summary>Metres of ground kept around a beat, so a walker can step round what stands at its edge.</summary>
    public const float BeatMargin = 6f;

    public const float CellSize = 0.5f;

    /// <summary>Builds the grid for the level under <paramref name="levelRoot"/> and gives it to the world's walkers.</summary>
    public static NavGrid? Build(SceneObject levelRoot)
    {
        var navigation = NavigationSystem.Of(levelRoot.World);
        var region = Beats(levelRoot);
        if (region is null)
        {
            navigation.Grid = null;
            return null;
        }

        var settings = new NavGridSettings { CellSize = CellSize, Region = region };
        var grid = PhysicsNavSource.BuildGrid(levelRoot.World, LayerMask.DefaultRaycastLayers, LayerMask.DefaultRaycastLayers, settings, c => IsScenery(c, levelRoot));
        navigation.Grid = grid;
        return grid;
    }

    /// <summary>Takes the grid away with the level it was built for.</summary>
    public static void Clear(World world) => NavigationSystem.Of(world).Grid = null;

    private static NavRegion? Beats(SceneObject levelRoot)
    {
        NavRegion? region = null;
        void Add(Transform at) =>
            region = region is { } r ? r.Union(NavRegion.Around(at.Position, BeatMargin)) : NavRegion.Around(at.Position, BeatMargin);

        foreach (var zone in levelRoot.GetComponentsInChildren<EnemySpawner>(includeInactive: true))
        {
            if (zone.enemyWalkPoints.Count == 0)
                continue;
            Add(zone.Transform);
            foreach (var point in zone.enemyWalkPoints)
                Add(point);
        }

        foreach (var walker in levelRoot.GetComponentsInChildren<NavAgent>(includeInactive: true))
            Add(walker.Transform);
        return region;
    }

    // Only the level's standing scenery: no bodies (the player, soldiers, allies), whose boxes would read
    // as blocks of ground under their own feet.
    private static bool IsScenery(Collider collider, SceneObject levelRoot)
    {
        var obj = collider.SceneObject;
        if (!obj.Transform.IsChildOf(levelRoot.Transform))
            return false;
        if (obj.CompareTag("Human") || obj.CompareTag("Ally") || obj.CompareTag(WPBehaviour.PlayerTag))
            return false;
        return collider.GetComponentInParent<DamageManager>(includeInactive: true) is null;
    }
}
