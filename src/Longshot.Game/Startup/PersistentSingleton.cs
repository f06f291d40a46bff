using Longshot.Engine;

namespace Longshot.Game.Startup;

/// <summary>
/// Base of the managers that outlive every scene (the application and advert managers): the first
/// <see cref="Instance"/> adopts one placed in a scene or makes one on an object named after the type.
/// Destroying any instance forgets the registered one, so the next request finds or makes a new one.
/// </summary>
public class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>, new()
{
    // Per world, so every new world (and every test) starts with no instance.
    private static readonly WorldLocal<Slot> s_slot = new();

    /// <summary>Whether <see cref="Instance"/> has registered an instance that has not been destroyed since.</summary>
    public static bool IsCreated
    {
        get => s_slot.Value?.IsCreated ?? false;
        private set => CurrentSlot.IsCreated = value;
    }

    public static T Instance
    {
        get
        {
            var slot = CurrentSlot;
            if (!slot.IsCreated && slot.Instance is null)
            {
                var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a world.");
                slot.Instance = world.FindObjectOfType<T>();
                if (slot.Instance is null)
                {
                    var created = world.Spawn(typeof(T).Name);
                    created.DontDestroyOnLoad();
                    slot.Instance = created.AddComponent<T>();
                }

                IsCreated = true;
            }

            return slot.Instance!;
        }
    }

    private static Slot CurrentSlot => s_slot.Value ??= new Slot();

    protected override void OnDestroy()
    {
        var slot = s_slot.Value;
        if (slot is null)
            return;
        if (slot.Instance is { IsAlive: true } registered && !ReferenceEquals(registered, this))
            registered.World.Destroy(registered);
        slot.Instance = null;
        slot.IsCreated = false;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }

        public bool IsCreated { get; set; }
    }
}
