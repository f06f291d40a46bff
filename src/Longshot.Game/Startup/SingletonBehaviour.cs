using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// Base of the scene managers: <see cref="Instance"/> is worked out once, on first use, from a
/// component of the type in the loaded scenes or a new object named after the type plus
/// " (singleton)". Once any instance has heard the quit or been destroyed, a first request gets null.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    private static readonly WorldLocal<Slot> s_slot = new();

    /// <summary>The one instance, or null when it was first asked for during shut-down.</summary>
    public static T? Instance
    {
        get
        {
            var slot = CurrentSlot;
            if (slot.IsEvaluated)
                return slot.Instance;
            if (slot.IsEvaluating)
            {
                // Asked again from the new component's own Awake: it is attached already, so find it.
                return World.Current?.FindObjectOfType<T>();
            }

            slot.IsEvaluating = true;
            try
            {
                slot.Instance = CreateSingleton(slot);
                slot.IsEvaluated = true;
            }
            finally
            {
                slot.IsEvaluating = false;
            }

            return slot.Instance;
        }
    }

    private static Slot CurrentSlot => s_slot.Value ??= new Slot();

    protected override void OnApplicationQuit() => CurrentSlot.ShuttingDown = true;

    protected override void OnDestroy() => CurrentSlot.ShuttingDown = true;

    private static T? CreateSingleton(Slot slot)
    {
        var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a world.");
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

    private sealed class Slot
    {
        public T? Instance { get; set; }

        public bool IsEvaluated { get; set; }

        public bool IsEvaluating { get; set; }

        public bool ShuttingDown { get; set; }
    }
}
