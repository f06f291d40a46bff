using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;

namespace Longshot.Engine;

/// <summary>
/// One running game: its scenes, clock, routines, systems, input, host, preference store and log.
/// Making a world makes it <see cref="Current"/> for the code that made it; a frame makes it current
/// while it runs. Its services, <see cref="WorldLocal{T}"/> values, randomness and clock are its own.
/// </summary>
public sealed partial class World : IDisposable
{
    private static readonly AsyncLocal<World?> s_current = new();
    private static int s_generation;
    private readonly List<IWorldSystem> _systems = [];
    private readonly List<PendingDestroy> _destroyQueue = [];
    private int _nextObjectId;
    private PhysicsWorld? _physics;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Generation = Interlocked.Increment(ref s_generation);
        s_current.Value = this;
        Services = new WorldServices();
        Random = new WorldRandom(options.Seed ?? MachineSeam.NewSeed());
        Clock = options.Clock ?? MachineSeam.Clock;
        Log = options.Log ?? new Log();
        Time = new GameTime { FixedDeltaTime = options.FixedDeltaTime };
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = options.Input ?? new PointerInput();
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        DataDirectory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "longshot-" + Environment.ProcessId);
        Assets = new AssetLibrary(this, options.AssetRoot);
        Animation.AnimationAssets.Register(Assets);
        RenderingAssets.Register(Assets);
        Host = new HostBridge(this, options.Host);
        AddSystem(Host);
    }

    /// <summary>
    /// The world that owns the running code: the one made last in this flow of execution, or the one
    /// whose frame is running. It flows into tasks and thread-pool work started from there, so two
    /// worlds on two threads (two tests) never see each other.
    /// </summary>
    public static World? Current => s_current.Value;

    /// <summary>This world's number among the worlds made in this process, counting from 1.</summary>
    public int Generation { get; }

    /// <summary>Services and world-local values of this world.</summary>
    public WorldServices Services { get; }

    /// <summary>Seeded random streams, one per system.</summary>
    public WorldRandom Random { get; }

    /// <summary>The wall clock as this world sees it; tests put a clock of their own here.</summary>
    public TimeProvider Clock { get; set; }

    public GameTime Time { get; }

    public Log Log { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public IInput Input { get; set; }

    public IPreferenceStore Preferences { get; set; }

    public HostBridge Host { get; }

    /// <summary>The mixer behind every audio source; silent until a backend is attached.</summary>
    public AudioSystem Audio => GetOrAddSystem(static w => new AudioSystem(w));

    /// <summary>Templates and data files read from the asset folder.</summary>
    public AssetLibrary Assets { get; }

    /// <summary>The UI event system: pointer-over-UI, the selected element, input filtered for gameplay.</summary>
    public global::Longshot.Engine.UI.UISystem UI => GetOrAddSystem(static w => new global::Longshot.Engine.UI.UISystem(w));
    /// <summary>Colliders, rigid bodies and physics queries; made on first use.</summary>
    public PhysicsWorld Physics => _physics ??= GetOrAddSystem(static w => new PhysicsWorld(w));

    /// <summary>Folder for the player's files (settings, saves, receipts).</summary>
    public string DataDirectory { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the loop stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Exceptions thrown by components and routines, logged and counted, never rethrown.</summary>
    public int ExceptionCount { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Makes a new object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject Spawn(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, null);
        if (parent is null)
            Scenes.AttachRoot(created, Scenes.ActiveScene);
        else
            created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    public T AddSystem<T>(T system)
        where T : IWorldSystem
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public T? GetSystem<T>()
        where T : class, IWorldSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
                return match;
        }

        return null;
    }

    /// <summary>The system of that type, made and added on first use.</summary>
    public T GetOrAddSystem<T>(Func<World, T> create)
        where T : class, IWorldSystem => GetSystem<T>() ?? AddSystem(create(this));

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Frame(float realSeconds)
    {
        if (IsDisposed)
            return;
        using var scope = MakeCurrent();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        foreach (var system in _systems.ToArray())
            Guard(() => system.BeginFrame(this));
        Scenes.ProcessPendingLoads();
        Lifecycle.StartPending();

        RunFixedSteps();

        Lifecycle.Update();
        foreach (var system in _systems.ToArray())
            Guard(() => system.Update(this));
        Routines.Resume(RoutinePhase.Update);

        Lifecycle.LateUpdate();
        foreach (var system in _systems.ToArray())
            Guard(() => system.LateUpdate(this));

        ProcessDestroyQueue();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.Compact();
        foreach (var system in _systems.ToArray())
            Guard(() => system.EndFrame(this));
        // The frame boundary: what the frame changed reaches the disk now, or within a few frames.
        Guard(() => Preferences.FrameEnded(Time.UnscaledTime));
    }

    /// <summary>
    /// Makes this world current for the calling flow until the handle is disposed, which restores
    /// the world that was current before.
    /// </summary>
    public CurrentScope MakeCurrent()
    {
        var previous = s_current.Value;
        s_current.Value = this;
        return new CurrentScope(previous);
    }

    /// <summary>The application went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused) => Lifecycle.Broadcast(c => c.OnApplicationPause(paused));

    public void SetApplicationFocused(bool focused) => Lifecycle.Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Asks the application to quit: components hear it now, the loop stops after the frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
    }

    /// <summary>Destroys an object (and its children) at the end of the frame or after a game-time delay.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (delay <= 0f)
            target.IsDestroying = true;
        _destroyQueue.Add(new PendingDestroy(target, null, Time.Time + MathF.Max(0f, delay)));
    }

    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        _destroyQueue.Add(new PendingDestroy(null, target, Time.Time));
    }

    /// <summary>Destroys at once, for teardown code that cannot wait for the frame's end.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        DestroyTree(target);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (var scene in Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
                DestroyTree(root);
        }

        foreach (var system in _systems.ToArray())
            Guard(() => system.Shutdown(this));
        // Records saved behind the frame reach the disk before the world is gone.
        _saveGames?.Flush();
        IsDisposed = true;
    }

    internal int NextObjectId() => ++_nextObjectId;

    internal void ReportException(object? source, Exception exception)
    {
        ExceptionCount++;
        var inner = exception is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : exception;
        Log.Error($"Exception in {source}: {inner}");
    }

    private void RunFixedSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        // A small tolerance keeps 0.02 s frames from losing a step to rounding.
        float step = Time.FixedDeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= step - 1e-6f)
        {
            if (steps++ >= Time.MaximumFixedStepsPerFrame)
            {
                Time.FixedAccumulator = 0f;
                break;
            }

            Time.FixedAccumulator -= step;
            Time.FixedTime += step;
            Time.InFixedStep = true;
            Lifecycle.FixedUpdate();
            foreach (var system in _systems.ToArray())
                Guard(() => system.FixedStep(this));
            Time.InFixedStep = false;
            Routines.Resume(RoutinePhase.FixedStep);
            step = Time.FixedDeltaTime;
        }
    }

    private void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0)
            return;
        float now = Time.Time;
        var due = new List<PendingDestroy>();
        for (int i = _destroyQueue.Count - 1; i >= 0; i--)
        {
            if (_destroyQueue[i].At <= now)
            {
                due.Add(_destroyQueue[i]);
                _destroyQueue.RemoveAt(i);
            }
        }

        for (int i = due.Count - 1; i >= 0; i--)
        {
            var pending = due[i];
            if (pending.Object is { IsDestroyed: false } target)
                DestroyTree(target);
            else if (pending.Component is { IsDestroyed: false } component)
                DestroyComponent(component);
        }
    }

    private void DestroyTree(SceneObject target)
    {
        target.IsDestroying = true;
        foreach (var child in target.Transform.Children.ToArray())
            DestroyTree(child.SceneObject);

        Routines.StopOwnedBy(target);
        foreach (var component in target.Components.ToArray())
            DestroyComponent(component);

        var parent = target.Transform.Parent;
        if (parent is not null)
            parent.DetachChild(target.Transform);
        else
            Scenes.DetachRoot(target, target.Scene);
        target.MarkDestroyed();
        target.Scene = null;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsRunning)
            Lifecycle.Disable(component);
        component.IsDestroyed = true;
        if (component.IsAwake)
            Guard(component.OnDestroy, component);
        component.SceneObjectOrNull?.RemoveComponentEntry(component);
    }

    private void Guard(Action step, object? source = null)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            ReportException(source ?? step.Target, exception);
        }
    }

    /// <summary>Restores the world that was current before <see cref="MakeCurrent"/>.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly World? _previous;

        internal CurrentScope(World? previous) => _previous = previous;

        public void Dispose() => s_current.Value = _previous;
    }

    private readonly record struct PendingDestroy(SceneObject? Object, Component? Component, float At);
}
