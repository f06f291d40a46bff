namespace Longshot.Engine;

/// <summary>Handles for subscriptions made to plain C# events, so they can be undone like any other.</summary>
public static class Subscription
{
    /// <summary>A handle that runs <paramref name="undo"/> the first time it is disposed.</summary>
    public static IDisposable Of(Action undo) => new Handle(undo);

    /// <summary>Adds <paramref name="handler"/> now; the handle removes it again.</summary>
    public static IDisposable To<THandler>(Action<THandler> add, Action<THandler> remove, THandler handler)
        where THandler : Delegate
    {
        add(handler);
        return new Handle(() => remove(handler));
    }

    private sealed class Handle(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose() => Interlocked.Exchange(ref _undo, null)?.Invoke();
    }
}
