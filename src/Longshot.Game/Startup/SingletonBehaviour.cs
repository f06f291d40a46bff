using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// Base of the scene managers: <see cref="Instance"/> is the one of the current world, registered in
/// its services. It is worked out once per world, on first use, from a component of the type in the
/// loaded scenes or a new object named after the type plus " (singleton)". Once any instance has
/// heard the quit or been destroyed, a first request gets null.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    /// <summary>The one instance of the current world, or null when it was first asked for during shut-down.</summary>
    public static T? Instance => World.Current is { } world
        ? InstanceIn(world)
        : throw new InvalidOperationException($"{typeof(T).Name} needs a world.");

    /// <summary>The one instance of <paramref name="world"/>, made there on first use.</summary>
    public static T? InstanceIn(World world)
    {
        var slot = SlotIn(world);
        if (slot.IsEvaluated)
            return slot.Instance;
        if (slot.IsEvaluating)
        {
            // Asked again from the new component's own Awake: it is attached already, so find it.
            return world.FindObjectOfType<T>();
        }

        slot.IsEvaluating = true;
        try
        {
            slot.Instance = CreateSingleton(world, slot);
            slot.IsEvaluated = true;
            if (slot.Instance is not null)
                world.Services.Register(slot.Instance);
        }
        finally
        {
            slot.IsEvaluating = false;
        }

        return slot.Instance;
    }

    protected override void OnApplicationQuit() => SlotIn(World).ShuttingDown = true;

    protected override void OnDestroy()
    {
        var slot = SlotIn(World);
        slot.ShuttingDown = true;
        if (ReferenceEquals(World.Services.Find<T>(), this))
            World.Services.Remove<T>();
    }

    private static Slot SlotIn(World world) => world.Services.GetOrAdd(static () => new Slot());

    private static T? CreateSingleton(World world, Slot slot)
    {
        if (slot.ShuttingDown)
        {
            world.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
            return null;
        }

        var found = world.FindObjectOfType<T>();
        if (found is not null)
            return found;

        // An abstract base (the level root) can only be found, never made.
        if (typeof(T).IsAbstract)
            return null;

        var created = world.Spawn(typeof(T).Name + " (singleton)");
        var component = (T)created.AddComponent((T)Activator.CreateInstance(typeof(T))!);
        created.DontDestroyOnLoad();
        return component;
    }

    // One per type T and world: the bookkeeping of how far the instance has been worked out.
    private sealed class Slot
    {
        public T? Instance { get; set; }

        public bool IsEvaluated { get; set; }

        public bool IsEvaluating { get; set; }

        public bool ShuttingDown { get; set; }
    }
}
