using System.Text.Json;

namespace Longshot.Engine.Assets;

/// <summary>An object tree read from a template file under the asset folder; build it with Instantiate.</summary>
public sealed class Template
{
    internal Template(string path, JsonElement root)
    {
        Path = path;
        Root = root;
        Name = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
            ? name.GetString()!
            : path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The resource path it was loaded by, such as "LevelPrefabs/Forest01".</summary>
    public string Path { get; }

    /// <summary>The name its root object gets: the file's "name", else the last part of the path.</summary>
    public string Name { get; }

    internal JsonElement Root { get; }

    public override string ToString() => Path;
}
