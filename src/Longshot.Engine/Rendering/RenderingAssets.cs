using System.Text.Json;
using Longshot.Engine.Assets;

namespace Longshot.Engine;

/// <summary>
/// Lets templates name meshes and materials as assets: {"asset": "Primitives/Cube"} is the shared
/// built-in shape of that <see cref="PrimitiveType"/>, and {"asset": "Materials/Olive"} reads
/// Materials/Olive.json once per world, so every renderer that names it shares one material.
/// A material file holds "color", "emission" (hex texts), "shading" (Lit, Unlit, Transparent),
/// "smoothness", "heat", "flatShading" and "liesOnGround"; what is left out keeps the material's default.
/// </summary>
public static class RenderingAssets
{
    public const string PrimitivesFolder = "Primitives/";

    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Teaches the library to load primitive meshes and material files by path.</summary>
    public static void Register(AssetLibrary assets)
    {
        var log = assets.Log;
        var materials = new Dictionary<string, Material?>(StringComparer.Ordinal);
        assets.RegisterLoader(path => Primitive(path, log));
        assets.RegisterLoader(path =>
        {
            if (!materials.TryGetValue(path, out var material))
                materials[path] = material = assets.ReadText(path + ".json") is { } text ? ReadMaterial(text, path, log) : null;
            return material;
        });
    }

    /// <summary>A material from its JSON text; null (and a log line) when the text is not a valid material.</summary>
    public static Material? ReadMaterial(string json, string name, Log log)
    {
        try
        {
            using var document = JsonDocument.Parse(json, s_options);
            var root = document.RootElement;
            var material = new Material(name[(name.LastIndexOf('/') + 1)..]);
            if (Text(root, "color") is { } color)
                material.Color = Color.FromHex(color);
            if (Text(root, "emission") is { } emission)
                material.EmissionColor = Color.FromHex(emission);
            if (Text(root, "shading") is { } shading)
                material.Shading = Enum.Parse<MaterialShading>(shading, ignoreCase: true);
            if (root.TryGetProperty("smoothness", out var smoothness))
                material.Smoothness = smoothness.GetSingle();
            if (root.TryGetProperty("heat", out var heat))
                material.Heat = heat.GetSingle();
            if (root.TryGetProperty("flatShading", out var flat))
                material.FlatShading = flat.GetBoolean();
            if (root.TryGetProperty("liesOnGround", out var ground))
                material.LiesOnGround = ground.GetBoolean();
            return material;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            log.Error($"[Rendering]: material '{name}' cannot be read: {exception.Message}");
            return null;
        }
    }

    private static Mesh? Primitive(string path, Log log)
    {
        if (path.StartsWith(PrimitivesFolder, StringComparison.Ordinal)
            && Enum.TryParse<PrimitiveType>(path[PrimitivesFolder.Length..], ignoreCase: true, out var shape)
            && Enum.IsDefined(shape))
        {
            return Mesh.Primitive(shape);
        }

        log.Error($"[Rendering]: no mesh '{path}'; meshes are named {PrimitivesFolder}Cube, Sphere, Capsule, Cylinder, Plane or Cone.");
        return null;
    }

    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
