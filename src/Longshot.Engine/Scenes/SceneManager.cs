namespace Longshot.Engine;

/// <summary>
/// The world's scenes. Scenes are registered by name with the code that builds them; loading one
/// replaces the active scene at the next frame boundary, keeping the objects marked to survive.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the hidden scene that holds objects kept across scene changes.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _registered = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneLoad> _pending = new();

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(PersistentSceneName, -1);
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes, the persistent one last.</summary>
    public IEnumerable<Scene> LoadedScenes => _loaded.Append(Persistent);

    /// <summary>Raised with the previous and the new active scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised after a scene was built, before it becomes active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Names a scene and the code that fills it; the order of registration gives build indices.</summary>
    public void Register(string name, Action<Scene> build)
    {
        _registered.RemoveAll(r => r.Name == name);
        _registered.Add((name, build));
    }

    public bool IsRegistered(string name) => _registered.Exists(r => r.Name == name);

    /// <summary>Starts loading a registered scene in single mode; it replaces the active scene at the next frame boundary.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!IsRegistered(name))
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return load;
        }

        _pending.Enqueue(load);
        return load;
    }

    /// <summary>Loads a registered scene at once (for tests and the first scene of the game).</summary>
    public Scene LoadScene(string name)
    {
        var load = LoadSceneAsync(name);
        ProcessPendingLoads();
        return load.IsDone ? ActiveScene : ActiveScene;
    }

    /// <summary>Finds a loaded scene by name.</summary>
    public Scene? GetScene(string name) => _loaded.Find(s => s.Name == name);

    internal void ProcessPendingLoads()
    {
        int count = _pending.Count;
        for (int i = 0; i < count; i++)
        {
            var load = _pending.Dequeue();
            if (!load.AllowSceneActivation)
            {
                _pending.Enqueue(load);
                continue;
            }

            Activate(load);
        }
    }

    internal void MoveToPersistent(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        if (root.Scene == Persistent)
            return;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.SetSceneRecursive(Persistent);
    }

    internal void AttachRoot(SceneObject sceneObject, Scene? scene)
    {
        scene ??= ActiveScene;
        sceneObject.Scene?.RemoveRoot(sceneObject);
        scene.AddRoot(sceneObject);
        sceneObject.SetSceneRecursive(scene);
    }

    internal void DetachRoot(SceneObject sceneObject, Scene? newScene)
    {
        foreach (var scene in LoadedScenes)
            scene.RemoveRoot(sceneObject);
        if (newScene is not null)
            sceneObject.SetSceneRecursive(newScene);
    }

    private void Activate(SceneLoad load)
    {
        int index = _registered.FindIndex(r => r.Name == load.SceneName);
        var build = _registered[index].Build;
        var previous = ActiveScene;
        var next = new Scene(load.SceneName, index);

        // The new scene becomes active before it is built so that its objects land in it.
        _loaded.Add(next);
        ActiveScene = next;
        try
        {
            build(next);
        }
        catch (Exception exception)
        {
            _world.ReportException($"scene '{next.Name}'", exception);
        }

        SceneLoaded?.Invoke(next);
        Unload(previous);
        load.Finish();
        ActiveSceneChanged?.Invoke(previous, next);
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            _world.DestroyImmediate(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
    }
}
