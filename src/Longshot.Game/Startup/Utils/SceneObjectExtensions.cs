using Longshot.Engine;

namespace Longshot.Game.Startup.Utils;

/// <summary>Helpers on transforms, components and layer masks, and the component-tagged log lines.</summary>
public static partial class SceneObjectExtensions
{
    /// <summary>A child at a uniformly drawn index; null for a transform without children.</summary>
    public static Transform? RandomChild(this Transform transform, Random? random = null)
    {
        if (transform.ChildCount == 0)
            return null;
        return transform.GetChild((random ?? WorldRandom.Of("picks")).Next(transform.ChildCount));
    }

    /// <summary>Looks for a <typeparamref name="T"/> on the child at <paramref name="index"/>; false when there is no such child or component.</summary>
    public static bool TryGetComponentInChildrenAt<T>(this Transform parent, int index, out T? child)
        where T : class
    {
        child = null;
        if (index < 0 || index >= parent.ChildCount)
            return false;
        child = parent.GetChild(index).SceneObject.GetComponent<T>();
        return child is not null;
    }

    public static bool TryGetComponentInChildrenAt<T>(this Component parent, int index, out T? child)
        where T : class => parent.Transform.TryGetComponentInChildrenAt(index, out child);

    public static bool TryGetComponentInRandomChild<T>(this Transform parent, out T? child, Random? random = null)
        where T : class
    {
        child = null;
        var picked = parent.RandomChild(random);
        if (picked is null)
            return false;
        child = picked.SceneObject.GetComponent<T>();
        return child is not null;
    }

    public static bool TryGetComponentInRandomChild<T>(this Component parent, out T? child, Random? random = null)
        where T : class => parent.Transform.TryGetComponentInRandomChild(out child, random);

    /// <summary>Whether the layer's bit (layer mod 32) is set in the mask.</summary>
    public static bool Includes(int mask, int layer) => (mask & (1 << (((layer % 32) + 32) % 32))) != 0;

    /// <summary>
    /// Writes "[component]: message" at info level. Named LogInfo because a component's own
    /// <c>Log</c> property would hide an extension method called Log.
    /// </summary>
    public static void LogInfo(this Component component, string message) => Write(component, LogLevel.Info, message);

    public static void LogWarning(this Component component, string message) => Write(component, LogLevel.Warning, message);

    public static void LogError(this Component component, string message) => Write(component, LogLevel.Error, message);

    private static void Write(Component component, LogLevel level, string message)
    {
        var log = component.IsAlive ? component.Log : World.Current?.Log;
        log?.Tagged(level, component.ToString(), message);
    }
}
