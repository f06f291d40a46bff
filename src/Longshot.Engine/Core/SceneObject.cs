namespace Longshot.Engine;

/// <summary>A named node of a scene: a transform, components, a tag, a layer and an active switch.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        Id = world.NextObjectId();
    }

    public World World { get; }

    /// <summary>Unique within the world, in creation order.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0 to 31, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }

    /// <summary>The scene that holds this object's root; null once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Set when destruction has taken effect; a destroyed object is never used again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Set from the moment destruction is requested.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>True while the object may still be used: not destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationChanged(was);
    }

    /// <summary>Keeps the object (and its children) when the active scene changes.</summary>
    public void DontDestroyOnLoad() => World.Scenes.MoveToPersistent(this);

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        var rootScene = Transform.Parent?.SceneObject.Scene;
        if (Transform.Parent is null)
            World.Scenes.AttachRoot(this, Scene ?? World.Scenes.ActiveScene);
        else
            World.Scenes.DetachRoot(this, rootScene);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetSceneRecursive(scene);
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        bool now = _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (now == wasActive)
        {
            ActiveInHierarchy = now;
            return;
        }

        ActiveInHierarchy = now;
        if (now)
            OnBecameActive();
        else
            OnBecameInactive();

        foreach (var child in Transform.Children.ToArray())
        {
            var childObject = child.SceneObject;
            if (childObject._activeSelf)
                childObject.HierarchyActivationChanged(!now);
            else
                childObject.ActiveInHierarchy = false;
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}
