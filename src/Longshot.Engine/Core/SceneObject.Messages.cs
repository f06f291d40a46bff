/*
 * Delivers messages by method name through reflection, so a sender need not know the receiving
 * type. The public sends differ in the objects they visit: this one, its ancestors too, or its
 * active subtree. They all reach Deliver, which passes the message to one object's components
 * through DeliverTo, where the method is looked up, the argument fitted and the call made.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Longshot.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Keyed by component type and by name plus a mark for whether an argument was given. A null
    /// value records that the type has no such method, so a miss is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_messageTargets = new();

    /// <summary>
    /// Calls the method of that name on every component of this object (with the argument when the method
    /// takes one). Returns whether any component received it; with <paramref name="requireReceiver"/> a
    /// message nobody takes is logged as an error.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        bool received = Deliver(methodName, argument);
        if (!received && requireReceiver)
            World.Log.Error($"SendMessage {methodName} has no receiver on '{Name}'.");
        return received;
    }

    /// <summary>Sends to this object, then to each ancestor in turn.</summary>
    public bool SendMessageUpwards(string methodName, object? argument = null, bool requireReceiver = false)
    {
        bool received = false;
        // Deliver passes over destroyed objects but not inactive ones, so an inactive ancestor
        // still receives the message.
        for (var t = Transform; t is not null; t = t.Parent)
            received |= t.SceneObject.Deliver(methodName, argument);
        if (!received && requireReceiver)
            World.Log.Error($"SendMessageUpwards {methodName} has no receiver on '{Name}'.");
        return received;
    }

    /// <summary>Sends to this object and every active descendant.</summary>
    public bool BroadcastMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        bool received = Broadcast(methodName, argument);
        if (!received && requireReceiver)
            World.Log.Error($"BroadcastMessage {methodName} has no receiver on '{Name}'.");
        return received;
    }

    private bool Broadcast(string methodName, object? argument)
    {
        if (!ActiveInHierarchy)
            return false;
        bool received = Deliver(methodName, argument);
        // The copy lets a receiver add, remove or reparent children while the loop runs.
        foreach (var child in Transform.Children.ToArray())
            received |= child.SceneObject.Broadcast(methodName, argument);
        return received;
    }

    private bool Deliver(string methodName, object? argument)
    {
        if (IsDestroyed)
            return false;
        bool received = false;
        foreach (var component in _components.ToArray())
        {
            // Checked per component because an earlier receiver may have destroyed this one after
            // the copy was made.
            if (!component.IsDestroyed)
                received |= DeliverTo(component, methodName, argument);
        }

        return received;
    }

    /// <summary>Calls the named method of one component, as a message would; false when it has none.</summary>
    internal static bool DeliverTo(Component component, string methodName, object? argument)
    {
        var method = FindMessageTarget(component.GetType(), methodName, argument);
        if (method is null)
            return false;
        var parameters = method.GetParameters();
        // A parameterless method is called even when an argument was sent; the argument is then
        // dropped.
        object?[] arguments = parameters.Length == 0 ? [] : [ConvertArgument(argument, parameters[0].ParameterType)];
        method.Invoke(component, arguments);
        return true;
    }

    private static MethodInfo? FindMessageTarget(Type type, string methodName, object? argument)
    {
        var key = (type, methodName + "/" + (argument is null ? "" : "1"));
        return s_messageTargets.GetOrAdd(key, _ =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? withoutArgument = null;
            for (var t = type; t is not null; t = t.BaseType)
            {
                // Going level by level finds private methods of base classes, which reflection on
                // the derived type alone leaves out.
                foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != methodName || method.IsGenericMethodDefinition)
                        continue;
                    int count = method.GetParameters().Length;
                    // With an argument, a one-parameter method wins at once, even over a
                    // parameterless one in a more derived class.
                    if (count == 1 && argument is not null)
                        return method;
                    if (count == 0)
                        withoutArgument ??= method;
                    // Without an argument either form will do, and the one found first, nearest
                    // the derived type, is kept.
                    if (count == 1 && argument is null)
                        withoutArgument ??= method;
                }
            }

            return withoutArgument;
        });
    }

    private static object? ConvertArgument(object? argument, Type target)
    {
        // A value-type parameter gets its default, such as 0 for an int, because it cannot hold
        // null.
        if (argument is null)
            return target.IsValueType ? Activator.CreateInstance(target) : null;
        if (target.IsInstanceOfType(argument))
            return argument;
        if (target.IsEnum && argument is string name)
            return Enum.Parse(target, name, ignoreCase: true);
        // The invariant culture turns the text "1.5" into the float 1.5 whatever the machine's
        // locale; a value that cannot be converted throws.
        return Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
    }
}
