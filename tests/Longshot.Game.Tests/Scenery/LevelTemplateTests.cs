using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Scenery;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Scenery;

/// <summary>
/// Loads every level of the play order into the real game scene and checks what a level needs to be
/// played: its root, the player's dressed skins, a path of covers, enemy positions, and a clear shot at
/// every enemy from the cover the player fights it from, with nothing drawn in the way.
/// </summary>
public sealed class LevelTemplateTests
{
    public static TheoryData<string> LevelNames() => LevelNames(0, 1);

    /// <summary>
    /// Every <paramref name="parts"/>th level from the <paramref name="part"/>th: the runner plays one
    /// test class at a time per thread, so the level-by-level tests are split over classes to run side by side.
    /// </summary>
    public static TheoryData<string> LevelNames(int part, int parts)
    {
        var list = new LevelListReader().Read();
        var data = new TheoryData<string>();
        var names = list.levelNameList.Concat(list.loopedLevelNameList).Distinct().ToList();
        for (int i = part; i < names.Count; i += parts)
            data.Add(names[i]);
        return data;
    }

    [Fact]
    public void ThePlayOrderStartsWithTheTutorialAndEveryLevelFileExists()
    {
        var list = new LevelListReader().Read();

        Assert.Equal("Tutorial01", list.levelNameList[0]);
        Assert.NotEmpty(list.loopedLevelNameList);
        foreach (string name in list.levelNameList.Concat(list.loopedLevelNameList))
            Assert.True(File.Exists(Path.Combine(LevelListReader.AssetRoot, "LevelPrefabs", name + ".json")), name);
    }

    [Fact]
    public void ThePlayOrderVisitsEveryKindOfPlaceAndEveryScopeAndHasBonusRounds()
    {
        var list = new LevelListReader().Read();
        var kinds = new HashSet<LevelTypes>();
        var visions = new HashSet<Visions>();
        int bonusRounds = 0;
        foreach (string name in list.levelNameList)
        {
            var root = RootComponent(name);
            visions.Add(Enum.Parse<Visions>(root.GetProperty("levelVision").GetString()!));
            if (root.GetProperty("$type").GetString() == nameof(BonusLevel))
                bonusRounds++;
            else
                kinds.Add(Enum.Parse<LevelTypes>(root.GetProperty("thisLevelType").GetString()!));
        }

        Assert.Equal(Enum.GetValues<LevelTypes>(), kinds.Order());
        Assert.Equal(Enum.GetValues<Visions>(), visions.Order());
        Assert.True(bonusRounds > 1, "bonus rounds: " + bonusRounds);
    }

    [Theory]
    [MemberData(nameof(LevelNames), 0, 2)]
    public void TheLevelBuildsCleanlyWithItsPathCoversAndEnemies(string name) => BuildsCleanly(name);

    [Theory]
    [MemberData(nameof(LevelNames), 0, 2)]
    public void EveryEnemyHasAClearShotFromItsCover(string name) => HasClearShots(name);

    [Theory]
    [MemberData(nameof(LevelNames), 0, 2)]
    public void NoDrawnSceneryHidesAnEnemyFromItsCover(string name) => NothingDrawnHidesAMan(name);

    internal static void BuildsCleanly(string name)
    {
        using var game = new GameTestWorld();
        var level = Load(game, name);

        Assert.Equal(name, level.Name);
        Assert.DoesNotContain(game.Test.LogLines, line => line.Level >= LogLevel.Warning);
        Assert.Equal(0, game.World.ExceptionCount);

        // The skins found by tag are the player's own, not stand-ins inside the level.
        Assert.NotNull(level.playerWeaponSkin);
        Assert.NotNull(level.playerArmorSkin);
        Assert.False(level.playerWeaponSkin!.Transform.IsChildOf(level.Transform));
        Assert.False(level.playerArmorSkin!.Transform.IsChildOf(level.Transform));

        var path = level.playerWaypoint;
        Assert.NotNull(path);
        Assert.InRange(path!.waypointList.Count, 2, 5);
        Assert.Equal(path.waypointList.Count, path.coverIniList.Count);
        Assert.All(path.waypointList, w => Assert.NotNull(w.SceneObject.GetComponentInChildren<CoverBehaviour>()));

        var positions = Positions(level);
        Assert.InRange(positions.Count, 1, path.waypointList.Count);
        Assert.All(positions, p => Assert.True(HoldsEnemies(p), p.Name + " holds no enemy"));
    }

