/*
 * Loads a small level from JSON assets and checks that WPController collects its child waypoints
 * in order, gives each a cover and hands the cover events to the player's WaypointMover. The
 * assets, the tagged player and the level name all have to be in place before LoadLevel, because
 * that one call does the whole set-up.
 */
using System.Numerics;
using Longshot.Engine.Paths;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Paths;

public sealed class WPControllerTests
{
    [Fact]
    public void EachWaypointGetsItsOwnCoverAndTheLastTheDummy()
    {
        using var flow = new FlowWorld();
        foreach (string cover in new[] { "C1", "C2", "C3", "Dummy" })
        {
            flow.WriteAsset("Covers/" + cover,
                $$"""{ "name": "{{cover}}", "components": [ { "$type": "Cover", "coverOffset": [0, 0, 1], "pauseTime": 2 } ] }""");
        }

        flow.WriteAsset("LevelPrefabs/Walk", """
            { "name": "Walk", "components": [ { "$type": "Level" } ], "children": [
              { "name": "Path", "components": [ { "$type": "WPController",
                  "dummyCoverPrefab": "Covers/Dummy", "CoverPrefabList": ["Covers/C1", "Covers/C2", "Covers/C3"] } ],
                "children": [ { "name": "W0" }, { "name": "W1", "position": [0, 0, -10] },
                              { "name": "W2", "position": [0, 0, -20] }, { "name": "W3", "position": [5, 0, -30] } ] } ] }
            """);
        var player = flow.World.Spawn("Player");
        player.Tag = WPBehaviour.PlayerTag;
        var mover = player.AddComponent<WaypointMover>();
        flow.Levels.levelNameList[0] = "Walk";
        PlayerData.LastPlayedLevel = 0;

        flow.Levels.LoadLevel();

        var path = flow.Level.playerWaypoint!;
        Assert.Equal(["W0", "W1", "W2", "W3"], path.waypointList.Select(w => w.SceneObject.Name));
        string[] covers = [.. path.coverIniList.Select(c => c.Name)];
        Assert.Equal("Dummy", covers[3]);
        // The three normal covers may land on the waypoints in any order, so the names are sorted
        // before comparing; only the dummy's place at the end is fixed.
        Assert.Equal(["C1", "C2", "C3"], covers[..3].Order());
        Assert.Empty(path.coverTempList);
        var second = path.coverIniList[2];
        Assert.Same(path.waypointList[2], second.Transform.Parent);
        // W2 stands at Z -20 and coverOffset adds 1, which gives -19.
        Assert.Equal(new Vector3(0, 0, -19), second.Transform.Position);
        Assert.Same(second.eventCover, mover.WaypointEvents[2]);
        Assert.Equal(4, mover.PointCount);
        Assert.Same(mover, path.wp_event);
    }
}
