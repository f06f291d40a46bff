namespace Longshot.Engine;

/// <summary>
/// A slot whose value lives in the current world (<see cref="World.Current"/>): each world sees its
/// own value, a new world starts empty, and with no world the slot reads empty.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    public T? Value
    {
        get => World.Current?.Services.Get(this) as T;
        set
        {
            var world = World.Current ?? throw new InvalidOperationException("A world-local value needs a world.");
            world.Services.Set(this, value);
        }
    }

    public bool HasValue => Value is not null;

    /// <summary>The current world's value, made on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var world = World.Current ?? throw new InvalidOperationException("A world-local value needs a world.");
        return world.Services.GetOrAdd(this, create);
    }

    public void Clear()
    {
        if (World.Current is { } world)
            world.Services.Set(this, null);
    }
}
