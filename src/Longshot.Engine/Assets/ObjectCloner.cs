/*
 * Copies an object tree in two passes: CopyObject makes the objects and components and records
 * each source with its copy, then CopyState fills in the components' values. The passes must stay
 * apart, because a value may refer to anything in the tree and Remap can redirect it only once
 * both maps are complete. References that lead out of the tree are kept as they are. The maps are
 * not cleared, so CopyOf can answer from them after Clone.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Longshot.Engine.Assets;

/// <summary>
/// Copies a live object tree. The copy is built under an inactive root and its state copied before the
/// root is switched on, so its components wake with their settings in place, as a built template does.
/// </summary>
internal sealed class ObjectCloner(World world)
{
    private readonly Dictionary<SceneObject, SceneObject> _objects = [];
    private readonly Dictionary<Component, Component> _components = [];
    /// <summary>
    /// Compared by reference, so two equal but separate objects get a copy each, while one object
    /// held in two places gets a single copy.
    /// </summary>
    private readonly Dictionary<object, object> _plainCopies = new(ReferenceEqualityComparer.Instance);

    public SceneObject Clone(SceneObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy destroyed object '{original.Name}'.");

        var root = world.Spawn(original.Name, parent);
        root.SetActive(false);
        CopyObject(original, root);
        if (pose is { } p)
            root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        else if (parent is null)
            root.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);

        foreach (var (source, copy) in _components)
            CopyState(source, copy);
        // Has to come last, as switching on is what wakes the components. An original that was off
        // gives a copy that is off.
        root.SetActive(original.ActiveSelf);
        return root;
    }

    /// <summary>
    /// Meant for use after Clone; throws for a component that was not copied, such as a destroyed
    /// one.
    /// </summary>
    public Component CopyOf(Component original) => _components[original];

    private void CopyObject(SceneObject source, SceneObject copy)
    {
        _objects[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var made = Create(component);
            if (made is null)
                continue;
            // Set before the component is attached, so it joins the object already in its final
            // enabled state.
            made.Enabled = component.Enabled;
            copy.AddComponent(made);
            _components[component] = made;
        }

        foreach (var child in source.Transform.Children.ToArray())
        {
            var childSource = child.SceneObject;
            if (childSource.IsDestroyed)
                continue;
            var childCopy = world.Spawn(childSource.Name, copy.Transform);
            // The child's own flag can be set at once, because the inactive root above still holds
            // the whole tree back.
            childCopy.SetActive(childSource.ActiveSelf);
            CopyObject(childSource, childCopy);
        }
    }

    /// <summary>
    /// Accepts a constructor that is not public. On null the component is missing from the map, so
    /// references to it in the copied tree keep pointing at the original.
    /// </summary>
    private Component? Create(Component original)
    {
        try
        {
            return (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        }
        catch (Exception exception) when (exception is MissingMethodException or TargetInvocationException)
        {
            world.Log.Error($"Cannot copy {original}: {original.GetType().Name} has no constructor without arguments; the copy is made without it.");
            return null;
        }
    }

    /// <summary>
    /// Also serves plain objects through CopyPlain. Each member is tried on its own, so one that
    /// fails does not stop the rest.
    /// </summary>
    private void CopyState(object source, object copy)
    {
        foreach (var member in StateMember.Of(source.GetType()).All)
        {
            try
            {
                // A settable member receives the remapped value. An event list without a setter
                // cannot be replaced, so its calls are copied into the list the copy already owns.
                var value = member.GetValue(source);
                if (member.CanSet)
                    member.SetValue(copy, Remap(value));
                else if (value is EventList events && member.GetValue(copy) is EventList target)
                    CopyCalls(events, target);
            }
            catch (Exception exception) when (exception is TargetInvocationException or ArgumentException or InvalidOperationException)
            {
                var inner = exception.InnerException ?? exception;
                world.Log.Warning($"Copying {source.GetType().Name}.{member.Name} failed ({inner.Message}); the copy keeps its default.");
            }
        }
    }

    /// <summary>The value the copy should hold: references into the copied tree point at the copies.</summary>
    private object? Remap(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject sceneObject:
                // An object outside the copied tree is not in the map and is returned unchanged.
                return _objects.GetValueOrDefault(sceneObject, sceneObject);
            case Transform transform:
                return _objects.TryGetValue(transform.SceneObject, out var mapped) ? mapped.Transform : transform;
            case Component component:
                return _components.GetValueOrDefault(component, component);
            case EventList events:
                var list = new EventList();
                CopyCalls(events, list);
                return list;
            case string:
                return value;
            case Array array:
                // The copy gets its own array with each item remapped: [child, outsider] becomes
                // [copy of child, outsider].
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                    copy.SetValue(Remap(array.GetValue(i)), i);
                return copy;
        }

        var type = value.GetType();
        if (type.IsValueType)
            return value;
        // Only List itself matches; a class derived from it falls through to the checks below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                list.Add(Remap(item));
            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            // Values are remapped, but keys are carried over as they are.
            foreach (DictionaryEntry entry in (IDictionary)value)
                dictionary[entry.Key] = Remap(entry.Value);
            return dictionary;
        }

        // Plain data marked serializable is copied by value, as it would be written into a template;
        // anything else (materials, templates, shared tables) stays shared.
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsArray && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return CopyPlain(value, type);
        return value;
    }

    private object CopyPlain(object value, Type type)
    {
        if (_plainCopies.TryGetValue(value, out var done))
            return done;
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        // Recorded before its state is copied, so that objects referring to each other in a circle
        // find the copy already begun instead of recursing without end.
        _plainCopies[value] = copy;
        CopyState(value, copy);
        return copy;
    }

    private void CopyCalls(EventList source, EventList target)
    {
        // Removes calls that the copy's constructor may have added, which would otherwise run
        // besides the copied ones.
        target.ClearCalls();
        foreach (var call in source.Calls)
        {
            // A call aimed at an object inside the tree now reaches that object's copy; the
            // members not named here carry over unchanged.
            target.AddCall(call with
            {
                Target = (SceneObject?)Remap(call.Target),
                Component = (Component?)Remap(call.Component),
                Argument = Remap(call.Argument),
            });
        }
    }
}
