using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A headless world with a fixed frame time, scripted input and a collected log: what tests,
/// benchmarks and headless runs build on.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<LogLine> _lines = [];

    private TestWorld(float frameTime, WorldOptions options)
    {
        Input = (options.Input as ScriptedInput) ?? new ScriptedInput();
        World = new World(new WorldOptions
        {
            Log = options.Log,
            Input = Input,
            Preferences = options.Preferences,
            Host = options.Host,
            DataDirectory = options.DataDirectory,
            AssetRoot = options.AssetRoot,
            FixedDeltaTime = options.FixedDeltaTime,
            // Seeded unless told otherwise, so a headless run rolls the same on every run.
            Seed = options.Seed ?? DefaultSeed,
            Clock = options.Clock,
        });
        World.Log.AddSink(_lines.Add);
        Loop = new GameLoop(World, frameTime);
    }

    /// <summary>The seed a test world gets when its options name none.</summary>
    public const int DefaultSeed = 20250101;

    public World World { get; }

    public GameLoop Loop { get; }

    public ScriptedInput Input { get; }

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<LogLine> LogLines => _lines;

    public GameTime Time => World.Time;

    public static TestWorld Create(float frameTime = 1f / 60f, WorldOptions? options = null) =>
        new(frameTime, options ?? new WorldOptions());

    public SceneObject Spawn(string name, Transform? parent = null) => World.Spawn(name, parent);

    public SceneObject Spawn(string name, Vector3 position)
    {
        var spawned = World.Spawn(name);
        spawned.Transform.Position = position;
        return spawned;
    }

    public void Step() => Loop.Step();

    public void StepFrames(int count) => Loop.StepFrames(count);

    public void StepSeconds(float realSeconds) => Loop.StepSeconds(realSeconds);

    /// <summary>Steps until the condition holds; false when the frame cap ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 36_000) => Loop.StepUntil(condition, maxFrames);

    public bool Logged(string fragment) => _lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => World.Dispose();
}
