using System.Runtime.CompilerServices;

namespace Longshot.Engine;

/// <summary>
/// A value (a flag, a number) held per world, reading as <c>initial</c> until the current world sets
/// it; the value-typed sibling of <see cref="WorldLocal{T}"/>.
/// </summary>
public sealed class WorldValue<T>(T initial)
{
    private readonly WorldLocal<StrongBox<T>> _slot = new();

    public T Value
    {
        get => _slot.Value is { } box ? box.Value! : initial;
        set => _slot.GetOrCreate(() => new StrongBox<T>(initial)).Value = value;
    }
}
