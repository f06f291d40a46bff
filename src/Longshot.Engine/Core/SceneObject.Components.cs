/*
 * Holds an object's components, answers lookups for them and passes changes of activity on to the
 * world's Lifecycle. A component added to an active object wakes at once; on an inactive one it
 * waits until OnBecameActive. Lookups go through the list in the order of adding and skip
 * destroyed entries, and the wider searches repeat that on descendants or ancestors through
 * Transform.
 */
namespace Longshot.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component; it wakes at once when the object is active and starts on the next frame.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component created elsewhere (templates build them by type).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        // Attach sets this owner, so adding the same instance twice is refused, even on the same
        // object.
        if (component.SceneObjectOrNull is not null)
            throw new InvalidOperationException("A component belongs to one object only.");

        // Attach and the list entry must come before Wake: Awake may use World or Transform, which
        // throw while unattached, and may look up its own component.
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            World.Lifecycle.Wake(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // T is only required to be a class type, so a lookup by interface or base class works
            // too.
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // When this returns false the out value is null in spite of its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        return found;
    }

    /// <summary>This object's component, else the first in its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing beneath it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // With children A and B, all of A's descendants are searched before B, even if B's match
        // is less deep.
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips rather than stops, because an ancestor can be active while this object is not.
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
                continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        // Results run from this object outwards, nearest ancestor first.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
                found.AddRange(t.SceneObject.GetComponents<T>());
        }

        return found;
    }

    /// <summary>
    /// Only drops the list entry; it neither detaches the component nor runs OnDisable or
    /// OnDestroy.
    /// </summary>
    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        // One list is passed down the recursion, so results stay in depth-first order with each
        // object ahead of its children.
        found.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(found, includeInactive);
    }

    private void OnBecameActive()
    {
        // Iterates over a copy because Awake and OnEnable may add or remove components, which
        // would break a loop over the live list.
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            // The first activation goes through Wake, which enables the component itself if
            // allowed; later ones only enable, so Awake is not repeated.
            if (!component.IsAwake)
                World.Lifecycle.Wake(component);
            else if (component.Enabled)
                World.Lifecycle.Enable(component);
        }
    }

    private void OnBecameInactive()
    {
        // Routines are stopped first, so one started by an OnDisable below is not caught by this
        // call.
        World.Routines.StopOwnedBy(this);
        foreach (var component in _components.ToArray())
        {
            // Components that never woke or are switched off are not running, so they get no
            // OnDisable here.
            if (component.IsAwake && component.Enabled && !component.IsDestroyed)
                World.Lifecycle.Disable(component);
        }
    }
}
