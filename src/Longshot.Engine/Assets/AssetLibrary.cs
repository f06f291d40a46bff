using System.Numerics;
using System.Text.Json;

namespace Longshot.Engine.Assets;

/// <summary>
/// The world's data files: templates by resource path ("LevelPrefabs/Forest01" reads
/// assets/LevelPrefabs/Forest01.json), JSON tables, and loaders of other asset kinds.
/// </summary>
public sealed class AssetLibrary
{
    internal static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions s_tableOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    private readonly World _world;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, object?>> _loaders = [];
    private string _root;

    public AssetLibrary(World world, string? root = null)
    {
        _world = world;
        _root = AssetRoot.Resolve(root);
        Types = new TypeRegistry(world.Log);
    }

    /// <summary>The folder files are read from; setting it forgets the templates read so far.</summary>
    public string Root
    {
        get => _root;
        set
        {
            _root = AssetRoot.Resolve(value);
            _templates.Clear();
        }
    }

    /// <summary>Names of component and data types used in templates.</summary>
    public TypeRegistry Types { get; }

    internal World World => _world;

    internal Log Log => _world.Log;

    /// <summary>The template at the resource path, read once and kept; null (and a log line) when missing or unreadable.</summary>
    public Template? LoadTemplate(string path)
    {
        string? key = Normalize(path, "template");
        if (key is null)
            return null;
        if (_templates.TryGetValue(key, out var cached))
            return cached;

        string file = Path.Combine(_root, key + ".json");
        if (!File.Exists(file))
        {
            Log.Error($"Template '{key}' not found (looked for {file}).");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Template '{key}' is not a JSON object ({file}).");
                return null;
            }

            var template = new Template(key, document.RootElement.Clone());
            _templates[key] = template;
            return template;
        }
        catch (JsonException exception)
        {
            Log.Error($"Template '{key}' is not valid JSON at line {exception.LineNumber + 1}: {exception.Message}");
            return null;
        }
        catch (IOException exception)
        {
            Log.Error($"Template '{key}' could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Teaches templates' {"asset": path} values how to load a kind of asset.</summary>
    public void RegisterLoader<T>(Func<string, T?> loader)
        where T : class => _loaders[typeof(T)] = loader;

    /// <summary>The asset of that kind at the path, through its loader; templates load without one.</summary>
    public object? Load(Type type, string path)
    {
        if (type == typeof(Template))
            return LoadTemplate(path);
        foreach (var (kind, loader) in _loaders)
        {
            if (type.IsAssignableFrom(kind))
                return loader(path);
        }

        Log.Error($"No loader for assets of type {type.Name} (asked for '{path}').");
        return null;
    }

    public T? Load<T>(string path)
        where T : class => Load(typeof(T), path) as T;

    /// <summary>The text of a file under the asset folder (path with its extension); null and a log line when missing.</summary>
    public string? ReadText(string path)
    {
        string? key = Normalize(path, "file", stripJson: false);
        if (key is null)
            return null;
        string file = Path.Combine(_root, key);
        if (!File.Exists(file))
        {
            Log.Error($"Asset file '{key}' not found (looked for {file}).");
            return null;
        }

        return File.ReadAllText(file);
    }

    /// <summary>Reads "tables/items" (tables/items.json) into a record; null and a log line when missing or damaged.</summary>
    public T? LoadJson<T>(string path)
    {
        string? key = Normalize(path, "table");
        if (key is null)
            return default;
        string? text = ReadText(key + ".json");
        if (text is null)
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_tableOptions);
        }
        catch (JsonException exception)
        {
            Log.Error($"Asset '{key}' cannot be read as {typeof(T).Name}: {exception.Message}");
            return default;
        }
    }

    /// <summary>Builds the template's object tree under <paramref name="parent"/> (the active scene's root when null).</summary>
    public SceneObject? Instantiate(Template? template, Transform? parent = null)
    {
        if (template is null)
        {
            Log.Error("Instantiate was given no template.");
            return null;
        }

        return new TemplateBuilder(this).Build(template, parent, null);
    }

    /// <summary>Builds the template's object tree at a world position and rotation.</summary>
    public SceneObject? Instantiate(Template? template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template is null)
        {
            Log.Error("Instantiate was given no template.");
            return null;
        }

        return new TemplateBuilder(this).Build(template, parent, (position, rotation));
    }

    /// <summary>Loads and builds in one step: null (and a log line) when the template is missing.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = LoadTemplate(path);
        return template is null ? null : Instantiate(template, parent);
    }

    private string? Normalize(string? path, string what, bool stripJson = true)
    {
        string key = (path ?? "").Replace('\\', '/').Trim().Trim('/');
        if (stripJson && key.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            key = key[..^5];
        if (key.Length == 0 || key.Split('/').Any(part => part is "" or "." or ".."))
        {
            Log.Error($"'{path}' is not a valid {what} path.");
            return null;
        }

        return key;
    }
}
