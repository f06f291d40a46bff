using System.Collections.Concurrent;
using System.Reflection;

namespace Longshot.Engine.Assets;

/// <summary>
/// A field or property of a component or plain data object that templates set and clones copy:
/// public fields, public properties with a setter, and members marked <see cref="TemplateFieldAttribute"/>.
/// Get-only properties are kept too, so templates can fill a list or event list in place.
/// </summary>
internal sealed class StateMember
{
    private static readonly ConcurrentDictionary<Type, StateMemberSet> s_cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private StateMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanSet = true;
    }

    private StateMember(PropertyInfo property, bool canSet)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanSet = canSet;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>False for a get-only property: its current value can only be filled in place.</summary>
    public bool CanSet { get; }

    public object? GetValue(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }

    /// <summary>The members of a type, most derived first, stopping at the engine's component base.</summary>
    public static StateMemberSet Of(Type type) => s_cache.GetOrAdd(type, Collect);

    private static StateMemberSet Collect(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<StateMember>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags))
            {
                if (field.Name.Contains('<') || field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute)))
                    continue;
                if (!field.IsPublic && !field.IsDefined(typeof(TemplateFieldAttribute)))
                    continue;
                if (seen.Add(field.Name))
                    members.Add(new StateMember(field));
            }

            foreach (var property in t.GetProperties(flags))
            {
                if (property.GetIndexParameters().Length > 0 || property.GetMethod is null)
                    continue;
                bool marked = property.IsDefined(typeof(TemplateFieldAttribute));
                if (!property.GetMethod.IsPublic && !marked)
                    continue;
                var setter = property.SetMethod;
                bool canSet = setter is not null && (setter.IsPublic || marked);
                if (!canSet && !IsFillable(property.PropertyType))
                    continue;
                if (seen.Add(property.Name))
                    members.Add(new StateMember(property, canSet));
            }
        }

        return new StateMemberSet(members);
    }

    private static bool IsFillable(Type type) =>
        type == typeof(EventList)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}

/// <summary>The state members of one type, found by exact name first and then ignoring case.</summary>
internal sealed class StateMemberSet(List<StateMember> members)
{
    private readonly Dictionary<string, StateMember> _exact = members.ToDictionary(m => m.Name, StringComparer.Ordinal);
    private readonly Dictionary<string, StateMember> _loose = members
        .GroupBy(m => m.Name, StringComparer.OrdinalIgnoreCase)
        .ToDictionary(g => g.Key, g => g.First(), StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<StateMember> All { get; } = members;

    public StateMember? Find(string name) =>
        _exact.TryGetValue(name, out var member) ? member : _loose.GetValueOrDefault(name);
}
