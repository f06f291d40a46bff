using Longshot.Engine;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.UI;

namespace Longshot.Game.Tests.GameFlow;

/// <summary>
/// A headless game scene over a folder of small level templates: authored levels A, B, C and looped
/// levels X (day) and Y (thermal) unless a test names its own.
/// </summary>
internal sealed class FlowWorld : IDisposable
{
    private readonly string _root;

    public FlowWorld(
        string[]? levels = null,
        string[]? looped = null,
        int? startLevel = 0,
        Action<World>? beforeScene = null,
        Action<World>? afterScene = null,
        IHost? host = null,
        Func<Log, IPreferenceStore>? preferences = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "longshot-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_root, "LevelPrefabs"));
        Directory.CreateDirectory(Path.Combine(_root, "tables"));
        WriteLevel("A", "Default");
        WriteLevel("B", "Default");
        WriteLevel("C", "NightDefaultMode");
        WriteLevel("X", "Default");
        WriteLevel("Y", "TrijiconThermal");
        levels ??= ["A", "B", "C"];
        looped ??= ["X", "Y"];
        File.WriteAllText(Path.Combine(_root, "tables", "levels.json"),
            $$"""{ "levelNameList": [{{Quote(levels)}}], "loopedLevelNameList": [{{Quote(looped)}}] }""");

        var log = new Log();
        Test = TestWorld.Create(1f / 60f, new WorldOptions { AssetRoot = _root, DataDirectory = Path.Combine(_root, "data"), Host = host, Log = log, Preferences = preferences?.Invoke(log) });
        // A null start level keeps the stored one.
        if (startLevel is { } start)
            PlayerData.LastPlayedLevel = start;
        GameTestWorld.TakeTodaysDailyReward(World);
        GameTestWorld.PlayWithTheFinger(World);
        beforeScene?.Invoke(World);
        GameScene.Build(World, World.Scenes.ActiveScene);
        afterScene?.Invoke(World);
        // The game manager starts on the first frame.
        Test.Step();
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public GameManager Game => GameManager.Instance!;

    public LevelManager Levels => LevelManager.Instance!;

    public LevelBehaviour Level => Levels.CurrentLevel!;

    public static string Quote(IEnumerable<string> names) => string.Join(", ", names.Select(n => "\"" + n + "\""));

    /// <summary>Writes a template or table under the asset folder, at a path without ".json".</summary>
    public void WriteAsset(string path, string json)
    {
        string file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void WriteLevel(string name, string vision, string type = "Level", string extra = "") =>
        File.WriteAllText(Path.Combine(_root, "LevelPrefabs", name + ".json"),
            $$"""{ "name": "{{name}}", "components": [ { "$type": "{{type}}", "levelVision": "{{vision}}" } ]{{extra}} }""");

    /// <summary>
    /// Steps until a level other than <paramref name="previous"/> is built, pressing on through the
    /// result screens; false if none came within a minute.
    /// </summary>
    public bool StepUntilNewLevel(LevelBehaviour previous) =>
        Test.StepUntil(() =>
        {
            ResultScreens.PressThrough();
            return Levels.CurrentLevel != previous && Levels.CurrentLevel is { IsAlive: true };
        }, maxFrames: 3600);

    public void Dispose()
    {
        Test.Dispose();
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}
