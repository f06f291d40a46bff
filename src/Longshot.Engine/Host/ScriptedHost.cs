namespace Longshot.Engine;

/// <summary>
/// A host for tests and headless runs: it records every call and answers only as scripted, either
/// by a rule per method or by an answer posted by hand.
/// </summary>
public sealed class ScriptedHost : IHost
{
    private readonly List<HostCall> _calls = [];
    private readonly Dictionary<string, Action<HostCall>> _rules = [];
    private readonly Dictionary<string, string?> _results = [];

    public HostBridge? Bridge { get; private set; }

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<HostCall> Calls => _calls;

    void IHost.Attach(HostBridge bridge) => Bridge = bridge;

    public void Call(string method, params object?[] arguments)
    {
        var call = new HostCall(method, arguments);
        _calls.Add(call);
        if (_rules.TryGetValue(method, out var rule))
            rule(call);
    }

    public string? CallWithResult(string method, params object?[] arguments)
    {
        _calls.Add(new HostCall(method, arguments));
        return _results.GetValueOrDefault(method);
    }

    /// <summary>Runs <paramref name="rule"/> whenever <paramref name="method"/> is called.</summary>
    public ScriptedHost On(string method, Action<HostCall> rule)
    {
        _rules[method] = rule;
        return this;
    }

    /// <summary>Answers every call of <paramref name="method"/> with these messages to the named object.</summary>
    public ScriptedHost Answer(string method, string objectName, params string[] messages) =>
        On(method, _ =>
        {
            foreach (string message in messages)
                Post(objectName, message);
        });

    /// <summary>The value <see cref="CallWithResult"/> gives for the method.</summary>
    public ScriptedHost Result(string method, string? value)
    {
        _results[method] = value;
        return this;
    }

    /// <summary>Queues an answer, delivered at the start of the next frame.</summary>
    public void Post(string objectName, string method, string argument = "") =>
        (Bridge ?? throw new InvalidOperationException("The scripted host is not attached to a world.")).Post(objectName, method, argument);

    public IEnumerable<HostCall> CallsOf(string method) => _calls.Where(c => c.Method == method);

    public void ClearCalls() => _calls.Clear();
}
