namespace Longshot.Engine;

/// <summary>
/// What a world holds for the code that runs in it: services found by type and the values of
/// <see cref="WorldLocal{T}"/> slots. Two worlds never share an entry.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<object, object> _entries = [];
    private readonly Lock _lock = new();

    /// <summary>The service registered under <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class => Get(typeof(T)) as T;

    public void Register<T>(T service)
        where T : class => Set(typeof(T), service);

    public void Remove<T>()
        where T : class => Set(typeof(T), null);

    /// <summary>The service of that type, made and registered on first use.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class => GetOrAdd(typeof(T), create);

    internal object? Get(object key)
    {
        lock (_lock)
            return _entries.GetValueOrDefault(key);
    }

    internal void Set(object key, object? value)
    {
        lock (_lock)
        {
            if (value is null)
                _entries.Remove(key);
            else
                _entries[key] = value;
        }
    }

    internal T GetOrAdd<T>(object key, Func<T> create)
        where T : class
    {
        lock (_lock)
        {
            if (_entries.TryGetValue(key, out var found))
                return (T)found;
        }

        // Made outside the lock: a constructor may look up other services of this world.
        var made = create();
        lock (_lock)
        {
            if (_entries.TryGetValue(key, out var raced))
                return (T)raced;
            _entries[key] = made;
            return made;
        }
    }
}
