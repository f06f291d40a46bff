namespace Longshot.Engine;

/// <summary>
/// An event whose handlers are authored as data (target, method name, argument), as covers, waypoints,
/// buttons and animation events use it; code may add listeners too. <see cref="Invoke"/> runs the
/// authored calls in order, then the listeners.
/// </summary>
public sealed class EventList
{
    private readonly List<EventCall> _calls = [];
    private readonly List<Action> _listeners = [];

    public EventList()
    {
    }

    public EventList(IEnumerable<EventCall> calls) => _calls.AddRange(calls);

    /// <summary>The authored calls, in the order they run.</summary>
    public IReadOnlyList<EventCall> Calls => _calls;

    public int ListenerCount => _listeners.Count;

    public void AddCall(EventCall call) => _calls.Add(call);

    public void AddCall(SceneObject target, string method, object? argument = null) => _calls.Add(new EventCall(target, method, argument));

    public void RemoveCall(EventCall call) => _calls.Remove(call);

    public void ClearCalls() => _calls.Clear();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added by code; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var call in _calls.ToArray())
            Run(call);
        foreach (var listener in _listeners.ToArray())
            listener();
    }

    private static void Run(EventCall call)
    {
        if (call.Component is { } component)
        {
            if (!component.IsAlive)
                return;
            if (!SceneObject.DeliverTo(component, call.Method, call.Argument))
                component.Log.Error($"Event call {call.Method} has no such method on {component}.");
            return;
        }

        if (call.Target is null)
        {
            World.Current?.Log.Warning($"Event call {call.Method} has no target; skipped.");
            return;
        }

        // A target destroyed since the call was authored is skipped quietly, as a removed listener would be.
        if (call.Target.IsDestroyed)
            return;
        call.Target.SendMessage(call.Method, call.Argument, requireReceiver: true);
    }
}
