using System.Collections.Concurrent;

namespace Longshot.Engine;

/// <summary>
/// The game's line to its host. Calls go out at once; answers may come from any thread and are
/// delivered on the main thread at the start of the next frame, to the named object's method.
/// </summary>
public sealed class HostBridge : IWorldSystem
{
    private readonly World _world;
    private readonly ConcurrentQueue<HostMessage> _inbox = new();

    internal HostBridge(World world, IHost? host)
    {
        _world = world;
        Host = host;
        host?.Attach(this);
    }

    /// <summary>The attached host, or null when the game runs without one.</summary>
    public IHost? Host { get; }

    public bool IsAttached => Host is not null;

    /// <summary>The world the bridge belongs to (a host drives its own objects through it).</summary>
    public World World => _world;

    int IWorldSystem.Order => -1000;

    /// <summary>Raised for every delivered message (for logging and tests).</summary>
    public event Action<HostMessage>? Delivered;

    public void Call(string method, params object?[] arguments)
    {
        if (Host is null)
            return;
        try
        {
            Host.Call(method, arguments);
        }
        catch (Exception exception)
        {
            _world.ReportException($"host call {method}", exception);
        }
    }

    public string? CallWithResult(string method, params object?[] arguments)
    {
        if (Host is null)
            return null;
        try
        {
            return Host.CallWithResult(method, arguments);
        }
        catch (Exception exception)
        {
            _world.ReportException($"host call {method}", exception);
            return null;
        }
    }

    /// <summary>Queues an answer for the named object; safe from any thread.</summary>
    public void Post(string objectName, string method, string argument = "") =>
        _inbox.Enqueue(new HostMessage(objectName, method, argument));

    void IWorldSystem.BeginFrame(World world)
    {
        int count = _inbox.Count;
        for (int i = 0; i < count && _inbox.TryDequeue(out var message); i++)
            Deliver(message);
    }

    private void Deliver(HostMessage message)
    {
        var target = _world.Find(message.ObjectName);
        if (target is null)
        {
            _world.Log.Warning($"Host message {message.Method} for '{message.ObjectName}' has no receiver object.");
            return;
        }

        try
        {
            // A receiver with its own table takes only the names it knows; any other method of the
            // object stays out of the host's reach.
            var receiver = target.GetComponent<IHostMessageReceiver>();
            bool received = receiver is not null
                ? receiver.Receive(message.Method, message.Argument)
                : target.SendMessage(message.Method, message.Argument);
            if (!received)
                _world.Log.Warning($"Host message {message.Method} has no receiver on '{message.ObjectName}'.");
        }
        catch (Exception exception)
        {
            _world.ReportException($"host message {message.Method}", exception);
        }

        Delivered?.Invoke(message);
    }
}
