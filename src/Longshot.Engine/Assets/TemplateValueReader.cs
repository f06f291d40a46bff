/*
 * Converts template JSON to .NET values, led by the type of the member that receives them. Read is
 * the centre: it tests the special JSON forms first, then the type, and hands over to one helper
 * per kind of value. Arrays, lists, dictionaries and plain objects call back into it for their
 * contents. ReadMembers is the way in for components and also serves nested objects; it catches
 * conversion errors per member and logs them, so helpers report a bad value simply by throwing
 * TemplateFormatException. References are looked up from the scope in the ReadContext, so the
 * objects they name must exist before reading starts.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Longshot.Engine.Assets;

/// <summary>
/// Turns a JSON value of a template into a value of a member's type: numbers, bools, texts, enums by
/// name, vectors, colours, arrays and lists, dictionaries, nested plain objects, references to objects
/// and components of the same template, assets by path, and event lists.
/// </summary>
internal sealed class TemplateValueReader(AssetLibrary assets)
{
    /// <summary>
    /// Names the concrete type, both of a component entry in TemplateBuilder and of a nested object
    /// in ReadObject.
    /// </summary>
    public const string TypeKey = "$type";

    /// <summary>Reads <paramref name="json"/> as <paramref name="type"/>; a list, event list or object in <paramref name="existing"/> is filled in place.</summary>
    public object? Read(JsonElement json, Type type, ReadContext context, object? existing = null)
    {
        // A plain value type cannot hold null, so it gets its default, such as 0 for an int.
        // Classes and nullable types get null. For a get-only list this return comes before any
        // clearing, so its contents stay.
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
        // This form is tested before the type, so an object holding just these keys is a reference
        // even where the member is a plain object.
        if (IsReference(json))
            return ResolveReference(json, type, context);
        if (IsAssetPath(json, out string? assetPath))
            return assets.Load(type, assetPath);

        var inner = Nullable.GetUnderlyingType(type);
        // The boxed inner value is enough, since reflection accepts a boxed int for an int?
        // member.
        if (inner is not null)
            return Read(json, inner, context);
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Mismatch(json, "a text");
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Mismatch(json, "true or false");
        if (type.IsEnum)
            return ReadEnum(json, type);
        // bool is a primitive too, which is why its own case has to come earlier.
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(json, type);
        if (type == typeof(Vector2))
        {
            var v = ReadFloats(json, 2, 2, "[x, y]");
            return new Vector2(v[0], v[1]);
        }

        if (type == typeof(Vector3))
        {
            var v = ReadFloats(json, 3, 3, "[x, y, z]");
            return new Vector3(v[0], v[1], v[2]);
        }

        if (type == typeof(Vector4))
        {
            var v = ReadFloats(json, 4, 4, "[x, y, z, w]");
            return new Vector4(v[0], v[1], v[2], v[3]);
        }

        if (type == typeof(Quaternion))
            return ReadRotation(json);
        if (type == typeof(Color))
            return ReadColor(json);
        if (type == typeof(Template) && json.ValueKind == JsonValueKind.String)
            return assets.LoadTemplate(json.GetString()!);
        if (type == typeof(EventList))
            return ReadEventList(json, context, existing as EventList);
        // Has to stand before ReadObject, which would otherwise try to create a new component that
        // belongs to no object.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
            throw new TemplateFormatException($"{type.Name} values are written as {{\"ref\": \"path\"}}, not {json.ValueKind}.");
        if (type.IsArray)
            return ReadArray(json, type.GetElementType()!, context);
        if (ListElementType(type) is { } elementType)
            return ReadList(json, elementType, context, existing as IList);
        if (DictionaryValueType(type) is { } valueType)
            return ReadDictionary(json, valueType, context);
        // A type that no case above has taken is treated as a plain object with members.
        return ReadObject(json, type, context, existing);
    }

    /// <summary>Sets each property of a JSON object on the matching member of <paramref name="target"/>.</summary>
    public void ReadMembers(JsonElement json, object target, ReadContext context, IReadOnlySet<string> skip)
    {
        // Names match exactly first and then without regard to case, so "speed" finds a member
        // called Speed.
        var members = StateMember.Of(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            if (skip.Contains(property.Name))
                continue;
            var member = members.Find(property.Name);
            if (member is null)
            {
                Warn(context, $"{target.GetType().Name} has no settable member '{property.Name}'; ignored.");
                continue;
            }

            try
            {
                if (member.CanSet)
                {
                    // No existing value is passed, so the member is replaced and not merged. If a
                    // base file sets two fields of a nested object and a variant sets one, the
                    // other falls back to what the object's constructor gives it.
                    member.SetValue(target, Read(property.Value, member.Type, context));
                    continue;
                }

                // Without a setter the current list must be filled itself, so the value Read
                // returns is dropped.
                var current = member.GetValue(target);
                if (current is null)
                    Warn(context, $"{target.GetType().Name}.{member.Name} is read-only and empty; ignored.");
                else
                    Read(property.Value, member.Type, context, current);
            }
            catch (Exception exception) when (exception is FormatException or InvalidOperationException or ArgumentException or OverflowException or InvalidCastException)
            {
                // A nested object goes through its own ReadMembers call, so a bad value there
                // costs one inner member. A bad item in a settable list fails the whole list, and
                // the member is not assigned.
                Warn(context, $"{target.GetType().Name}.{member.Name}: {exception.Message} It keeps its default.");
            }
        }
    }

    /// <summary>
    /// TemplateBuilder logs through this too. The file named is that of the scope passed in, which
    /// for a nested template is the nested file.
    /// </summary>
    public void Warn(ReadContext context, string message) =>
        assets.Log.Warning($"Template '{context.Scope.Template.Path}' ({context.Where}): {message}");

    private static bool IsReference(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("ref", out _))
            return false;
        // An extra key makes it an ordinary object: {"ref": "Body", "component": "Light"} is a
        // reference, {"ref": "Body", "power": 3} is not.
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name is not ("ref" or "component"))
                return false;
        }

        return true;
    }

    private static bool IsAssetPath(JsonElement json, out string path)
    {
        path = "";
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("asset", out var asset) || asset.ValueKind != JsonValueKind.String)
            return false;
        // As with references, any further key means a plain object that happens to have an "asset"
        // member.
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name != "asset")
                return false;
        }

        path = asset.GetString()!;
        return true;
    }

    private object? ResolveReference(JsonElement json, Type type, ReadContext context)
    {
        var pathElement = json.GetProperty("ref");
        if (pathElement.ValueKind != JsonValueKind.String)
            throw new TemplateFormatException("\"ref\" must be a path text such as \"Body/Head\".");
        // Null here means that no component was named, and ResolvePath then goes by the member's
        // type.
        string? componentName = json.TryGetProperty("component", out var component) ? component.GetString() ?? "" : null;
        return ResolvePath(pathElement.GetString()!, componentName, type, context);
    }

    private object? ResolvePath(string path, string? componentName, Type type, ReadContext context)
    {
        var target = context.Scope.Find(path);
        // A failed lookup returns null instead of throwing, so a settable member is set to null
        // rather than left at its default, and a list gets a null item in that position.
        if (target is null)
        {
            Warn(context, $"reference '{path}' finds no object under '{context.Scope.Root.Name}'; left empty.");
            return null;
        }

        if (componentName is { } name)
        {
            var componentType = assets.Types.Resolve(name);
            if (componentType is null)
            {
                Warn(context, $"reference '{path}' names unknown component type '{name}'; left empty.");
                return null;
            }

            // The component must also fit the member, because the named type comes from the file
            // and may have nothing to do with it. Assigning it anyway would fail in reflection.
            var component = target.GetComponent(componentType);
            if (component is null || !type.IsInstanceOfType(component))
            {
                Warn(context, $"reference '{path}' has no {name} that fits a {type.Name}; left empty.");
                return null;
            }

            return component;
        }

        // Event targets and arguments ask for object, so without a component name they get the
        // scene object itself.
        if (type == typeof(SceneObject) || type == typeof(object))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        // An interface member is filled with a component found by that interface.
        if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
        {
            var component = target.GetComponent(type);
            if (component is null)
                Warn(context, $"reference '{path}' has no {type.Name} component; left empty.");
            return component;
        }

        throw new TemplateFormatException($"a {type.Name} cannot hold a reference to an object.");
    }

    private EventList ReadEventList(JsonElement json, ReadContext context, EventList? existing)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(json, "a list of calls [{\"target\": ..., \"method\": ...}]");
        var list = existing ?? new EventList();
        // Old calls are dropped, so the file's list replaces them and does not add to them. The
        // kind check comes first, so JSON that is not an array leaves an existing list as it was.
        list.ClearCalls();
        foreach (var entry in json.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("method", out var method) || method.ValueKind != JsonValueKind.String)
            {
                Warn(context, "an event call needs a \"method\" name; skipped.");
                continue;
            }

            // A call without "target" goes to the object that owns the member being read.
            var target = context.Owner;
            Component? component = null;
            if (entry.TryGetProperty("target", out var targetJson))
            {
                var found = targetJson.ValueKind == JsonValueKind.String
                    ? ResolvePath(targetJson.GetString()!, null, typeof(object), context)
                    : ResolveReference(targetJson, typeof(object), context);
                // If a component was named, the call keeps it along with its scene object;
                // otherwise only the object is known. When nothing was found both are null and the
                // call is skipped, the lookup having logged the reason.
                component = found as Component;
                target = component?.SceneObject ?? found as SceneObject;
                if (target is null)
                    continue;
            }

            // A missing argument and an explicit null both give null.
            object? argument = entry.TryGetProperty("argument", out var argumentJson) ? ReadArgument(argumentJson, context) : null;
            list.AddCall(new EventCall(target, method.GetString()!, argument, component));
        }

        return list;
    }

    /// <summary>
    /// No member type is at hand here, so the way the number is written decides: 3 becomes an int,
    /// while 3.0, 1e2 and 3000000000, which is too large for an int, become floats.
    /// </summary>
    private object? ReadArgument(JsonElement json, ReadContext context) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        JsonValueKind.Number when json.TryGetInt32(out int whole) && !json.GetRawText().Contains('.') => whole,
        JsonValueKind.Number => (float)json.GetDouble(),
        JsonValueKind.Object when IsReference(json) => ResolveReference(json, typeof(object), context),
        JsonValueKind.Null => null,
        _ => throw Mismatch(json, "a number, text, bool or {\"ref\": ...} argument"),
    };

    private static object ReadEnum(JsonElement json, Type type)
    {
        // The number is not checked against the declared names, so 7 is accepted by an enum with
        // three members. A fraction falls through to the error below.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long number))
            return Enum.ToObject(type, number);
        // TryParse also takes several names separated by commas and combines them, which suits
        // flag enums.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: true, out var value))
            return value!;
        throw new TemplateFormatException($"{json.GetRawText()} is not one of {type.Name}: {string.Join(", ", Enum.GetNames(type))}.");
    }

    private static object ReadNumber(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw Mismatch(json, "a number");
        if (type == typeof(float))
            return (float)json.GetDouble();
        if (type == typeof(double))
            return json.GetDouble();
        if (type == typeof(decimal))
            return json.GetDecimal();
        // Whole types go through long, so 2.5 is refused for an int, and so is a ulong value above
        // long.MaxValue.
        if (!json.TryGetInt64(out long whole))
            throw Mismatch(json, "a whole number");
        // Throws OverflowException when the number does not fit, such as 300 for a byte;
        // ReadMembers turns that into a warning.
        return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Returns max numbers for the object form and between min and max for the array form, where
    /// callers use the length to tell their variants apart.
    /// </summary>
    private static float[] ReadFloats(JsonElement json, int min, int max, string shape)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            string[] axes = ["x", "y", "z", "w"];
            var values = new float[max];
            // A missing axis counts as 0, so {"y": 2} read for a Vector3 gives (0, 2, 0).
            for (int i = 0; i < max; i++)
                values[i] = json.TryGetProperty(axes[i], out var axis) ? (float)axis.GetDouble() : 0f;
            return values;
        }

        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < min || json.GetArrayLength() > max)
            throw Mismatch(json, shape);
        return json.EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
    }

    private static Quaternion ReadRotation(JsonElement json)
    {
        var v = ReadFloats(json, 3, 4, "Euler degrees [x, y, z] or a quaternion [x, y, z, w]");
        // Three numbers are Euler degrees, four are a quaternion. Normalizing allows rough values
        // in the file: [0, 1, 0, 1] becomes about (0, 0.707, 0, 0.707).
        return v.Length == 3 ? MathUtil.FromEulerDegrees(new Vector3(v[0], v[1], v[2])) : Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
    }

    private static Color ReadColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
            return Color.FromHex(json.GetString()!);
        var v = ReadFloats(json, 3, 4, "\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] in 0..1");
        // Alpha is 1 when left out, so [1, 0.5, 0] is opaque.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    private Array ReadArray(JsonElement json, Type elementType, ReadContext context)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(json, "a list [ ... ]");
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
            array.SetValue(Read(item, elementType, context), i++);
        return array;
    }

    private IList ReadList(JsonElement json, Type elementType, ReadContext context, IList? existing)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Mismatch(json, "a list [ ... ]");
        var list = existing ?? (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        // Cleared only after the kind check, so a value that is not an array leaves an existing
        // list untouched. Items already in the list are replaced, not added to.
        list.Clear();
        foreach (var item in json.EnumerateArray())
            list.Add(Read(item, elementType, context));
        return list;
    }

    private IDictionary ReadDictionary(JsonElement json, Type valueType, ReadContext context)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Mismatch(json, "an object { \"key\": value }");
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType))!;
        // The indexer lets a repeated key overwrite the earlier value, where Add would throw. Keys
        // keep their case.
        foreach (var property in json.EnumerateObject())
            dictionary[property.Name] = Read(property.Value, valueType, context);
        return dictionary;
    }

    private object ReadObject(JsonElement json, Type type, ReadContext context, object? existing)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Mismatch(json, $"an object {{ ... }} for {type.Name}");
        var concrete = type;
        if (json.TryGetProperty(TypeKey, out var typeName))
        {
            concrete = assets.Types.Resolve(typeName.GetString() ?? "")
                       ?? throw new TemplateFormatException($"unknown type '{typeName.GetString()}'.");
            // Checked before anything is created, so a type that does not fit the member never has
            // its constructor run.
            if (!type.IsAssignableFrom(concrete))
                throw new TemplateFormatException($"{concrete.Name} is not a {type.Name}.");
            existing = null;
        }

        // Follows the type key, because a member of an abstract or interface type is fine as long
        // as the file names a concrete one.
        if (concrete.IsAbstract || concrete.IsInterface)
            throw new TemplateFormatException($"{concrete.Name} is abstract; name a concrete type with \"{TypeKey}\".");
        object target = existing ?? Activator.CreateInstance(concrete, nonPublic: true)
            ?? throw new TemplateFormatException($"{concrete.Name} cannot be created.");
        // Structs work too: target is the box, reflection writes into that box, and the same box
        // is returned.
        ReadMembers(json, target, context, TypeKeyOnly);
        return target;
    }

    /// <summary>
    /// Passed as the skip set for nested objects. Unlike in a component entry, "enabled" is an
    /// ordinary member name here.
    /// </summary>
    private static readonly HashSet<string> TypeKeyOnly = [TypeKey];

    /// <summary>
    /// Null means not a list. The interfaces listed can all hold the List&lt;T&gt; that ReadList
    /// creates; a set or another collection class is not matched.
    /// </summary>
    private static Type? ListElementType(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(ICollection<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    private static Type? DictionaryValueType(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GetGenericArguments();
        // JSON keys are text, so a Dictionary<int, string> is not taken as a dictionary and ends
        // up in ReadObject.
        if (arguments[0] != typeof(string))
            return null;
        return definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)
            ? arguments[1]
            : null;
    }

    private static TemplateFormatException Mismatch(JsonElement json, string expected)
    {
        string raw = json.GetRawText();
        // Keeps log lines short: up to 60 characters are shown whole, longer text is cut to 57
        // plus three dots, which makes 60 again.
        if (raw.Length > 60)
            raw = raw[..57] + "...";
        return new TemplateFormatException($"expected {expected}, found {raw}.");
    }
}
