using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Navigation;
using Longshot.Engine.Paths;

namespace Longshot.Game.Paths;

/// <summary>
/// The player's path through a level: puts a cover under every waypoint, wires each cover's event to
/// the player's mover at that waypoint and gives the mover the path.
/// </summary>
public abstract class WPBehaviour : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The cover for the last waypoint.</summary>
    public Template? dummyCoverPrefab;

    /// <summary>Covers drawn, each at most once, for the other waypoints.</summary>
    public List<Template> CoverPrefabList { get; } = [];

    public List<CoverBehaviour> coverIniList { get; } = [];

    public List<Template> coverTempList { get; } = [];

    /// <summary>The player's mover.</summary>
    public WaypointMover? wp_event;

    public object? playerEvents;

    public List<Transform> waypointList { get; } = [];

    /// <summary>Draws the covers: a stream of the world's randomness, which tests seed on their world.</summary>
    /// <summary>The name of the paths' stream of the world's randomness.</summary>
    public const string RandomStream = "path";

    private Random Random => World.Random.Stream(RandomStream);

    /// <summary>Lays the covers out and hands the path to the player; called once when the level starts.</summary>
    public void ManageWaypoint()
    {
        coverTempList.Clear();
        coverTempList.AddRange(CoverPrefabList);
        wp_event = World.FindWithTag(PlayerTag)?.GetComponent<WaypointMover>();
        waypointList.Clear();
        waypointList.AddRange(GetComponent<WaypointPath>()?.Waypoints ?? Transform.Children);

        for (int i = 0; i < waypointList.Count; i++)
        {
            bool last = i == waypointList.Count - 1;
            Template? template = dummyCoverPrefab;
            if (!last)
            {
                if (coverTempList.Count == 0)
                {
                    Log.Error($"[{Name}]: waypoint {i} has no cover template left; the path needs one per waypoint but the last.");
                    break;
                }

                int pick = Random.Next(coverTempList.Count);
                template = coverTempList[pick];
                coverTempList.RemoveAt(pick);
            }

            var cover = CreateCover(template, waypointList[i]);
            if (wp_event is null)
                continue;
            wp_event.WaypointEvents.Add(new EventList());
            if (cover is not null)
                wp_event.WaypointEvents[i] = cover.eventCover;
        }

        NavigationSystem.Of(World).Grid?.Rebuild();
        // A new path sets the player off from its first point, as a fresh level should.
        wp_event?.SetPath(waypointList);
        wp_event?.StartMove();
    }

    private CoverBehaviour? CreateCover(Template? template, Transform waypoint)
    {
        var built = World.Instantiate(template, waypoint);
        var cover = built?.GetComponent<CoverBehaviour>();
        if (cover is null)
        {
            if (built is not null)
                World.DestroyImmediate(built);
            Log.Error($"[{Name}]: a cover template for '{waypoint.SceneObject.Name}' has no cover.");
            return null;
        }

        cover.Transform.LocalPosition = cover.coverOffset;
        cover.Transform.LocalRotation = cover.coverRot;
        cover.createPos = cover.Transform;
        coverIniList.Add(cover);
        return cover;
    }
}
