/*
 * Searches the loaded scenes for objects by name, path or tag and for components by type. The
 * searches loop over AllObjects, which draws on the recursive Walk, so they share one order: scene
 * by scene, parents before children. Objects are produced lazily, and a search for a single match
 * stops walking at the first hit.
 */
namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>Every live object of the loaded scenes, depth first, roots in scene order.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true)
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var sceneObject in Walk(root, includeInactive))
                    yield return sceneObject;
            }
        }
    }

    /// <summary>The first active object with this name (or path "Parent/Child"), in any loaded scene.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // For "A/B/C" the first active "A" at any depth is found, then "B/C" is followed down
            // through its children. Only that one "A" is tried, and the objects below it may be
            // inactive.
            int slash = name.IndexOf('/');
            var root = Find(name[..slash]);
            return root?.Transform.Find(name[(slash + 1)..])?.SceneObject;
        }

        foreach (var sceneObject in AllObjects(includeInactive: false))
        {
            if (sceneObject.Name == name)
                return sceneObject;
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var sceneObject in AllObjects(includeInactive: false))
        {
            if (sceneObject.Tag == tag)
                return sceneObject;
        }

        return null;
    }

    /// <summary>
    /// Gives a new list, empty when nothing matches.
    /// </summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var sceneObject in AllObjects(includeInactive: false))
        {
            if (sceneObject.Tag == tag)
                found.Add(sceneObject);
        }

        return found;
    }

    /// <summary>The first enabled component of the type on an active object, in any loaded scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var sceneObject in AllObjects(includeInactive))
        {
            foreach (var component in sceneObject.Components)
            {
                // With includeInactive, disabled components match as well as those on inactive
                // objects.
                if (component is T match && !component.IsDestroyed && (includeInactive || component.Enabled))
                    return match;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var sceneObject in AllObjects(includeInactive))
        {
            foreach (var component in sceneObject.Components)
            {
                if (component is T match && !component.IsDestroyed && (includeInactive || component.Enabled))
                    found.Add(match);
            }
        }

        return found;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject sceneObject, bool includeInactive)
    {
        // Stopping at an inactive object drops its whole subtree, which loses no match because
        // nothing under it can be active.
        if (sceneObject.IsDestroyed || (!includeInactive && !sceneObject.ActiveInHierarchy))
            yield break;
        yield return sceneObject;
        // Copied only when the caller asks for the next object, so children it has just added are
        // visited, and it may reparent or destroy children while looping.
        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            foreach (var descendant in Walk(child.SceneObject, includeInactive))
                yield return descendant;
        }
    }
}
