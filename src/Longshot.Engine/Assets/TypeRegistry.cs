using System.Reflection;

namespace Longshot.Engine.Assets;

/// <summary>
/// Turns the type names written in templates into types: names registered here first, then any type
/// of the game's loaded assemblies by its short or full name.
/// </summary>
public sealed class TypeRegistry
{
    private static readonly object s_scanLock = new();
    private static readonly HashSet<Assembly> s_scanned = [];
    private static readonly Dictionary<string, List<Type>> s_byName = new(StringComparer.Ordinal);
    private static bool s_referencesLoaded;

    private readonly Dictionary<string, Type> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _resolved = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ambiguityReported = new(StringComparer.Ordinal);
    private readonly Log _log;

    public TypeRegistry(Log log) => _log = log;

    /// <summary>Makes <paramref name="name"/> (the type's own name when null) mean <paramref name="type"/>.</summary>
    public void Register(Type type, string? name = null) => _registered[name ?? type.Name] = type;

    public void Register<T>(string? name = null) => Register(typeof(T), name);

    /// <summary>The type of that name, or null when none is known.</summary>
    public Type? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        if (_registered.TryGetValue(name, out var registered))
            return registered;
        if (_resolved.TryGetValue(name, out var known))
            return known;

        var candidates = Lookup(name);
        if (candidates.Count == 0)
            return null;
        if (candidates.Count == 1)
            return _resolved[name] = candidates[0];

        // Several types share the short name: components win, and the choice is reported once.
        var chosen = candidates.FirstOrDefault(t => t.IsSubclassOf(typeof(Component))) ?? candidates[0];
        if (_ambiguityReported.Add(name))
            _log.Warning($"Type name '{name}' matches {string.Join(", ", candidates.Select(t => t.FullName))}; using {chosen.FullName}. Register a name or write the full name.");
        return _resolved[name] = chosen;
    }

    private static List<Type> Lookup(string name)
    {
        lock (s_scanLock)
        {
            ScanNewAssemblies();
            return s_byName.TryGetValue(name, out var found) ? [.. found] : [];
        }
    }

    private static void ScanNewAssemblies()
    {
        if (!s_referencesLoaded)
        {
            // The game's assembly may not be loaded yet when the first template is read.
            s_referencesLoaded = true;
            LoadReferences(Assembly.GetEntryAssembly());
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!s_scanned.Add(assembly) || IsPlatformAssembly(assembly))
                continue;
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsGenericTypeDefinition || type.Name.Contains('<'))
                    continue;
                Index(type.Name, type);
                if (type.FullName is { } full)
                    Index(full, type);
            }
        }
    }

    private static void LoadReferences(Assembly? entry)
    {
        if (entry is null)
            return;
        foreach (var reference in entry.GetReferencedAssemblies())
        {
            if (reference.Name is null || reference.Name.StartsWith("System", StringComparison.Ordinal))
                continue;
            try
            {
                Assembly.Load(reference);
            }
            catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                // A missing optional reference only means its types cannot appear in templates.
            }
        }
    }

    private static void Index(string name, Type type)
    {
        if (!s_byName.TryGetValue(name, out var list))
            s_byName[name] = list = [];
        if (!list.Contains(type))
            list.Add(type);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    private static bool IsPlatformAssembly(Assembly assembly)
    {
        if (assembly.IsDynamic)
            return true;
        string name = assembly.GetName().Name ?? "";
        return name.StartsWith("System", StringComparison.Ordinal)
               || name.StartsWith("Microsoft", StringComparison.Ordinal)
               || name.StartsWith("xunit", StringComparison.Ordinal)
               || name.StartsWith("testhost", StringComparison.Ordinal)
               || name is "mscorlib" or "netstandard";
    }
}
