namespace Longshot.Engine;

/// <summary>
/// Collects the handles an owner made, to dispose them all at once when it lets go (a screen that
/// closes); it can be filled again afterwards.
/// </summary>
public sealed class SubscriptionBag : IDisposable
{
    private readonly List<IDisposable> _handles = [];

    public int Count => _handles.Count;

    /// <summary>Keeps the handle until the next <see cref="Dispose"/>; returns it.</summary>
    public T Add<T>(T handle)
        where T : IDisposable
    {
        _handles.Add(handle);
        return handle;
    }

    /// <summary>Disposes every handle, the latest first, and empties the bag.</summary>
    public void Dispose()
    {
        // Copied first: a handle's undo may add to or dispose the bag again.
        var handles = _handles.ToArray();
        _handles.Clear();
        for (int i = handles.Length - 1; i >= 0; i--)
            handles[i].Dispose();
    }
}