    internal static void HasClearShots(string name) => AtEachCover(name, (game, level, i, waypoint, eye, position) =>
    {
        var heads = position.GetComponentsInChildren<Hit_Head>();
        Assert.NotEmpty(heads);
        foreach (var head in heads)
        {
            var target = head.GetComponent<Collider>()!.Bounds.Center;
            string shot = $"{name}: position {i}, {head.Transform.Parent?.Parent?.Parent?.SceneObject.Name}";
            Assert.True(FirstSolidHit(game.World, eye, target, position) is null, shot + " is hidden by " + FirstSolidHit(game.World, eye, target, position));

            // As the game shows it: twice the measured distance.
            Assert.InRange(2f * Vector3.Distance(eye, target), 50f, 900f);
        }
    });

    internal static void NothingDrawnHidesAMan(string name) => AtEachCover(name, (game, level, i, waypoint, eye, position) =>
    {
        // Bushes, leaves and clutter are drawn without colliders, so a bullet passes where the eye cannot
        // see: a man behind one is shot blind. Each head and chest must be in sight of the cover past the
        // boxes of everything drawn in the level but his own position (the last metre before him aside,
        // where the ground he stands on and his own cover lie).
        var drawn = level.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsVisible && r.GetComponentInParent<TerrainPatch>() is null
                && !r.Transform.IsChildOf(position.Transform) && !r.Transform.IsChildOf(waypoint))
            .ToList();
        foreach (var head in position.GetComponentsInChildren<Hit_Head>())
        {
            var top = head.GetComponent<Collider>()!.Bounds.Center;
            foreach (var target in new[] { top, top - new Vector3(0f, 0.45f, 0f) })
            {
                var blocker = drawn.FirstOrDefault(r => CrossesBox(eye, target, 1f, r.WorldBounds));
                Assert.True(blocker is null, $"{name}: position {i}, a man at {Show(target)} is hidden by {(blocker is null ? "" : PathOf(blocker.Transform))}");
            }
        }
    });

    private delegate void CoverCheck(GameTestWorld game, LevelBehaviour level, int index, Transform waypoint, Vector3 eye, SceneObject position);

    /// <summary>Stands the player at each cover in turn with only its position alive, its men made, and runs the check from the cover's eye.</summary>
    private static void AtEachCover(string name, CoverCheck check)
    {
        // Spawn zones place their riflemen at random: seeded, so a run checks the same spots every time.
        using var game = new GameTestWorld();
        game.World.Random.SeedStream(LevelBehaviour.RandomStream, 7);
        game.World.Random.SeedStream(WPBehaviour.RandomStream, 7);
        game.World.Random.SeedStream(EnemyManager.RandomStream, 7);
        var level = Load(game, name);
        var path = level.playerWaypoint!;
        var positions = Positions(level);

        for (int i = 0; i < positions.Count; i++)
        {
            foreach (var position in positions)
                position.SetActive(position == positions[i]);
            // At the cover, as in play: zones that wait for the player to come near then make their riflemen.
            foreach (var player in game.World.FindAllWithTag(WPBehaviour.PlayerTag))
                player.Transform.Position = path.waypointList[i].Position;
            // Spawn zones make their riflemen over the next frames.
            game.Test.StepFrames(3);
            var waypoint = path.waypointList[i];
            check(game, level, i, waypoint, waypoint.Position + path.coverIniList[i].fpsCamAlignPos, positions[i]);
        }
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="margin"/> metres short of <paramref name="to"/> passes through the box.</summary>
    private static bool CrossesBox(Vector3 from, Vector3 to, float margin, Bounds box)
    {
        var delta = to - from;
        float length = delta.Length();
        float near = 0f, far = Math.Max(0f, length - margin) / length;
        for (int axis = 0; axis < 3; axis++)
        {
            float d = delta[axis], o = from[axis], min = box.Min[axis], max = box.Max[axis];
            if (Math.Abs(d) < 1e-6f)
            {
                if (o < min || o > max)
                    return false;
                continue;
            }

            float t1 = (min - o) / d, t2 = (max - o) / d;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
            if (near > far)
                return false;
        }

        return true;
    }

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent && parent.SceneObject.GetComponent<LevelBehaviour>() is null ? PathOf(parent) + "/" + transform.SceneObject.Name : transform.SceneObject.Name;

    private static string Show(Vector3 v) => FormattableString.Invariant($"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");

    /// <summary>The level or bonus-level component on the template's root, as written in its file.</summary>
    private static System.Text.Json.JsonElement RootComponent(string name)
    {
        string text = File.ReadAllText(Path.Combine(LevelListReader.AssetRoot, "LevelPrefabs", name + ".json"));
        using var document = System.Text.Json.JsonDocument.Parse(text, new System.Text.Json.JsonDocumentOptions
        {
            CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        return document.RootElement.GetProperty("components").EnumerateArray()
            .First(c => c.GetProperty("$type").GetString() is nameof(Level) or nameof(BonusLevel)).Clone();
    }

    /// <summary>The level index that plays <paramref name="name"/>: its place in the play order, else in the looped list.</summary>
    internal static int IndexOf(string name)
    {
        var list = new LevelListReader().Read();
        int index = list.levelNameList.IndexOf(name);
        return index >= 0 ? index : list.levelNameList.Count + list.loopedLevelNameList.IndexOf(name);
    }

    private static LevelBehaviour Load(GameTestWorld game, string name)
    {
        PlayerData.LastPlayedLevel = IndexOf(name);
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        game.Test.StepFrames(3);
        return LevelManager.Instance!.CurrentLevel!;
    }

    private static List<SceneObject> Positions(LevelBehaviour level)
    {
        var controller = level.GetComponentInChildren<EnemyController>(includeInactive: true);
        Assert.NotNull(controller);
        // The enemy manager empties the controller's own list while it runs the level; the template order is kept here.
        return [.. controller!.Transform.Children.Select(c => c.SceneObject)];
    }

    /// <summary>Riflemen placed in the position, or spawn zones that will make them.</summary>
    private static bool HoldsEnemies(SceneObject position) =>
        position.GetComponentInChildren<EnemyAdvanced>(includeInactive: true) is not null
        || position.GetComponentsInChildren<EnemySpawner>(includeInactive: true).Any(s => s.MaxObject > 0 && s.Objectman.Any(t => t is not null));

    /// <summary>The first thing the bullet would meet before the target that is not one of the position's own enemies.</summary>
    private static string? FirstSolidHit(World world, Vector3 from, Vector3 to, SceneObject position)
    {
        var direction = Vector3.Normalize(to - from);
        float length = Vector3.Distance(from, to);
        foreach (var hit in world.Physics.RaycastAll(from, direction, length + 0.05f, AsBullet.HitLayerMask, QueryTriggerInteraction.Ignore))
        {
            if (hit.Transform.IsChildOf(position.Transform))
                return null;
            if (hit.Collider.GetComponentInParent<PlayerController>() is not null || hit.SceneObject.Tag == WPBehaviour.PlayerTag)
                continue;
            return hit.SceneObject.Name + " at " + hit.Distance.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " m";
        }

        return null;
    }

    /// <summary>Reads the play order from the game's own data folder.</summary>
    private sealed class LevelListReader
    {
        public static string AssetRoot => Longshot.Engine.Assets.AssetRoot.Resolve();

        public LevelList Read()
        {
            string text = File.ReadAllText(Path.Combine(AssetRoot, "tables", "levels.json"));
            var options = new System.Text.Json.JsonSerializerOptions { ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true };
            return System.Text.Json.JsonSerializer.Deserialize<LevelList>(text, options)!;
        }
    }
}
