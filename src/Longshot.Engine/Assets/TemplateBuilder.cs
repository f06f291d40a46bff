/*
 * Turns a parsed template file into live scene objects in two passes: one over the JSON tree, one
 * over the queued component fields. Build starts with ApplyTop, which handles a file that extends
 * another. ApplyNode then applies the keys of one object at a time, calling AddComponents for its
 * components, and BuildChild and ApplyOverrides, which lead back into ApplyNode for other objects.
 * AddComponents creates or matches components but only queues their fields in _pending; Build
 * passes that queue to TemplateValueReader once the whole tree stands. The queue is not emptied
 * afterwards, so each instance needs its own builder.
 */
using System.Numerics;
using System.Text.Json;

namespace Longshot.Engine.Assets;

/// <summary>
/// Builds one template instance. Objects and components are made first, under an inactive root, so that
/// every reference can be resolved when the fields are set; the root is activated last, which wakes the
/// components with their fields in place.
/// </summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// Only the text of the unknown-key warning uses this set. The switch in ApplyNode decides what
    /// is accepted, so a new key must go into both.
    /// </summary>
    private static readonly HashSet<string> s_objectKeys =
        ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];

    private static readonly HashSet<string> s_nestedKeys = ["template", "overrides"];

    /// <summary>
    /// Keys of a component entry that are not fields. AddComponents reads them itself, so
    /// ReadMembers has to skip them or it would look for members of these names.
    /// </summary>
    private static readonly HashSet<string> s_componentKeys = [TemplateValueReader.TypeKey, "enabled"];

    private readonly AssetLibrary _assets;
    private readonly TemplateValueReader _reader;
    /// <summary>
    /// Entries stay in build order, so when a base file and its variant set the same field of one
    /// component, the variant's value is written last and wins.
    /// </summary>
    private readonly List<PendingFields> _pending = [];
    /// <summary>
    /// Paths of the files now being built, outermost first. A path is taken off when its file is
    /// done, so a template may appear twice side by side but not inside itself.
    /// </summary>
    private readonly List<string> _nesting = [];
    private SceneObject _top = null!; // set by Build before anything reads it

    public TemplateBuilder(AssetLibrary assets)
    {
        _assets = assets;
        _reader = new TemplateValueReader(assets);
    }

    public SceneObject Build(Template template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var root = _assets.World.Spawn(template.Name, parent);
        root.SetActive(false);
        _top = root;
        _nesting.Add(template.Path);
        bool active = ApplyTop(template, root);
        _nesting.Clear();

        // Comes after the file's own keys, so the caller's pose replaces the authored position and
        // rotation of the root.
        if (pose is { } p)
            root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        // The tree is complete by now, so a reference may point to an object written later in the
        // file or added by a variant.
        foreach (var pending in _pending)
            _reader.ReadMembers(pending.Json, pending.Component, pending.Context, s_componentKeys);
        root.SetActive(active);
        return root;
    }

    /// <summary>
    /// Builds a file's root. A root that names a "template" is a variant of that file: the named file is
    /// built into the same root first, then the variant's keys merge over it as a nested child's do.
    /// </summary>
    private bool ApplyTop(Template template, SceneObject root)
    {
        // Base and variant share one root object but each gets its own scope, so a warning names
        // the file in which the bad value was written.
        var scope = new TemplateScope(template, root);
        if (!template.Root.TryGetProperty("template", out var basePath))
            return ApplyNode(template.Root, root, scope, merge: false, isTop: true);

        string path = basePath.GetString() ?? "";
        var baseTemplate = _assets.LoadTemplate(path);
        bool baseActive = true;
        if (baseTemplate is null)
        {
            _reader.Warn(new ReadContext(scope, root, PathOf(root)), $"base template '{path}' is missing; the variant is built on its own.");
        }
        else if (_nesting.Contains(baseTemplate.Path))
        {
            // With A based on B and B based on A, building A puts both in _nesting. B then finds A
            // there and is built from its own keys alone, and A still merges over it.
            _assets.Log.Error($"Template '{template.Path}' is a variant of '{baseTemplate.Path}', which leads back to itself ({string.Join(" > ", _nesting)}); it is built on its own.");
        }
        else
        {
            _nesting.Add(baseTemplate.Path);
            // The base may be a variant too. For C based on B based on A, the recursion applies A,
            // then B, then C.
            baseActive = ApplyTop(baseTemplate, root);
            _nesting.RemoveAt(_nesting.Count - 1);
        }

        bool active = ApplyNode(template.Root, root, scope, merge: true, isTop: true, nested: true);
        // The variant is named after its own file unless it says otherwise, and is active as its base is.
        if (!template.Root.TryGetProperty("name", out _))
            root.Name = template.Name;
        return template.Root.TryGetProperty("active", out _) ? active : baseActive;
    }

    /// <summary>Applies an object node to <paramref name="target"/>; returns its authored active state.</summary>
    private bool ApplyNode(JsonElement node, SceneObject target, TemplateScope scope, bool merge, bool isTop = false, bool nested = false)
    {
        // The path is taken before a "name" key is applied, so warnings, including later ones
        // about queued fields, show the name the object had on entry.
        var context = new ReadContext(scope, target, PathOf(target));
        // Build has switched the top root off, so its current state says nothing about the file;
        // it counts as active unless the file says otherwise. Other objects start from their
        // present state, so a merge without an "active" key leaves it alone.
        bool active = target.ActiveSelf || isTop;
        // Keys run in the order the file gives them: "overrides" can reach an object from
        // "children" of the same node only if "children" comes first.
        foreach (var property in node.EnumerateObject())
        {
            var value = property.Value;
            try
            {
                switch (property.Name)
                {
                    case "name":
                        target.Name = value.GetString() ?? target.Name;
                        break;
                    case "tag":
                        target.Tag = value.GetString() ?? SceneObject.Untagged;
                        break;
                    case "layer":
                        target.Layer = value.GetInt32();
                        break;
                    case "active":
                        active = value.GetBoolean();
                        break;
                    case "position":
                        target.Transform.LocalPosition = (Vector3)_reader.Read(value, typeof(Vector3), context)!;
                        break;
                    case "rotation":
                        target.Transform.LocalRotation = (Quaternion)_reader.Read(value, typeof(Quaternion), context)!;
                        break;
                    case "scale":
                        // A single number scales evenly: 2 becomes (2, 2, 2).
                        target.Transform.LocalScale = value.ValueKind == JsonValueKind.Number
                            ? new Vector3((float)value.GetDouble())
                            : (Vector3)_reader.Read(value, typeof(Vector3), context)!;
                        break;
                    case "components":
                        AddComponents(value, target, context, merge);
                        break;
                    case "children":
                        // Children are added, not matched by name, even in a merge. Existing ones
                        // are changed through "overrides".
                        foreach (var child in value.EnumerateArray())
                            BuildChild(child, target, scope);
                        break;
                    case "overrides" when nested:
                        ApplyOverrides(value, target, scope);
                        break;
                    case "template" when nested:
                        break;
                    default:
                        _reader.Warn(context, $"unknown key '{property.Name}'; ignored. Objects take {string.Join(", ", s_objectKeys)}.");
                        break;
                }
            }
            catch (Exception exception) when (exception is FormatException or InvalidOperationException or ArgumentException)
            {
                // A value of the wrong kind costs its own key; the loop goes on with the next one.
                _reader.Warn(context, $"'{property.Name}': {exception.Message}");
            }
        }

        // The top root is activated last, by Build; every other object may switch now, below that inactive root.
        if (!isTop)
            target.SetActive(active);
        return active;
    }

    private void BuildChild(JsonElement node, SceneObject parent, TemplateScope scope)
    {
        var context = new ReadContext(scope, parent, PathOf(parent));
        if (node.ValueKind != JsonValueKind.Object)
        {
            _reader.Warn(context, "a child must be an object { ... }; skipped.");
            return;
        }

        if (!node.TryGetProperty("template", out var templatePath))
        {
            // Spawn needs a name at once, and taking it here gives the node's own warnings the
            // right path from the start.
            string name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "Object";
            ApplyNode(node, _assets.World.Spawn(name, parent.Transform), scope, merge: false);
            return;
        }

        string path = templatePath.GetString() ?? "";
        var nestedTemplate = _assets.LoadTemplate(path);
        if (nestedTemplate is null)
        {
            _reader.Warn(context, $"nested template '{path}' is missing; that child is left out.");
            return;
        }

        // Checked before spawning, so a refused child leaves no empty object behind.
        if (_nesting.Contains(nestedTemplate.Path))
        {
            _assets.Log.Error($"Template '{scope.Template.Path}' nests '{nestedTemplate.Path}' inside itself ({string.Join(" > ", _nesting)}); that child is left out.");
            return;
        }

        var instance = _assets.World.Spawn(nestedTemplate.Name, parent.Transform);
        _nesting.Add(nestedTemplate.Path);
        // The new scope makes references in the nested file start at this instance rather than at
        // the outer root.
        ApplyNode(nestedTemplate.Root, instance, new TemplateScope(nestedTemplate, instance), merge: false);
        _nesting.RemoveAt(_nesting.Count - 1);

        // The outer file's overrides come after the nested file's own values, and read references in the outer file's terms.
        ApplyNode(node, instance, scope, merge: true, nested: true);
    }

    private void ApplyOverrides(JsonElement overrides, SceneObject instance, TemplateScope scope)
    {
        foreach (var property in overrides.EnumerateObject())
        {
            var target = instance.Transform.Find(property.Name)?.SceneObject;
            if (target is null)
            {
                _reader.Warn(new ReadContext(scope, instance, PathOf(instance)), $"override path '{property.Name}' finds no object; ignored.");
                continue;
            }

            // nested stays false, so an override may carry ordinary object keys but not "template"
            // or "overrides". A deeper object is reached by a longer path.
            ApplyNode(property.Value, target, scope, merge: true);
        }
    }

    private void AddComponents(JsonElement list, SceneObject target, ReadContext context, bool merge)
    {
        // Components already taken by an entry of this list. When merging over an object with two
        // components of one type, the first two entries of that type take them in order and a
        // third gets a new one.
        var claimed = new HashSet<Component>();
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(TemplateValueReader.TypeKey, out var typeName) || typeName.ValueKind != JsonValueKind.String)
            {
                _reader.Warn(context, $"a component needs a \"{TemplateValueReader.TypeKey}\" name; skipped.");
                continue;
            }

            string name = typeName.GetString()!;
            var type = _assets.Types.Resolve(name);
            if (type is null || !type.IsSubclassOf(typeof(Component)))
            {
                _reader.Warn(context, type is null
                    ? $"unknown component type '{name}'; the object is built without it."
                    : $"'{name}' is not a component; the object is built without it.");
                continue;
            }

            // The type must be exactly equal, so a subclass does not match. Add runs only after
            // that test, and its false for a claimed component moves the search on to the next.
            var component = merge ? target.Components.FirstOrDefault(c => c.GetType() == type && claimed.Add(c)) : null;
            component ??= Create(type, context);
            if (component is null)
                continue;
            // A component created here is claimed as well, or the next entry of its type would
            // match it in a merge instead of getting its own.
            claimed.Add(component);
            // A matched component already sits on the target; a new one has no owner yet.
            if (component.SceneObjectOrNull is null)
                target.AddComponent(component);
            if (entry.TryGetProperty("enabled", out var enabled))
                component.Enabled = enabled.GetBoolean();
            // The context travels with the entry, so its references are later resolved from the
            // file that wrote them.
            _pending.Add(new PendingFields(component, entry, context));
        }
    }

    private Component? Create(Type type, ReadContext context)
    {
        if (type.IsAbstract)
        {
            _reader.Warn(context, $"component type '{type.Name}' is abstract; the object is built without it.");
            return null;
        }

        try
        {
            // nonPublic lets a component keep its parameterless constructor private. What a
            // constructor throws arrives wrapped, which is why the warning prefers the inner
            // message.
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception exception) when (exception is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            _reader.Warn(context, $"component type '{type.Name}' cannot be created ({exception.InnerException?.Message ?? exception.Message}); the object is built without it.");
            return null;
        }
    }

    private string PathOf(SceneObject target)
    {
        var parts = new List<string>();
        // Stops at the top root, so the label is the same wherever the instance is placed: a leaf
        // reads "Forest01/Tree/Leaf" under any parent.
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            parts.Add(t.SceneObject.Name);
            if (t.SceneObject == _top)
                break;
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    private sealed record PendingFields(Component Component, JsonElement Json, ReadContext Context);
}
