namespace Longshot.Engine;

/// <summary>
/// The handler list behind the signals: subscribing returns a handle that removes exactly that
/// subscription, and a raise runs over a copy, so handlers may subscribe or leave while it runs.
/// </summary>
internal sealed class SignalHandlers<THandler>
    where THandler : Delegate
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public IDisposable Add(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var entry = new Entry(this, handler);
        _entries.Add(entry);
        return entry;
    }

    /// <summary>Removes the latest subscription of this handler, as removing from an event does.</summary>
    public void Remove(THandler? handler)
    {
        if (handler is null)
            return;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Handler.Equals(handler))
            {
                _entries.RemoveAt(i);
                return;
            }
        }
    }

    public void Clear() => _entries.Clear();

    public THandler[] Snapshot()
    {
        if (_entries.Count == 0)
            return [];
        var handlers = new THandler[_entries.Count];
        for (int i = 0; i < handlers.Length; i++)
            handlers[i] = _entries[i].Handler;
        return handlers;
    }

    private sealed class Entry(SignalHandlers<THandler> owner, THandler handler) : IDisposable
    {
        public THandler Handler { get; } = handler;

        public void Dispose() => owner._entries.Remove(this);
    }
}
