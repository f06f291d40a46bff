namespace Longshot.Engine;

/// <summary>
/// A static slot whose value belongs to the world that set it: once a new world is made it reads
/// as empty again. Managers keep their <c>Instance</c> here so every test starts from nothing.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    private T? _value;
    private int _generation = -1;

    public T? Value
    {
        get => _generation == World.Generation ? _value : null;
        set
        {
            _value = value;
            _generation = World.Generation;
        }
    }

    public bool HasValue => Value is not null;

    public void Clear() => Value = null;
}
