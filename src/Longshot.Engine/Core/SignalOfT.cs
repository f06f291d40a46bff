namespace Longshot.Engine;

/// <summary>Something that happened, heard by its subscribers; each subscription returns its handle.</summary>
public sealed class Signal<T>
{
    private readonly SignalHandlers<Action<T>> _handlers = new();

    public int SubscriberCount => _handlers.Count;

    /// <summary>Adds a handler; disposing the handle removes it again.</summary>
    public IDisposable Subscribe(Action<T> handler) => _handlers.Add(handler);

    public void Unsubscribe(Action<T>? handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    public void Raise(T value)
    {
        foreach (var handler in _handlers.Snapshot())
            handler(value);
    }
}
