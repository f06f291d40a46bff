/*
 * Checks that a patrol written as a JSON template works once it is placed in a world, and that two
 * copies stay independent. The constructor makes a temporary asset folder and a world that reads
 * from it; the test writes the template there, loads it, instantiates it twice and steps the
 * world. PatrolLog receives the waypoint events and keeps the arguments, which show which copy was
 * called.
 */
using System.Numerics;
using Longshot.Engine.Paths;

namespace Longshot.Engine.Tests.Paths;

public sealed class PathTemplateTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly TestWorld _world;

    public PathTemplateTests() => _world = TestWorld.Create(1f / 50, new WorldOptions { AssetRoot = _assets.Path });

    public void Dispose()
    {
        // The world goes first, since the folder is its asset root.
        _world.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void AuthoredMoverFollowsItsPlacedPathAndEachCopyCallsItsOwnWaypointEvents()
    {
        // The mover refers to its path by object name and component type, and its events name a
        // method to call. The route is 5 + 5 = 10 units, walked in one second at speed 10. The
        // first waypoint has an empty event list, so arrivals begin with 1.
        _assets.Write("Units/Patrol.json", """
            {
              "children": [
                {
                  "name": "Walker",
                  "components": [
                    { "$type": "PatrolLog" },
                    {
                      "$type": "WaypointMover", "Speed": 10, "PlayOnStart": true,
                      "Path": { "ref": "Route", "component": "WaypointPath" },
                      "WaypointEvents": [ [], [ { "method": "Arrived", "argument": 1 } ], [ { "method": "Arrived", "argument": 2 } ] ],
                    },
                  ],
                },
                {
                  "name": "Route", "components": [ { "$type": "WaypointPath" } ],
                  "children": [ { "name": "A", "position": [0, 0, 0] }, { "name": "B", "position": [5, 0, 0] }, { "name": "C", "position": [5, 0, 5] } ]
                },
              ]
            }
            """);
        var template = _world.World.Assets.LoadTemplate("Units/Patrol");
        var first = _world.World.Instantiate(template)!;
        var second = _world.World.Instantiate(template, new Vector3(0, 0, 20), Quaternion.Identity)!;

        _world.StepSeconds(1.2f);

        var walkers = new[] { first, second }.Select(squad => squad.Transform.Find("Walker")!.SceneObject).ToArray();
        // If both copies shared one event target, one log would hold four entries and the other
        // none.
        Assert.All(walkers, walker => Assert.Equal([1, 2], walker.GetComponent<PatrolLog>()!.Arrivals));
        Assert.Equal(MoverState.Completed, walkers[1].GetComponent<WaypointMover>()!.State);
        // The second copy was placed at z = 20, so its route ends at 20 + 5 = 25.
        Assert.Equal(new Vector3(5, 0, 25), walkers[1].Transform.Position, new Vector3Comparer());
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that are close but not identical count as equal, so they must share a hash; a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

/// <summary>
/// The template refers to this class and to Arrived by name, so renaming either one means changing
/// the JSON as well.
/// </summary>
internal sealed class PatrolLog : Component
{
    public List<int> Arrivals { get; } = [];

    public void Arrived(int index) => Arrivals.Add(index);
}
