namespace Longshot.Engine.Physics;

/// <summary>
/// A set of the 32 object layers as a bit mask, and the table of layer names the game can fill. Layers 0, 1,
/// 2, 4 and 5 carry the usual names ("Default", "TransparentFX", "Ignore Raycast", "Water", "UI").
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The layer that default ray casts leave out.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but "Ignore Raycast": the mask used when a query names none.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static readonly string[] s_names = CreateDefaultNames();

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>True when the layer's bit is set; layers wrap modulo 32.</summary>
    public static bool Includes(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        lock (s_names)
        {
            for (int layer = 0; layer < s_names.Length; layer++)
            {
                if (s_names[layer].Length > 0 && s_names[layer] == layerName)
                    return layer;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or > 31)
            return "";
        lock (s_names)
            return s_names[layer];
    }

    /// <summary>Names a layer for <see cref="NameToLayer"/> and <see cref="GetMask"/>; part of the game's set-up.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        lock (s_names)
            s_names[layer] = name;
    }

    public bool Contains(int layer) => Includes(Value, layer);

    public override string ToString() => $"0x{Value:X8}";

    private static string[] CreateDefaultNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
